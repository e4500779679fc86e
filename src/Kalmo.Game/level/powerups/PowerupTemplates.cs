/*
 * Builds the power-up row and its message panel in code. Row makes each button with Button, which
 * gets the matching power-up class from Make and hangs the overlay, badges, ring and sparkles on
 * it; Slot then lays a locked plate under it. Animate drives the armed and spent looks through the
 * AButtonPower parameters, and Panel wires its animator to the flag that PanelPowerupText
 * switches. The order of the button array is the order on screen and the order handed on in
 * PowerupRow.
 */
namespace KALMO;

/// <summary>The row of power-up buttons along the bottom of the level, and the panel that says what the armed one wants.</summary>
public static class PowerupTemplates
{
    /// <summary>
    /// SlotWidth is the pitch from one button to the next, so the gap between them is 99 - 88 = 11.
    /// </summary>
    public const float ButtonSize = 88;
    public const float SlotWidth = 99;

    /// <summary>Room above and below a button, for its swell and golden ring while armed.</summary>
    public const float Lift = 10;

    /// <summary>How much an armed button grows.</summary>
    public const float Swell = 1.07f;

    public static readonly Template<PowerupRow> RowTemplate = new(Row);

    public static readonly Template<PanelPowerupText> PanelTemplate = new(Panel);

