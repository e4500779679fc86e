using static KALMO.BallTemplates;

namespace KALMO;

/// <summary>
/// The number leaf, colour bug, rafflesia and durian as they are built: a ball's body and collider, the creature's
/// pieces on the "Visual" child that the shake moves and the selection pops, and the animations that make them breathe.
/// The number lies at the middle of each, upright however the ball rolls.
/// </summary>
public static class CreatureBallTemplates
{
    const int BackOrder = 2;
    const int BodyOrder = 3;
    const int FrontOrder = 4;

    // A creature's number is a little smaller than a ball's, to sit on its disc.
    const float NumberScale = 0.86f;

    // Seconds of the rafflesia's clips.
    const float LoseLifeLength = 0.35f;
    const float WitherLength = 0.7f;

    const string WitherState = "Anim_Rafflesia_Wither";
    const string LoseLifeState = "Anim_Rafflesia_LoseLife";

    public static readonly Template<BallNumberLeaf> NumberLeaf = new(BuildNumberLeaf);
    public static readonly Template<BallColorBug> ColorBug = new(BuildColorBug);
    public static readonly Template<BallRafflesia> Rafflesia = new(BuildRafflesia);
    public static readonly Template<BallDurian> Durian = new(BuildDurian);

    static readonly Dictionary<EColor, Color> Inks = CreatureArt.AllTones.ToDictionary(tones => tones.Colour, tones => CreatureArt.ColorOf(tones.Ink));

    static BallNumberLeaf BuildNumberLeaf()
    {
        var (root, visual) = Frame("BallNumberLeaf");
        var marker = Piece(visual, "Linked", BallArt.Linked, MarkerOrder, active: false);
        var leaf = Piece(visual, "Leaf", CreatureArt.Leaf(EColor.GREEN), BodyOrder);
        var (number, ink) = Number(visual);
        var dashes = Piece(visual, "Dashes", BallArt.Dashes, DashesOrder, active: false);
        // The leaf stays upright however the ball rolls; it breathes, stretching a little along its stem.
        leaf.gameObject.Add(Breathing(leaf, 2.8f, "Anim_NumberLeaf_Idle"));
        root.Add(BallTemplates.Animate(visual));
        return root.Add(new BallNumberLeaf
        {
            m_spriteRenderer = leaf,
            m_spriteRendererDashes = dashes,
            m_spriteRendererLinked = marker,
            m_spriteNumber = number,
            m_spriteNumberInk = ink,
            so_numberSprite = SO_NumberSprite.GetInstance(),
            m_defaultSprites = [],
            m_poisonSprites = [],
            m_hintBallColorSet = BallTemplates.HintColors,
            m_spriteMutators = [.. CreatureArt.AllTones.Select(tones => new BallNumberLeaf.SpriteData(tones.Colour, CreatureArt.Leaf(tones.Colour)))],
            m_numberInks = Inks,
            m_killSoundType = ESound.NUMBER_LEAF_CLEAR,
        });
    }

