/*
 * Builds the object trees for the cage and for the bird it releases, each behind a template that
 * wraps its build method. A build makes the root, hangs the pictures and animators under it, and
 * adds the BirdCage or Bird component last, because that component is handed the pieces already
 * made. Physics stays on the cage's root while pictures sit below it, so scaling a picture leaves
 * the collider alone. The cage also receives the Bird template as its prefab.
 */
namespace KALMO;

/// <summary>The bird cage and its bird as they are built.</summary>
public static class FlyerTemplates
{
    const int MarkerOrder = BallTemplates.MarkerOrder;
    /// <summary>
    /// Higher orders draw over lower ones: the caged bird at 3 sits between the back at 2 and the
    /// bars at 4, with the glow and then the padlocks in front.
    /// </summary>
    const int BackOrder = 2;
    const int BirdOrder = 3;
    const int BarsOrder = 4;
    const int SelectionOrder = 5;
    const int LockerOrder = 6;
    const int DashesOrder = BallTemplates.DashesOrder;

    // A flying bird keeps over the board's pieces and under the HUD.
    const int FlyingOrder = 9;

    const string Idle = "Idle";
    /// <summary>
    /// Suffix that names the state a padlock holds after its selection jump, giving
    /// "Anim_BirdCage_LockSelectedLoop".
    /// </summary>
    const string Loop = "Loop";

    // Where the four padlocks hang on the cage's base, in the picture's pixels from its middle.
    // A cage is drawn a little larger than a ball, so that its padlocks read among the numbers.
    const float CageScale = 1.12f;

    /// <summary>
    /// The length of this array also sets how many lockers a cage gets.
    /// </summary>
    static readonly Vector2[] LockerPlaces = [new(-36f, -33f), new(-12f, -40f), new(12f, -40f), new(36f, -33f)];

    /// <summary>
    /// BuildCage reads the Bird field, which is initialised after this one, so it must not run
    /// during this initialiser or the prefab would be null.
    /// </summary>
    public static readonly Template<BirdCage> Cage = new(BuildCage);
    public static readonly Template<Bird> Bird = new(BuildBird);

    static BirdCage BuildCage()
    {
        var root = new SceneObject("BirdCage") { Tag = GameData.TAG_BALL, Layer = BallTemplates.BallLayer };
        var visual = root.AddChild(new SceneObject("Visual"));
        // The collider keeps a ball's radius although the cage's pictures are drawn 1.12 times
        // larger.
        root.With(new PhysicsBody { Mass = 1f }, new CircleCollider(BallTemplates.Radius));
        var marker = Piece(visual, "Linked", BallArt.Linked, MarkerOrder);
        marker.gameObject.Inactive();
        var back = Piece(visual, "Body", FlyerArt.CageBack, BackOrder, CageScale);
        var bird = Piece(visual, "Bird", FlyerArt.CageBird, BirdOrder, CageScale);
        var bars = Piece(visual, "Bars", FlyerArt.CageBars, BarsOrder, CageScale);
        var floor = Piece(visual, "Base", FlyerArt.CageBase, BarsOrder, CageScale);
        // Starts inactive, like the linked marker and the dashes; the component gets a reference
        // to each.
        var selection = visual.AddChild(new SceneObject("LockSelection").With(
            new SpriteRenderer(EffectArt.Glow) { SortingOrder = SelectionOrder, Color = Color.Hex(0xFFF3C4) }));
        selection.transform.SetScale(0.45f);
        selection.Inactive();
        var dashes = Piece(visual, "Dashes", BallArt.Dashes, DashesOrder);
        dashes.gameObject.Inactive();

        // The caged bird hops and looks about while it waits.
        bird.gameObject.Add(Looping(Idle, Clip.Loop(2.4f)
            .Y(bird, 0f, (0.2f, 0.03f, Ease.OutQuad), (0.4f, 0f, Ease.InQuad), (1.4f, 0f), (1.6f, 0.03f, Ease.OutQuad), (1.8f, 0f, Ease.InQuad))
            .Angle(bird, 0f, (1.0f, 0f), (1.15f, 8f, Ease.OutQuad), (1.9f, 8f), (2.1f, 0f, Ease.InOutSine))));

        var groups = visual.AddChild(new SceneObject("Lockers"));
        var lockers = new LockerData[LockerPlaces.Length];
        for (var i = 0; i < lockers.Length; i++)
            lockers[i] = Locker(groups, i);
        root.Add(BallTemplates.Animate(visual));
        return root.Add(new BirdCage
        {
            m_spriteRenderer = back,
            m_spriteRendererOverlays = [bars, floor],
            m_spriteRendererDashes = dashes,
            m_spriteRendererLinked = marker,
            m_hintBallColorSet = BallTemplates.HintColors,
            m_lockerDatas = lockers,
            m_birdPrefab = Bird,
            m_lockSelectionParticle = selection,
            m_birdSpriteRenderer = bird,
            m_birdCageSelectedSprite = FlyerArt.CageBackLinked,
            m_birdCageNonSelectedSprite = FlyerArt.CageBack,
            m_killSoundType = ESound.BIRD_FREE,
            m_particleType = EParticle.BIRD_CAGE_DIE,
            presetColor = EColor.COLORLESS,
        });
    }