    /// <summary>The seven buttons in the row's order, with the instructions they show while armed.</summary>
    static PowerupRow Row()
    {
        // The hint is never armed and needs no text; the rainbow button sets its own description
        // in OnCreate.
        AButtonPower[] buttons =
        [
            Button(EPowerup.HINT, Art.PowerHint, ""),
            Button(EPowerup.ERASER, Art.PowerEraser, descriptionTerm: "Tap a ball or a wall to erase it."),
            Button(EPowerup.SHUFFLE, Art.PowerShuffle, descriptionTerm: "Tap any ball to shuffle the board."),
            Button(EPowerup.MOVER, Art.PowerMover, descriptionTerm: "Drag a ball to where you want it."),
            Button(EPowerup.BOMB_MAKER, Art.PowerBombMaker, descriptionTerm: "Tap a number ball to make it a bomb."),
            Button(EPowerup.COLORBURST, Art.PowerColourBurst, descriptionTerm: "Tap a ball to clear every ball of its colour."),
            Button(EPowerup.RAINBOW, Art.PowerRainbow, ""),
        ];
        var slots = new Entity[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
            slots[i] = Slot(buttons[i]);
        return Kit.Row(SlotWidth - ButtonSize, slots).Named("Group_Powerups").Runs(new PowerupRow { buttons = buttons });
    }

    /// <summary>A bubble over the row that says what the armed power-up wants; it pops in and drops away.</summary>
    static PanelPowerupText Panel()
    {
        var text = Kit.Body("").Aligned(TextAlign.Center).Wide(Kit.InnerWidth);
        var bubble = Kit.Bubble(text).Named("PanelPowerupText");
        var animator = new Animator();
        // Hidden, pop-in and pop-out all hang on one flag: off leads to pop-in from either of the
        // others, on leads from pop-in to pop-out.
        animator.State("Hidden", new Clip(0.01f).Scale(bubble, 0f)).GoTo(PanelPowerupText.AnimState_PanelPowerup_PopIn, When.Off(PanelPowerupText.AnimParam_IsPopOut));
        animator.State(PanelPowerupText.AnimState_PanelPowerup_PopIn, new Clip(0.24f).Scale(bubble, 0.6f, (0.24f, 1f, Ease.OutBack)))
            .GoTo("PopOut", When.On(PanelPowerupText.AnimParam_IsPopOut));
        animator.State("PopOut", new Clip(0.16f).Scale(bubble, 1f, (0.16f, 0f, Ease.InBack)))
            .GoTo(PanelPowerupText.AnimState_PanelPowerup_PopIn, When.Off(PanelPowerupText.AnimParam_IsPopOut));
        // The flag starts set, or Hidden would move on to pop-in before any text was given.
        animator.Default(PanelPowerupText.AnimParam_IsPopOut, 1);
        Pieces.ObjectOf(bubble).Add(animator);
        return bubble.Runs(new PanelPowerupText { m_text = text, m_imageBG = bubble, m_animator = animator });
    }

    /// <summary>
    /// One place in the row: a greyed plate with a padlock lies under the button and shows while the button
    /// hides itself below its level.
    /// </summary>
    static SceneObject Slot(AButtonPower built)
    {
        // Button must have set m_spritePowerup already, as the plate shows the same face as the
        // button it lies under.
        var face = built.m_spritePowerup!;
        var plate = Kit.SquareButton(face, null, Accent.Locked, ButtonSize).Named("Locked").Hidden();
        plate.interactable = false;
        var look = plate.Require<ButtonLook>();
        look.Face.Holding(Kit.Picture(Art.Rounded).Filling(new(3)).Tinted(Accent.Locked.Face.WithAlpha(0.55f)).Named("Veil"));
        Pieces.ObjectOf(plate).Holding(Corner(Kit.Badge(Kit.Picture(Art.Lock), Accent.Locked)));
        built.m_lockedLook = Pieces.ObjectOf(plate);
        // The plate comes before the button, so the button covers it while shown. The box is 88
        // wide and 88 + 2 * 10 = 108 high.
        return Kit.Box(ButtonSize, ButtonSize + 2 * Lift, plate, built).Named($"Slot_{built.gameObject.name}");
    }

    static AButtonPower Button(EPowerup type, Sprite face, string descriptionTerm)
    {
        var tap = Kit.SquareButton(face, null, Accent.Cream, ButtonSize).Named($"ButtonPowerUp_{type}");
        // The power-up makes its own sound, and none at all for a hint that has nothing to show.
        tap.RemoveAllListeners();
        var look = tap.Require<ButtonLook>();
        look.GreysWhenOff = false;
        var overlay = Kit.Picture(Art.Rounded).Filling(new(3)).Tinted(Palette.Ink.WithAlpha(0.2f)).Named("Cooldown");
        overlay.Fill = ImageFill.Clockwise;
        // The overlay and the ring lie across the button, so neither may catch the taps meant for
        // it.
        overlay.RaycastTarget = false;
        var count = Kit.Value("0");
        var countBadge = Corner(Kit.Badge(count)).Named("Count");
        var emptyBadge = Corner(Kit.Badge(Kit.Picture(Glyph.Plus), Accent.Go)).Named("Empty").Hidden();
        var ring = Kit.Picture(Art.Outline).Filling(new(-6)).Tinted(Accent.Reward.Face).Named("Ring");
        ring.RaycastTarget = false;
        ring.Alpha = 0f;
        var burst = Burst();
        var root = Pieces.ObjectOf(tap);
        look.Face.Holding(overlay);
        root.Holding(ring, countBadge, emptyBadge, burst);
        // The ring was added after the face, and moving it to the front of the child list puts it
        // behind the face.
        ring.transform.MoveToFirstSibling();
        var button = Make(type, descriptionTerm);
        button.image = look.Icon!;
        button.m_spritePowerup = face;
        button.m_spriteCooldown = Art.Rounded;
        button.m_imageCooldown = overlay;
        button.m_groupCount = countBadge.gameObject;
        button.m_groupEmpty = emptyBadge.gameObject;
        button.m_textCount = count;
        button.m_willCooldown = true;
        // The power-up joins the object only after its images, badges and count label are
        // assigned.
        root.Add(button);
        root.Add(Animate(root, look.Icon!, ring, burst));
        return button;
    }

    /// <summary>
    /// NONE, AUTO_COUNT and ALL have no button, so asking for one throws while the row is being
    /// built.
    /// </summary>
    static AButtonPower Make(EPowerup type, string description) => type switch
    {
        EPowerup.HINT => new ButtonPowerup_Hint { description = description },
        EPowerup.ERASER => new ButtonPowerUp_Eraser { description = description },
        EPowerup.SHUFFLE => new ButtonPowerUp_Shuffle { description = description },
        EPowerup.MOVER => new ButtonPowerUp_Mover { description = description },
        EPowerup.BOMB_MAKER => new ButtonPowerUp_BombMaker { description = description },
        EPowerup.COLORBURST => new ButtonPowerUp_ColorBurst { description = description },
        EPowerup.RAINBOW => new ButtonPowerUp_Rainbow { description = description },
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No button stands for it."),
    };

    /// <summary>
    /// Places a badge at (32, -36) from the button's centre: 44 - 12 across and -44 + 8 on the
    /// other axis.
    /// </summary>
    static T Corner<T>(T badge) where T : Entity => badge.At(ButtonSize / 2 - 12, -ButtonSize / 2 + 8);

    // Sparkles that fly out from behind the icon when the power-up is spent.
    static SceneObject Burst()
    {
        // The box has no size, so the sparkles all start from one point; it stays hidden until the
        // Used clip switches it on.
        var burst = Kit.Box(0, 0).Named("Burst");
        for (var i = 0; i < 6; i++)
            burst.Holding(Kit.Picture(Art.Sparkle, 22).Tinted(i % 2 == 0 ? Accent.Reward.Face : Color.White).Named($"Sparkle{i}"));
        return burst.Hidden();
    }

    /// <summary>
    /// Armed, the button swells, a golden ring breathes around it and the icon rocks; spent, the icon pops and
    /// sparkles fly out before it settles back.
    /// </summary>
    static Animator Animate(SceneObject button, Image icon, Image ring, SceneObject burst)
    {
        Animated face = button;
        // The icon's parent is what rocks and pops, so the icon's own transform is left alone.
        Animated picture = icon.transform.Parent!;
        var animator = new Animator();
        // Idle brings scale, ring and angle back to rest, which undoes whatever pose Armed was
        // left in partway through its loop.
        animator.State("Idle", new Clip(0.16f)
            .Scale(face, (0.16f, 1f, Ease.OutQuad))
            .Alpha(ring, (0.12f, 0f))
            .Angle(picture, (0.16f, 0f)))
            .GoTo("Arm", When.On(AButtonPower.AnimParam_Activate));
        animator.State("Arm", new Clip(0.18f)
            .Scale(face, 1f, (0.18f, Swell, Ease.OutBack))
            .Alpha(ring, 0f, (0.12f, 1f))
            .Scale(ring, 0.9f, (0.18f, 1f, Ease.OutBack)))
            .Then("Armed")
            .GoTo("Idle", When.Off(AButtonPower.AnimParam_Activate));
        // The loop starts and ends on the same values, so it repeats without a jump: the face goes
        // 1.07, 1.10, 1.07, starting where Arm ended.
        animator.State("Armed", Clip.Loop(1.1f)
            .Scale(face, Swell, Swell + 0.03f, Swell)
            .Scale(ring, 1f, 1.05f, 1f)
            .Angle(picture, 0f, -7f, 0f, 7f, 0f))
            .GoTo("Idle", When.Off(AButtonPower.AnimParam_Activate));
        var used = new Clip(0.32f)
            .Scale(face, (0.1f, 1f, Ease.OutQuad))
            .Alpha(ring, 1f, (0.1f, 0f))
            .Scale(picture, 1f, (0.1f, 1.25f, Ease.OutQuad), (0.3f, 1f, Ease.OutBack))
            .Active(burst, 0f, 0.3f);
        for (var i = 0; i < burst.transform.Children.Count; i++)
        {
            var sparkle = burst.transform.Children[i];
            // Six sparkles at 60 degree steps fill the circle: 30, 90, 150, 210, 270 and 330. A
            // different number in Burst needs a different step here.
            var direction = Maths.Direction(30f + 60f * i);
            used.X(sparkle, 0f, (0.3f, direction.X * 64f, Ease.OutQuad))
                .Y(sparkle, 0f, (0.3f, direction.Y * 64f, Ease.OutQuad))
                .Scale(sparkle, 0.4f, (0.12f, 1.1f), (0.3f, 0f));
        }
        animator.State("Used", used).Then("Idle");
        // The trigger works from any state, so a hint, which is spent without being armed, plays
        // the same burst.
        animator.FromAny("Used", When.Trigger(AButtonPower.AnimParam_Used));
        return animator;
    }
}