    static BallColorBug BuildColorBug()
    {
        var (root, visual) = Frame("BallColorBug");
        var marker = Piece(visual, "Linked", BallArt.Linked, MarkerOrder, active: false);
        var legs = CreatureArt.BugLegs.Select((sprite, i) => Piece(visual, $"Leg{i + 1}", sprite, BackOrder)).ToArray();
        var belly = Piece(visual, "Belly", CreatureArt.BugBody, BackOrder);
        var topLeft = Piece(visual, "TopLeft", CreatureArt.BugTopLeft, BackOrder);
        var topRight = Piece(visual, "TopRight", CreatureArt.BugTopRight, BackOrder);
        var head = Piece(visual, "Head", CreatureArt.BugHead, BodyOrder);
        var wings = new SceneObject("Wings");
        visual.AddChild(wings);
        var wingOutLeft = Piece(wings, "WingOutLeft", CreatureArt.BugWingOut, BodyOrder);
        var wingOutRight = Piece(wings, "WingOutRight", CreatureArt.BugWingOut, BodyOrder);
        var wingInLeft = Piece(wings, "WingInLeft", CreatureArt.BugWingIn, FrontOrder);
        var wingInRight = Piece(wings, "WingInRight", CreatureArt.BugWingIn, FrontOrder);
        (wingOutRight.FlipX, wingInRight.FlipX) = (true, true);
        var disc = Piece(visual, "Disc", CreatureArt.BugDisc, FrontOrder);
        var (number, ink) = Number(visual);
        var dashes = Piece(visual, "Dashes", BallArt.Dashes, DashesOrder, active: false);

        var voice = wings.Add(new FmodPlayAnimKey());
        var bug = new Animator();
        // The pieces stay upright however the ball rolls, so the bug glances by sliding its head, and breathes by its shell.
        // The idle state is the clip the colour change waits for.
        // It blinks once a breath, near the end, so that a pile of bugs blinks out of step.
        bug.State(BallColorBug.AnimState_ColorBug_Idle, Clip.Loop(2.4f)
            .ScaleY(wings, 1f, (1.2f, 1.04f, Ease.InOutSine), (2.4f, 1f, Ease.InOutSine))
            .Steps<Sprite>(face => head.Sprite = face, (0f, CreatureArt.BugHead), (2.1f, CreatureArt.BugHeadBlink), (2.24f, CreatureArt.BugHead)));
        // Any other clip opens the eyes, so that a blink cut short never leaves them shut.
        bug.State(BallColorBug.AnimState_ColorBug_Idle_Head01, new Clip(0.8f)
            .Steps<Sprite>(face => head.Sprite = face, (0f, CreatureArt.BugHead))
            .MoveX(head, 0f, (0.2f, -0.035f, Ease.OutQuad), (0.6f, -0.035f), (0.8f, 0f, Ease.InOutSine))
            .MoveX(topLeft, 0f, (0.2f, -0.035f, Ease.OutQuad), (0.6f, -0.035f), (0.8f, 0f, Ease.InOutSine))
            .MoveX(topRight, 0f, (0.2f, -0.035f, Ease.OutQuad), (0.6f, -0.035f), (0.8f, 0f, Ease.InOutSine)))
            .Then(BallColorBug.AnimState_ColorBug_Idle);
        bug.State(BallColorBug.AnimState_ColorBug_Idle_Head02, new Clip(0.8f)
            .Steps<Sprite>(face => head.Sprite = face, (0f, CreatureArt.BugHead))
            .MoveX(head, 0f, (0.2f, 0.035f, Ease.OutQuad), (0.6f, 0.035f), (0.8f, 0f, Ease.InOutSine))
            .MoveX(topLeft, 0f, (0.2f, 0.035f, Ease.OutQuad), (0.6f, 0.035f), (0.8f, 0f, Ease.InOutSine))
            .MoveX(topRight, 0f, (0.2f, 0.035f, Ease.OutQuad), (0.6f, 0.035f), (0.8f, 0f, Ease.InOutSine)))
            .Then(BallColorBug.AnimState_ColorBug_Idle);
        // The shell halves fold in and spread again, twice, as the bug shakes on its new colour.
        bug.State(BallColorBug.AnimState_ColorBugWings, new Clip(0.6f)
            .Steps<Sprite>(face => head.Sprite = face, (0f, CreatureArt.BugHead))
            .ScaleX(wingOutLeft, 1f, (0.1f, 0.8f, Ease.OutQuad), (0.25f, 1.08f, Ease.InOutSine), (0.4f, 0.85f), (0.6f, 1f, Ease.OutBack))
            .ScaleX(wingInLeft, 1f, (0.1f, 0.8f, Ease.OutQuad), (0.25f, 1.08f, Ease.InOutSine), (0.4f, 0.85f), (0.6f, 1f, Ease.OutBack))
            .ScaleX(wingOutRight, 1f, (0.1f, 0.8f, Ease.OutQuad), (0.25f, 1.08f, Ease.InOutSine), (0.4f, 0.85f), (0.6f, 1f, Ease.OutBack))
            .ScaleX(wingInRight, 1f, (0.1f, 0.8f, Ease.OutQuad), (0.25f, 1.08f, Ease.InOutSine), (0.4f, 0.85f), (0.6f, 1f, Ease.OutBack))
            .At(0f, () => voice.PlayEvent(ESound.COLOR_BUG_CHANGE)))
            .Then(BallColorBug.AnimState_ColorBug_Idle);
        wings.Add(bug);
        root.Add(BallTemplates.Animate(visual));
        return root.Add(new BallColorBug
        {
            m_spriteRenderer = belly,
            m_spriteRendererOverlays = [disc],
            m_spriteRendererDashes = dashes,
            m_spriteRendererLinked = marker,
            m_spriteNumber = number,
            m_spriteNumberInk = ink,
            so_numberSprite = SO_NumberSprite.GetInstance(),
            m_defaultSprites = [CreatureArt.BugWingIn],
            m_poisonSprites = [CreatureArt.BugWingInPoison, CreatureArt.BugWingInPoison],
            m_numericBallDashColorDatas = [],
            m_hintBallColorSet = BallTemplates.HintColors,
            m_colorBugAnimator = bug,
            m_head = head,
            m_body = disc,
            m_top_1 = topLeft,
            m_top_2 = topRight,
            m_wingOutLeft = wingOutLeft,
            m_wingInLeft = wingInLeft,
            m_wingOutRight = wingOutRight,
            m_wingInRight = wingInRight,
            m_legLeft_1 = legs[0],
            m_legLeft_2 = legs[1],
            m_legLeft_3 = legs[2],
            m_legRight_1 = legs[3],
            m_legRight_2 = legs[4],
            m_legRight_3 = legs[5],
            m_bugColorDatas = [.. CreatureArt.AllTones.Select(BugColours)],
            m_particleType = EParticle.COLOR_BUG_EXPLODE,
            m_killSoundType = ESound.COLOR_BUG_CLEAR,
        });
    }

