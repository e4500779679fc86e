using System.Numerics;

namespace KALMO;

/// <summary>Nuk on the map with his idle, wave and teleport, and the refocus button with his face.</summary>
public static class MascotTemplates
{
    public const string Anim_Idle = "Anim_Nuk_LevelSelection_Idle";
    public const string Anim_Wave = "Anim_Nuk_LevelSelection_Wave";

    // His height on a level button and his shadow under his feet, in map units; he stands over the buttons.
    const float Height = 1.2f;
    const float ShadowWidth = 0.7f, ShadowHeight = 0.15f;
    const int Order = -3;
    const float FeetBelowPlace = -0.28f;

    // The teleport out leaves him gone this long before its end, under the one second of the map's scroll, so the
    // scroll is still running when the clip ends and asks whether to teleport in.
    const float OutSeconds = 0.9f, GoneAt = 0.42f;
    const float InSeconds = 1.05f, LandAt = 0.42f, LandedAt = 0.8f;
    const float WaveSeconds = 1.6f;

    // He falls in from this far above his button.
    const float DropHeight = 1.1f;

    /// <summary>The mascot, off until the map puts him on a button.</summary>
    public static SceneObject Mascot()
    {
        var nuk = NukRig.ForWorld(NukMood.Idle, Height, Order);
        var shadow = new SceneObject("Shadow").With(new SpriteRenderer(Art.Disc) { Size = new(ShadowWidth, ShadowHeight), Color = Palette.Shadow, SortingOrder = Order - 1 });
        var dustRenderer = new SpriteRenderer(Art.Ring) { Size = new(1.2f, 0.45f), Color = Palette.Panel, SortingOrder = Order - 1 };
        var dust = new SceneObject("LandingDust").With(dustRenderer);
        dust.transform.LocalScale = Vector3.Zero;
        var body = new SceneObject("Body").WithChildren(nuk.gameObject);
        // His feet stand on the top of his button, a little under the height at which the map puts him.
        foreach (var piece in new[] { body, shadow, dust })
            piece.transform.LocalPosition = new(0f, FeetBelowPlace, 0f);
        // The rig is drawn at a fraction that his scale on the map undoes.
        var holder = new SceneObject("Rig").WithChildren(shadow, dust, body);
        holder.transform.LocalScale = new(1f / MainCharacter.characterOriginalSize.X, 1f / MainCharacter.characterOriginalSize.Y, 1f);
        var root = new SceneObject("Nuk").WithChildren(holder);
        root.Tag = "Player";
        root.transform.LocalScale = MainCharacter.characterOriginalSize;
        var character = root.Add(new MainCharacter());
        var animator = root.Add(new Animator());
        Idles(animator, nuk);
        animator.State(Anim_Wave, new Clip(WaveSeconds)
                .Steps<NukMood>(mood => nuk.Mood = mood, (0f, NukMood.Wave), (WaveSeconds - 0.2f, NukMood.Idle))
                .SetAtEnd(MainCharacter.AnimParam_HasWaved)
                .AtEnd(character.FinishedWave))
            .Then(Anim_Idle);
        animator.State(MainCharacter.AnimState_TeleportOut, TeleportOut(body, shadow, nuk, character))
            .Then(MainCharacter.AnimState_TeleportIn, When.On(MainCharacter.AnimParam_TeleportIn))
            .Then(Anim_Idle);
        animator.State(MainCharacter.AnimState_TeleportIn, TeleportIn(body, shadow, nuk, dust, dustRenderer, character))
            .Then(Anim_Wave, When.Off(MainCharacter.AnimParam_HasWaved))
            .Then(Anim_Idle);
        return root.Inactive();
    }

    /// <summary>
    /// His rest on a button: he breathes, and now and then, picked at random after each breath, he looks about, hops,
    /// waves, yawns or takes a peek at the sky, each a short clip that leads back to his rest.
    /// </summary>
    static void Idles(Animator animator, NukRig nuk)
    {
        (string State, Clip Clip)[] idles =
        [
            ("Anim_Nuk_LevelSelection_IdleLook", Idle(nuk, 2.6f, (0f, NukMood.Thinking), (2.2f, NukMood.Idle))),
            ("Anim_Nuk_LevelSelection_IdleHop", Idle(nuk, 1.5f, (0f, NukMood.Cheer), (1.1f, NukMood.Idle))),
            ("Anim_Nuk_LevelSelection_IdleWave", Idle(nuk, 1.8f, (0f, NukMood.Wave), (1.5f, NukMood.Idle))),
            ("Anim_Nuk_LevelSelection_IdleYawn", Idle(nuk, 2.4f, (0f, NukMood.Sleepy), (2f, NukMood.Idle))),
            ("Anim_Nuk_LevelSelection_IdlePeek", Idle(nuk, 1.6f, (0f, NukMood.Surprised), (0.5f, NukMood.Cheer), (1.2f, NukMood.Idle))),
        ];
        // Plain breaths outnumber the others, so that he is mostly at rest.
        var rest = animator.State(Anim_Idle, Idle(nuk, 2.6f, (0f, NukMood.Idle)))
            .With(new RandomIdleAnimation { maxRange = idles.Length + RestingBreaths });
        for (var i = 0; i < idles.Length; i++)
        {
            rest.Then(idles[i].State, When.Is(RandomIdleAnimation.AnimParam_AnimIdleIndex, i));
            animator.State(idles[i].State, idles[i].Clip).Then(Anim_Idle);
        }
        rest.Then(Anim_Idle);
    }

