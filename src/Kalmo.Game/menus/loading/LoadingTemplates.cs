namespace KALMO;

/// <summary>The loading page and the iris that every scene keeps for its way in and out.</summary>
public static class LoadingTemplates
{
    /// <summary>Over the level's popups and banners, under the loading page that takes over from it.</summary>
    public const int TransitionSortingOrder = LoadingMenu.SortingOrder - 2;

    // Nuk's height on the page, and where his feet are: on the grass in front.
    const float WalkerHeight = 300;
    const float WalkY = -275;

    // He walks in from beyond one edge and out past the other; the load may start once he is in the middle.
    const float WalkReach = 500;
    const float WalkSeconds = 2.8f;
    const float LoadPointSeconds = WalkSeconds / 2;
    const float FadeInSeconds = 0.18f;

    // The hole's size at scale 1, where a closing iris stops.
    const float IrisSize = 480;

    // The curtain rises off the screen in this time, and the animation ends just after.
    const float CurtainSeconds = 0.55f;
    const float OpeningSeconds = 0.7f;

    // Wider and taller than any window, so that the sides beyond the game's screen are covered too.
    const float CoverWidth = 2400, CoverHeight = 3600;

    static readonly Color Cover = Color.Hex(0x2B1F5C);
    static readonly Color SkyTop = Color.Hex(0x3FA8C9);
    static readonly Color Soil = Color.Hex(0x4FA845);

    public static LoadingMenu Page()
    {
        var bar = Bar(out var fill);
        var nuk = Kit.Nuk(NukMood.Walk, WalkerHeight);
        // His shadow goes with him, under his feet.
        var shadow = Kit.Ground(Art.Disc, WalkerHeight * 0.62f, WalkerHeight * 0.1f).Tinted(Palette.Shadow).At(0, -WalkerHeight / 2 + 6);
        var walker = Kit.Box(WalkerHeight, WalkerHeight, shadow, nuk).Named("NukWalker").At(-WalkReach, WalkY + WalkerHeight / 2);
        var walk = walker.Add(new LoadingMenuNukAnim());
        var animator = walker.Add(new Animator());
        animator.State("Idle");
        animator.State(LoadingMenu.Anim_NukToLeft, Walk(walker, nuk, toLeft: true, walk));
        animator.State(LoadingMenu.Anim_NukToRight, Walk(walker, nuk, toLeft: false, walk));
        var page = Kit.Page(nameof(LoadingMenu), LoadingMenu.SortingOrder, Backdrop(), walker, bar.At(0, -420));
        // It fades in over the closed iris rather than cutting to it.
        var group = page.gameObject.Add(new UiGroup());
        page.Playing(new Clip(FadeInSeconds).Alpha(group, 0f, 1f));
        var menu = new LoadingMenu { m_loadingBar = fill, m_nukMoveAnimator = animator, m_nukTransform = walker.transform };
        // It is never closed: the scene that it opens replaces it.
        menu.m_menuSettings.destroyWhenClosed = false;
        return page.gameObject.Add(menu);
    }

    /// <summary>The scene's iris, off until its owner switches it on.</summary>
    public static SceneObject Transition()
    {
        var hole = Kit.Box(IrisSize, IrisSize).Named("NukMask").Add(new ReverseMask(Art.NukIris) { RaycastTarget = false, PreserveAspect = true });
        hole.transform.SetScale(0.1f);
        var cover = Kit.Box(CoverWidth, CoverHeight).Named("Cover").Add(new ReverseMaskLayer { Color = Cover });
        var curtainBar = Bar(out var curtainFill).At(0, -420);
        curtainFill.FillAmount = 1f;
        var curtain = Kit.Box(Screen.Width, Screen.Height, Backdrop(), curtainBar).Named("Curtain");
        var curtainGroup = curtain.Add(new UiGroup { BlocksRaycasts = false });
        // It takes no taps: what the player may press while it opens is the scene's own choice.
        var page = Kit.Box(Screen.Width, Screen.Height, cover, hole, curtain).Named(nameof(NukTransition)).Add(new Canvas { SortingOrder = TransitionSortingOrder });
        var transition = page.gameObject.Add(new NukTransition { m_nukMask = hole.gameObject, m_NukLoadingBar = curtainBar.gameObject });
        var events = page.gameObject.Add(new NukTransitionAnimationEvent { nukTransition = transition });
        page.gameObject.Add(new Animator(Opening(curtain, curtainGroup, events)));
        return page.gameObject.Inactive();
    }

    // The new scene opens on the loading page's likeness, which lifts away to show Nuk small in the middle of the
    // closed iris. A closing iris plays it too, where the curtain stays unseen.
    static Clip Opening(SceneObject curtain, UiGroup group, NukTransitionAnimationEvent events)
    {
        var rect = (UiRect)curtain.transform;
        return new Clip(OpeningSeconds, "Anim_NukTransition_Open")
            .Track(y =>
            {
                rect.AnchoredPosition = new(0, y);
                group.Alpha = events.nukTransition.currentNukTransitionState == EventGame_LoadNukTransition.ENukTransition.IDLE ? 1f : 0f;
            }, (0f, 0f), (0.12f, -18f, Ease.OutQuad), (CurtainSeconds, CoverHeight / 2 + Screen.Height, Ease.InQuad), (OpeningSeconds, CoverHeight / 2 + Screen.Height))
            .At(0.1f, events.PlaySlideInSound)
            .AtEnd(events.WaitForNukTransitionEnd);
    }

    static Clip Walk(SceneObject walker, NukRig nuk, bool toLeft, LoadingMenuNukAnim events)
    {
        var (from, to) = toLeft ? (WalkReach, -WalkReach) : (-WalkReach, WalkReach);
        return new Clip(WalkSeconds, toLeft ? LoadingMenu.Anim_NukToLeft : LoadingMenu.Anim_NukToRight)
            // He faces the player as he goes, so it is his tail that shows the way he walks: it trails behind him.
            .Steps<bool>(mirrored => nuk.FacesLeft = mirrored, (0f, !toLeft))
            .X(walker, (0f, from), (WalkSeconds, to))
            .At(LoadPointSeconds, events.EnableLoadLevel);
    }

    static SceneObject Backdrop() =>
        Kit.Box(Screen.Width, Screen.Height,
            Kit.Box(CoverWidth, CoverHeight).Named("Sky").Add(new Image { Color = SkyTop, RaycastTarget = false }).gameObject,
            Kit.Box(CoverWidth, CoverHeight / 2).Named("Soil").At(0, -CoverHeight / 4 - Screen.Height / 2 + 200).Add(new Image { Color = Soil, RaycastTarget = false }).gameObject,
            Kit.Picture(Art.LoadingHills)).Named("Backdrop");

    static Image Bar(out Image fill)
    {
        const float width = 440, height = 36;
        var scale = height / Art.BarTrack.Size.Y;
        fill = Kit.Ground(Accent.Reward.Bar, width - 6 * scale, height - 6 * scale);
        fill.Fill = ImageFill.Rightwards;
        fill.PixelSize = scale;
        var track = Kit.Ground(Art.BarTrack, width, height, fill).Named("LoadingBar");
        track.PixelSize = scale;
        return track;
    }
}