    // Shell halves in the base tone, the spots in their own colours, the legs dark, the burst in the base tone.
    static BallColorBug.BugColorData BugColours(CreatureArt.Tones tones)
    {
        var (shell, spots, leg) = (CreatureArt.ColorOf(tones.Base), Color.White, CreatureArt.ColorOf(tones.Dark));
        return new(tones.Colour, shell, spots, shell, spots, leg, leg, leg, leg, leg, leg, shell);
    }

    static BallRafflesia BuildRafflesia()
    {
        var (root, visual) = Frame("BallRafflesia");
        var marker = Piece(visual, "Linked", BallArt.Linked, MarkerOrder, active: false);
        var warning = Piece(visual, "Warning", CreatureArt.RafflesiaWarning, MarkerOrder, active: false);
        var flower = new SceneObject("Flower");
        visual.AddChild(flower);
        var petals = new SceneObject("Petals");
        flower.AddChild(petals);
        var (petal, fill, heart) = CreatureArt.Rafflesia(EColor.RED);
        var petalRenderers = Enumerable.Range(0, 5).Select(i =>
        {
            var renderer = Piece(petals, $"Petal{i + 1}", petal, BackOrder, upright: false);
            renderer.transform.LocalAngle = i * 72f;
            return renderer;
        }).ToArray();
        var fillBG = Piece(flower, "Heart", heart, BodyOrder);
        var crown = Piece(flower, "Crown", fill, FrontOrder);
        var body = Piece(visual, "Body", null, BodyOrder);
        var (number, ink) = Number(visual);
        var dashes = Piece(visual, "Dashes", BallArt.Dashes, DashesOrder, active: false);

        var killAnim = new BallRafflesiaKillAnim();
        var animator = new Animator();
        // At rest the petals breathe; the clip sets every animated part, so a flower from the pool looks whole again.
        animator.State(BallRafflesia.Anim_RafflesiaIdle, Clip.Loop(2.6f)
            .Scale(petals, 1f, (1.3f, 1.06f, Ease.InOutSine), (2.6f, 1f, Ease.InOutSine))
            .Angle(petals, 0f, (1.3f, 4f, Ease.InOutSine), (2.6f, 0f, Ease.InOutSine))
            .Scale(crown, 1f, (2.6f, 1f))
            .Scale(fillBG, 1f, (2.6f, 1f)));
        animator.State(LoseLifeState, new Clip(LoseLifeLength)
            .Scale(petals, 1f, (0.1f, 0.82f, Ease.OutQuad), (LoseLifeLength, 1f, Ease.OutBack))
            .Scale(crown, 1f, (0.1f, 1.14f, Ease.OutQuad), (LoseLifeLength, 1f, Ease.InOutSine))
            .Scale(fillBG, 1f, (LoseLifeLength, 1f)))
            .Then(BallRafflesia.Anim_RafflesiaIdle);
        // The flower withers: the petals curl in and turn away, the crown swells and bursts into spores.
        animator.State(WitherState, new Clip(WitherLength)
            .Scale(petals, 1f, (0.25f, 1.15f, Ease.OutQuad), (WitherLength, 0.35f, Ease.InQuad))
            .Angle(petals, 0f, (WitherLength, 70f, Ease.InQuad))
            .Scale(crown, 1f, (0.45f, 1.25f, Ease.OutQuad), (WitherLength, 0.7f, Ease.InQuad))
            .Scale(fillBG, 1f, (0.45f, 1.2f, Ease.OutQuad), (WitherLength, 0.6f, Ease.InQuad))
            .AtEnd(killAnim.Kill));
        animator.FromAny(WitherState, When.Trigger(BallRafflesia.AnimParam_RafflesiaMinusLife), When.Below(BallRafflesia.AnimParam_RafflesiaLife, 1f));
        animator.FromAny(LoseLifeState, When.Trigger(BallRafflesia.AnimParam_RafflesiaMinusLife));
        animator.Default(BallRafflesia.AnimParam_RafflesiaLife, 1f);
        flower.Add(animator);
        flower.Add(killAnim);
        // The warning glow pulses for as long as it shows.
        warning.gameObject.Add(new Animator(Clip.Loop(0.9f, "Anim_Rafflesia_Warning")
            .Scale(warning, 0.9f, (0.45f, 1.12f, Ease.InOutSine), (0.9f, 0.9f, Ease.InOutSine))));
        root.Add(BallTemplates.Animate(visual));
        var rafflesia = root.Add(new BallRafflesia
        {
            m_spriteRenderer = body,
            m_spriteRendererDashes = dashes,
            m_spriteRendererLinked = marker,
            m_spriteNumber = number,
            m_spriteNumberInk = ink,
            so_numberSprite = SO_NumberSprite.GetInstance(),
            m_defaultSprites = [],
            m_poisonSprites = [],
            m_hintBallColorSet = BallTemplates.HintColors,
            m_spritePetals = petalRenderers,
            m_spriteBallFill = crown,
            m_spriteBallFillBG = fillBG,
            m_rafflesiaAnimator = animator,
            m_rafflesiaParticle = warning,
            m_rafflesiaSpriteDatas = [.. CreatureArt.AllTones.Select(tones =>
            {
                var (p, f, h) = CreatureArt.Rafflesia(tones.Colour);
                return new BallRafflesia.RafflesiaSpriteData(tones.Colour, [p, p, p, p, p], f, h, CreatureArt.ColorOf(tones.Light));
            })],
            m_numberInks = Inks,
        });
        killAnim.parent = rafflesia;
        return rafflesia;
    }