    // A padlock that sways on its shackle, and jumps and shakes when the link picks it.
    static LockerData Locker(SceneObject groups, int index)
    {
        // The group carries place and size and the child picture is what the clips move, so an
        // animated scale of 1 means the group's 1.12 * 1.2 = 1.344.
        var group = groups.AddChild(new SceneObject($"Locker{index}"));
        // The offset grows with CageScale so that the padlock stays on the enlarged base: -36
        // pixels becomes -40.32 before the division into world units.
        group.transform.LocalPosition = (LockerPlaces[index] * CageScale / Sprite.BoardPixelsPerUnit).WithZ();
        group.transform.SetScale(CageScale * 1.2f);
        // Red is only the starting picture; LockerData replaces it when a colour is set.
        var sprite = new SpriteRenderer(FlyerArt.LockerRed) { SortingOrder = LockerOrder, StaysUpright = false };
        var picture = group.AddChild(new SceneObject("Lock").With(sprite));
        // Each sways at its own pace, so that the row never swings as one.
        var beat = 0.45f + index * 0.06f;
        var animator = new Animator();
        // One full sway lasts four beats: 1.8 seconds for the first padlock and 2.52 for the
        // fourth.
        animator.State(LockerData.Anim_Idle, Clip.Loop(beat * 4f)
            .Angle(picture, 0f, (beat, 6f, Ease.InOutSine), (beat * 2f, 0f, Ease.InOutSine), (beat * 3f, -6f, Ease.InOutSine), (beat * 4f, 0f, Ease.InOutSine)));
        // Ends at scale 1.25 and angle 0, the pose the held state starts from, so the change
        // between them shows no jump.
        animator.State(LockerData.Anim_Selected, new Clip(0.3f)
            .Scale(picture, 1f, (0.12f, 1.4f, Ease.OutBack), (0.3f, 1.25f, Ease.InOutSine))
            .Angle(picture, 0f, (0.08f, -12f), (0.16f, 12f), (0.24f, -6f), (0.3f, 0f)))
            .Then(LockerData.Anim_Selected + Loop);
        animator.State(LockerData.Anim_Selected + Loop, Clip.Loop(0.6f)
            .Scale(picture, 1.25f, (0.3f, 1.32f, Ease.InOutSine), (0.6f, 1.25f, Ease.InOutSine)))
            .Then(LockerData.Anim_Selected + Loop);
        group.Add(animator);
        // Animator and renderer are the ones just attached to this group, so each locker moves and
        // recolours on its own.
        return new LockerData
        {
            so_colorSprite = SO_ColorSprite.GetInstance(),
            spriteRendererColor = sprite,
            lockerGroup = group,
            lockerAnimator = animator,
        };
    }

    static Bird BuildBird()
    {
        var root = new SceneObject("Bird");
        // The picture's beak points along the bird's heading; it turns upright again whichever way it flies.
        var look = root.AddChild(new SceneObject("Visual"));
        // The quarter turn is on the child, leaving the root's angle to mean the heading alone.
        look.transform.LocalAngle = 90f;
        var body = new SpriteRenderer(FlyerArt.Bird) { SortingOrder = FlyingOrder };
        // FlyerFacing reads its parent's angle, so it has to sit on this child; at a heading of 90
        // degrees it makes the child's Y scale negative.
        look.With(body, new FlyerFacing());
        look.transform.SetScale(0.62f);
        look.Add(Looping(Idle, Clip.Loop(0.36f)
            .Squash(look, 1f, (0.12f, 0.86f, Ease.OutQuad), (0.36f, 1f, Ease.InOutSine))));
        // Hangs on the root rather than the picture, so it turns with the heading but is untouched
        // by the mirroring and the wing beat.
        var trail = root.AddChild(new SceneObject("Trail").With(
            new SpriteRenderer(EffectArt.Glow) { SortingOrder = FlyingOrder - 1, Color = Color.Hex(0xFFF3C4).WithAlpha(0.55f) }));
        trail.transform.LocalPosition = new Vector3(0f, -0.28f, 0f);
        trail.transform.LocalScale = new Vector3(0.35f, 0.8f, 1f);
        trail.Inactive();
        return root.Add(new Bird { m_trailGO = trail });
    }

    /// <summary>
    /// Adds no following state, so the clip passed in must be a loop to keep moving.
    /// </summary>
    static Animator Looping(string state, Clip clip)
    {
        var animator = new Animator();
        animator.State(state, clip);
        return animator;
    }

    /// <summary>
    /// Scales the new piece and not its parent, and returns the renderer, through which callers
    /// reach the object to hide or animate it.
    /// </summary>
    static SpriteRenderer Piece(SceneObject visual, string name, Sprite sprite, int order, float scale = 1f)
    {
        var renderer = new SpriteRenderer(sprite) { SortingOrder = order, StaysUpright = false };
        visual.AddChild(new SceneObject(name).With(renderer)).transform.SetScale(scale);
        return renderer;
    }
}
