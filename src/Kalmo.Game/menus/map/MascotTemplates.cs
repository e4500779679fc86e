namespace KALMO;

/// <summary>Nuk on the map with his idle, wave and teleport, and the refocus button with his face.</summary>
public static class MascotTemplates
{
    public const string Anim_Idle = "Anim_Nuk_LevelSelection_Idle";
    public const string Anim_Wave = "Anim_Nuk_LevelSelection_Wave";

    // His height on a level button, in screen pixels, and his shadow under his feet.
    const float Height = 150;
    const float ShadowWidth = 86, ShadowHeight = 18;

    // The teleport out leaves him gone this long before its end, under the one second of the map's scroll, so the
    // scroll is still running when the clip ends and asks whether to teleport in.
    const float OutSeconds = 0.9f, GoneAt = 0.42f;
    const float InSeconds = 1.05f, LandAt = 0.42f, LandedAt = 0.8f;
    const float WaveSeconds = 1.6f;

    // He falls in from this far above his button.
    const float DropHeight = 140;

    /// <summary>The mascot, off until the map puts him on a button.</summary>
    public static SceneObject Mascot()
    {
        var nuk = Kit.Nuk(NukMood.Idle, Height);
        var shadow = Kit.Ground(Art.Disc, ShadowWidth, ShadowHeight).Tinted(Palette.Shadow).At(0, -Height / 2 + 8);
        shadow.RaycastTarget = false;
        var dust = Kit.Picture(Art.Ring, 150).Tinted(Palette.Panel.WithAlpha(0.9f)).At(0, -Height / 2 + 8).Named("LandingDust");
        dust.RaycastTarget = false;
        dust.transform.LocalScale = new(0f, 0f, 1f);
        var body = Kit.Box(Height, Height, shadow.gameObject, nuk.gameObject).Named("Body").At(0, Height / 2);
        var fade = body.Add(new UiGroup { BlocksRaycasts = false });
        // The rig is drawn at a fraction that his scale on the map undoes.
        var holder = Kit.Box(Height, Height, dust.gameObject, body).Named("Rig");
        holder.transform.LocalScale = new(1f / MainCharacter.characterOriginalSize.X, 1f / MainCharacter.characterOriginalSize.Y, 1f);
        var root = Kit.Box(Height / MainCharacter.characterOriginalSize.X, Height / MainCharacter.characterOriginalSize.Y, holder).Named("Nuk");
        root.Tag = "Player";
        root.transform.LocalScale = MainCharacter.characterOriginalSize;
        var character = root.Add(new MainCharacter());
        var animator = root.Add(new Animator());
        animator.State(Anim_Idle, Clip.Loop(2.4f).Steps<NukMood>(mood => nuk.Mood = mood, (0f, NukMood.Idle)));
        animator.State(Anim_Wave, new Clip(WaveSeconds)
                .Steps<NukMood>(mood => nuk.Mood = mood, (0f, NukMood.Wave), (WaveSeconds - 0.2f, NukMood.Idle))
                .SetAtEnd(MainCharacter.AnimParam_HasWaved)
                .AtEnd(character.FinishedWave))
            .Then(Anim_Idle);
        animator.State(MainCharacter.AnimState_TeleportOut, TeleportOut(body, nuk, fade, character))
            .Then(MainCharacter.AnimState_TeleportIn, When.On(MainCharacter.AnimParam_TeleportIn))
            .Then(Anim_Idle);
        animator.State(MainCharacter.AnimState_TeleportIn, TeleportIn(body, nuk, fade, dust, character))
            .Then(Anim_Wave, When.Off(MainCharacter.AnimParam_HasWaved))
            .Then(Anim_Idle);
        return root.Inactive();
    }

    // He crouches, springs up thin as a beam of light and is gone, while his button sinks.
    static Clip TeleportOut(SceneObject body, NukRig nuk, UiGroup fade, MainCharacter character) => new Clip(OutSeconds)
        .Steps<NukMood>(mood => nuk.Mood = mood, (0f, NukMood.Surprised), (0.2f, NukMood.Cheer))
        .ScaleX(body, (0f, 1f), (0.14f, 1.18f, Ease.OutQuad), (0.3f, 0.55f, Ease.InQuad), (GoneAt, 0.1f, Ease.InQuad), (OutSeconds, 0.1f))
        .ScaleY(body, (0f, 1f), (0.14f, 0.8f, Ease.OutQuad), (0.3f, 1.35f, Ease.OutQuad), (GoneAt, 1.7f, Ease.InQuad), (OutSeconds, 1.7f))
        .MoveY(body, (0f, 0f), (0.14f, -6f), (GoneAt, 60f, Ease.InQuad), (OutSeconds, 60f))
        .Alpha(fade, (0f, 1f), (0.3f, 1f), (GoneAt, 0f, Ease.InQuad), (OutSeconds, 0f))
        .At(0.1f, character.PlayButtonLevelTeleportOutAnimation)
        .At(0.28f, character.PlayTeleportVFX)
        .At(GoneAt, character.Teleport);

    // He drops in on his new button, lands with a squash and a puff of dust, and looks up at the player.
    static Clip TeleportIn(SceneObject body, NukRig nuk, UiGroup fade, Image dust, MainCharacter character) => new Clip(InSeconds)
        .Steps<NukMood>(mood => nuk.Mood = mood, (0f, NukMood.Surprised), (LandAt + 0.1f, NukMood.Cheer), (InSeconds - 0.1f, NukMood.Idle))
        .MoveY(body, (0f, DropHeight), (0.12f, DropHeight), (LandAt, 0f, Ease.InQuad), (InSeconds, 0f))
        .ScaleX(body, (0f, 0.6f), (LandAt, 0.85f), (LandAt + 0.08f, 1.25f, Ease.OutQuad), (LandAt + 0.3f, 1f, Ease.OutBack), (InSeconds, 1f))
        .ScaleY(body, (0f, 1.4f), (LandAt, 1.2f), (LandAt + 0.08f, 0.75f, Ease.OutQuad), (LandAt + 0.3f, 1f, Ease.OutBack), (InSeconds, 1f))
        .Alpha(fade, (0f, 0f), (0.12f, 0f), (0.24f, 1f, Ease.OutQuad), (InSeconds, 1f))
        .Scale(dust, (0f, 0f), (LandAt, 0.3f), (LandAt + 0.35f, 1.2f, Ease.OutQuad), (LandAt + 0.36f, 0f))
        .Alpha(dust, (0f, 0.9f), (LandAt, 0.9f), (LandAt + 0.35f, 0f, Ease.OutQuad))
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
        ground.gameObject.Add(new Button());
        return ground.gameObject.Add(new ButtonRefocusNuk { m_imageButton = ground, m_imageNuk = face });
    }
}