    // How many of the draws after a breath are another breath.
    const int RestingBreaths = 4;

    static Clip Idle(NukRig nuk, float seconds, params (float Time, NukMood Mood)[] moods) =>
        new Clip(seconds).Steps<NukMood>(mood => nuk.Mood = mood, moods);

    // He crouches, springs up thin as a beam of light and is gone, while his button sinks.
    static Clip TeleportOut(SceneObject body, SceneObject shadow, NukRig nuk, MainCharacter character) => new Clip(OutSeconds)
        .Steps<NukMood>(mood => nuk.Mood = mood, (0f, NukMood.Surprised), (0.2f, NukMood.Cheer))
        .ScaleX(body, (0f, 1f), (0.14f, 1.18f, Ease.OutQuad), (0.3f, 0.55f, Ease.InQuad), (GoneAt, 0f, Ease.InQuad), (OutSeconds, 0f))
        .ScaleY(body, (0f, 1f), (0.14f, 0.8f, Ease.OutQuad), (0.3f, 1.35f, Ease.OutQuad), (GoneAt, 1.8f, Ease.InQuad), (OutSeconds, 1.8f))
        .MoveY(body, (0f, 0f), (0.14f, -0.05f), (GoneAt, 0.5f, Ease.InQuad), (OutSeconds, 0.5f))
        .Scale(shadow, (0f, 1f), (0.14f, 1.15f), (GoneAt, 0f, Ease.InQuad), (OutSeconds, 0f))
        .At(0.1f, character.PlayButtonLevelTeleportOutAnimation)
        .At(0.28f, character.PlayTeleportVFX)
        .At(GoneAt, character.Teleport);

    // He drops in on his new button, lands with a squash and a puff of dust, and looks up at the player.
    static Clip TeleportIn(SceneObject body, SceneObject shadow, NukRig nuk, SceneObject dust, SpriteRenderer dustRenderer, MainCharacter character) => new Clip(InSeconds)
        .Steps<NukMood>(mood => nuk.Mood = mood, (0f, NukMood.Surprised), (LandAt + 0.1f, NukMood.Cheer), (InSeconds - 0.1f, NukMood.Idle))
        .MoveY(body, (0f, DropHeight), (0.12f, DropHeight), (LandAt, 0f, Ease.InQuad), (InSeconds, 0f))
        .ScaleX(body, (0f, 0f), (0.12f, 0f), (0.2f, 0.7f, Ease.OutQuad), (LandAt, 0.85f), (LandAt + 0.08f, 1.25f, Ease.OutQuad), (LandAt + 0.3f, 1f, Ease.OutBack), (InSeconds, 1f))
        .ScaleY(body, (0f, 0f), (0.12f, 0f), (0.2f, 1.4f, Ease.OutQuad), (LandAt, 1.2f), (LandAt + 0.08f, 0.75f, Ease.OutQuad), (LandAt + 0.3f, 1f, Ease.OutBack), (InSeconds, 1f))
        .Scale(shadow, (0f, 0f), (0.12f, 0.2f), (LandAt, 1f, Ease.InQuad), (InSeconds, 1f))
        .Scale(dust, (0f, 0f), (LandAt, 0.3f), (LandAt + 0.35f, 1.2f, Ease.OutQuad), (LandAt + 0.36f, 0f))
        .Alpha(dustRenderer, (0f, 0.9f), (LandAt, 0.9f), (LandAt + 0.35f, 0f, Ease.OutQuad))
        .At(0f, character.SetCharacterPosition)
        .At(0.05f, character.PlayButtonLevelTeleportInAnimation)
        .At(LandAt + 0.15f, character.PlayMechanicBubblePopup)
        .At(LandedAt, character.FinishedLanding);

    /// <summary>The round button that brings the map back to Nuk; invisible until he is out of sight.</summary>
    public static ButtonRefocusNuk RefocusButton()
    {
        var face = Kit.Picture(Art.NukHello, 74).Named("NukFace");
        face.RaycastTarget = false;
        var ground = Kit.Ground(Art.Disc, 104, 104, face.gameObject).Tinted(Accent.Secondary.Face).Named(nameof(ButtonRefocusNuk));
        ground.gameObject.Add(new Button()).Shrinking();
        return ground.gameObject.Add(new ButtonRefocusNuk { m_imageButton = ground, m_imageNuk = face });
    }
}
