/*
 * Builds three banner popups and one confetti effect from code. Each popup starts from the shared
 * ribbon that Banner lays out, hangs its own pictures beside the band, then adds its popup
 * component and an animator whose clips move them. The no-link banner plays its entrance without
 * waiting for a parameter, while the other two rest in "Idle" until their show parameter is set.
 * Progress goes back to the popup as method calls from the no-link clips, and mostly as animator
 * parameters from the others.
 */
namespace KALMO;

/// <summary>The banners that sweep over the level: they take no taps, and each runs the game on through its animation's cues.</summary>
public static class BannerTemplates
{
    const float RibbonWidth = 660;

    /// <summary>Over the board and the HUD, and under any popup.</summary>
    public const int SortingOrder = 40;

    /// <summary>Confetti that bursts from behind the praise again and again for as long as a win is celebrated.</summary>
    public static CParticle WinBurst()
    {
        // Only this copy of the recipe loops; the recipe itself keeps its own setting.
        var confetti = (Effects.RecipeOf(EParticle.WIN_RIBBON) with { Loops = true }).BuildForUi("WinBurst");
        var top = Kit.Box(0, 0, confetti.At(0, 40)).Named("WinBurst").Filling();
        // One layer below the banners, 39 against 40, so the praise stays readable in front of the
        // confetti.
        top.Add(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder - 1 });
        return confetti;
    }

    /// <summary>
    /// Runs In, then Wait, which spins the shuffle icon until the popup reports a result, then
    /// Found or Failed; each of those two ends by calling the popup back.
    /// </summary>
    public static PopupNoLink NoLink()
    {
        var (root, band, group) = Banner("No more links!", Accent.Secondary, 50);
        var shuffle = Kit.Picture(Art.PowerShuffle, 118);
        var badge = Kit.Ground(Art.Disc, 168, 168,
                Kit.Ground(Art.Disc, 146, 146).Tinted(Palette.Panel).At(0, 3),
                shuffle.At(0, 3))
            .Tinted(Accent.Secondary.Lip).At(0, 170);
        var cross = Kit.Picture(Art.Failed, 84).At(52, -48);
        // The cross starts hidden and is switched on only by the Failed clip.
        badge.Holding(cross.Hidden());
        var caption = Kit.Line("Shuffling the balls", 32).Outlined(Accent.Secondary.Edge).At(0, -112);
        // These go into the band's parent, not the band: the clips stretch the band sideways, and
        // anything inside it would be stretched too.
        band.transform.Parent!.gameObject.Holding(Kit.Glow(360, Accent.Secondary.Face.WithAlpha(0.55f)).At(0, 170), badge, caption);
        // The popup has to exist before the states are written, because their clips hold its
        // methods as callbacks.
        var banner = root.gameObject.Add(new PopupNoLink());
        var animator = root.gameObject.Add(new Animator());
        animator.State("In", new Clip(0.45f)
                .Alpha(group, 0f, (0.12f, 1f))
                .ScaleX(band, 0.2f, (0.3f, 1.06f, Ease.OutBack), (0.45f, 1f))
                .Scale(badge, 0f, (0.35f, 1f, Ease.OutBack))
                .Alpha(caption, 0f, (0.2f, 0f), (0.4f, 1f))
                .AtEnd(banner.OnStartShuffle))
            .Then("Wait");
        animator.State("Wait", Clip.Loop(0.9f).Spin(shuffle, -360f))
            .GoTo("Failed", When.On(PopupNoLink.AnimParam_FailedFindLink))
            .GoTo("Found", When.On(PopupNoLink.AnimParam_FoundLink));
        // A failure that follows close on the end of the shuffle still wins over the good news.
        animator.State("Found", new Clip(0.55f)
                .Scale(badge, 1f, (0.2f, 1.2f, Ease.OutBack), (0.55f, 0f, Ease.InBack))
                .Alpha(group, (0.3f, 1f), (0.55f, 0f))
                .ScaleX(band, (0.3f, 1f), (0.55f, 1.15f))
                .AtEnd(banner.OnFinishedAnimateFoundLinkPossiblity))
            .GoTo("Failed", When.On(PopupNoLink.AnimParam_FailedFindLink));
        // The cross is full size at 0.2 s and the fade starts at 0.35 s, which leaves 0.15 s to
        // see it clearly.
        animator.State("Failed", new Clip(0.6f)
                .MoveX(band, 0f, -16f, 16f, -10f, 10f, 0f)
                .Angle(badge, 0f, -14f, 12f, -8f, 0f)
                .Active(cross.gameObject)
                .Scale(cross, 0f, (0.2f, 1f, Ease.OutBack))
                .Alpha(group, (0.35f, 1f), (0.6f, 0f))
                .AtEnd(banner.OnFinishedAnimateFailedToFindLinkPossiblity));
        return banner;
    }

    /// <summary>
    /// A single timed pass: once shown, it opens, holds from about 0.45 s to 1.5 s, fades by 1.8 s
    /// and then sets the ended parameter.
    /// </summary>
    public static PopupGameOver GameOver()
    {
        var (root, band, group) = Banner("Oh no!", Accent.Alert, 58);
        var nuk = Kit.Nuk(NukMood.Sad, 230).At(0, 168);
        band.transform.Parent!.gameObject.Holding(nuk);
        // First among its siblings, the mascot is drawn behind the ribbon and rises from behind
        // it.
        nuk.transform.MoveToFirstSibling();
        var banner = root.gameObject.Add(new PopupGameOver());
        var animator = root.gameObject.Add(new Animator());
        animator.State("Idle").GoTo("Show", When.On(PopupGameOver.AnimParam_Show));
        animator.State("Show", new Clip(1.8f)
            .Alpha(group, 0f, (0.12f, 1f), (1.55f, 1f), (1.8f, 0f))
            .ScaleX(band, 0.2f, (0.3f, 1.06f, Ease.OutBack), (0.42f, 1f), (1.55f, 1f), (1.8f, 0.8f))
            .MoveY(nuk, -120f, (0.15f, -120f), (0.45f, 0f, Ease.OutBack), (1.5f, 0f), (1.8f, -40f))
            .SetAtEnd(PopupGameOver.AnimParam_AnimateEnded));
        return banner;
    }

    public static PopupAstonishing Astonishing()
    {
        var (root, band, group) = Banner("", Accent.Reward, 64);
        // The ribbon is built with no text; its label is handed to the popup as m_textWin.
        var word = band.Part<Label>();
        var rays = Kit.Rays(900, Palette.Sunlight.WithAlpha(0.8f));
        var sparkles = Kit.Box(0, 0,
            Kit.Picture(Art.Sparkle, 44).At(-250, 90).Tinted(Color.White).Twinkling(),
            Kit.Picture(Art.Sparkle, 30).At(265, 80).Tinted(Color.White).Twinkling(0.3f),
            Kit.Picture(Art.Sparkle, 36).At(220, -95).Tinted(Color.White).Twinkling(0.6f),
            Kit.Picture(Art.Sparkle, 26).At(-210, -90).Tinted(Color.White).Twinkling(0.8f));
        var light = Kit.Box(0, 0, rays, Kit.Glow(640, Palette.Sunset.WithAlpha(0.7f)));
        band.transform.Parent!.gameObject.Holding(light, sparkles);
        // The light goes behind the ribbon while the sparkles stay in front, and being outside the
        // band it can grow at its own pace.
        light.transform.MoveToFirstSibling();
        var banner = root.gameObject.Add(new PopupAstonishing { m_textWin = word });
        var voice = root.gameObject.Add(new FmodPlayAnimKey());
        var animator = root.gameObject.Add(new Animator());
        animator.State("Idle").GoTo("Popup", When.On(PopupAstonishing.AnimParam_Show));
        // The voice and the bombs start at 0.3 s, just before the ribbon reaches its widest at
        // 0.32 s.
        animator.State("Popup", new Clip(0.45f)
                .Alpha(group, 0f, (0.1f, 1f))
                .Scale(band, 0f, (0.32f, 1.12f, Ease.OutBack), (0.45f, 1f))
                .Scale(light, 0f, (0.45f, 1f, Ease.OutCubic))
                .At(0.3f, () => voice.PlayEvent(ESound.BANNER_DELIGHTFUL))
                .At(0.3f, banner.StartSpawnBombs)
                .SetAtEnd(PopupAstonishing.AnimParam_FinishedPopup))
            .Then("Shown");
        // Has no set length: it pulses until the show parameter is turned off. Turned off during
        // Popup, it takes effect only here, after that clip has finished.
        animator.State("Shown", Clip.Loop(1.2f).Scale(band, 1f, 1.04f, 1f))
            .GoTo("Leave", When.Off(PopupAstonishing.AnimParam_Show));
        animator.State("Leave", new Clip(0.28f)
            .Scale(band, 1f, (0.28f, 1.25f, Ease.InCubic))
            .Alpha(group, 1f, 0f)
            .SetAtEnd(PopupAstonishing.AnimParam_AnimateEnded));
        return banner;
    }

    /// <summary>A ribbon across the middle of the screen that lets taps through; its letters are the first label in it.</summary>
    static (UiRect Root, SceneObject Band, UiGroup Group) Banner(string term, Accent accent, float size)
    {
        var title = Kit.Line(term, size, RibbonWidth - 140).Named("Word");
        title.Style = Lettering.Outlined(size, accent.Edge) with { ArcRadius = 1600 };
        title.Color = Color.White;
        // Later children are drawn over earlier ones, so the tails lie at the back and the word on
        // top.
        var band = Kit.Box(RibbonWidth, 150,
            Kit.Picture(accent.RibbonTails).At(0, -40),
            Kit.Picture(accent.Ribbon).At(0, 0),
            title.At(0, 6)).Named("Band");
        // A box of no size that keeps the band centred and gives callers a parent for pieces that
        // must not scale with it.
        var middle = Kit.Box(0, 0, band).Named("Middle");
        var shade = Kit.Box(0, 0).Named("Shade").Filling().Add(new Image(Palette.Dim.WithAlpha(0.35f)) { RaycastTarget = false });
        var root = Kit.Box(0, 0, shade, middle).Named("Banner").Filling();
        root.Add(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder });
        // Sits on the root, so fading this group fades the shade, the ribbon and whatever a caller
        // adds, all together.
        var group = root.Add(new UiGroup { BlocksRaycasts = false });
        return (Pieces.RectOf(root), band, group);
    }
}