    static BallDurian BuildDurian()
    {
        var (root, visual) = Frame("BallDurian");
        var body = Piece(visual, "Body", CreatureArt.Durian, BodyOrder);
        var dashes = Piece(visual, "Dashes", BallArt.Dashes, DashesOrder, active: false);
        // It breathes slowly, heavy and content.
        body.gameObject.Add(Breathing(body, 3.2f, "Anim_Durian_Idle"));
        root.Add(BallTemplates.Animate(visual));
        return root.Add(new BallDurian
        {
            m_spriteRenderer = body,
            m_spriteRendererDashes = dashes,
            m_particleType = EParticle.DURIAN_EXPLODE,
            presetColor = EColor.NONE,
        });
    }

    // A breath of the given seconds: halfway through, the piece stands a little taller and a little narrower.
    static Animator Breathing(SpriteRenderer piece, float seconds, string state) => new(Clip.Loop(seconds, state)
        .ScaleY(piece, 1f, (seconds / 2f, 1.05f, Ease.InOutSine), (seconds, 1f, Ease.InOutSine))
        .ScaleX(piece, 1f, (seconds / 2f, 0.97f, Ease.InOutSine), (seconds, 1f, Ease.InOutSine)));

    static (SpriteRenderer Number, SpriteRenderer Ink) Number(SceneObject visual)
    {
        var number = Piece(visual, "Number", BallArt.Numbers[1], NumberOrder);
        var ink = Piece(visual, "NumberInk", BallArt.NumberInks[1], InkOrder);
        number.transform.LocalScale = ink.transform.LocalScale = new(NumberScale, NumberScale, 1f);
        return (number, ink);
    }
}
