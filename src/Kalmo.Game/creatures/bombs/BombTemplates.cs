/*
 * Builds the tap bombs and their blast areas in code, each behind a template that holds the
 * function to build it. A bomb starts from Root, which gives it look, body and collider; Animate
 * then makes its selected pop, and Dress also hands Animate the bomb itself, so that a mergeable
 * one gets a merge clip. The merged-ball templates form a chain: two circles make a cross, two
 * crosses a double circle, two double circles a rain bomb. The fields stand in the reverse of that
 * chain, so the static fields a builder reads are declared above it.
 */
namespace KALMO;

/// <summary>The tap bombs and their blast areas as they are built.</summary>
public static class BombTemplates
{
    /// <summary>Blast effects lie under the balls' sprites until the armed bomb lifts them over the board.</summary>
    public const int EffectBaseOrder = 1;

    const string Idle = "Idle";
    /// <summary>
    /// Must equal the parameter name that BombSteps.PlaySelectedAnimation sets, or the selected
    /// clip would fall back to idle after one pop even when asked to loop.
    /// </summary>
    const string Loop = "Loop";

    // World units between two bombs' centres at which they merge: resting neighbours touch at 0.64.
    const float MergeDistance = 0.75f;

    // Seconds of the merge clip.
    const float MergeClipLength = 0.5f;

    // World units: the bands run past every screen edge.
    const float BandLength = 30f;

    static readonly Color BlastTint = Color.Hex(0xFFF3C4).WithAlpha(0.45f);
    /// <summary>
    /// Shared by the circle, cross and rain previews; fainter than the 0.45 of the rain bomb's
    /// armed rays.
    /// </summary>
    static readonly Color PreviewTint = Color.Hex(0xFFFFFF).WithAlpha(0.3f);

    public static readonly ITemplate<ABombCollider> CircleArea = new Template<ABombCollider>(() => CircleShape("BombColliderCircle", 1f));
    /// <summary>
    /// Multiplier 2 doubles the radius, so the circle covers four times the ground of CircleArea,
    /// and BlastCircle.Prepare gives it 40 result slots instead of 20.
    /// </summary>
    public static readonly ITemplate<ABombCollider> DoubleCircleArea = new Template<ABombCollider>(() => CircleShape("BombColliderCircleDouble", 2f));
    public static readonly ITemplate<ABombCollider> CrossArea = new Template<ABombCollider>(CrossShape);

    /// <summary>
    /// Ends the merge chain: it is built without Dress, so its animator has no merge state, and its
    /// armed and preview effects are its own children instead of an area template.
    /// </summary>
    public static readonly ITemplate<BallRainBomb> Rain = new Template<BallRainBomb>(BuildRain);

    public static readonly ITemplate<BallTouchableBombCircleDouble> CircleDouble = new Template<BallTouchableBombCircleDouble>(() =>
    {
        var root = Root("BallTouchableBombCircleDouble", BallArt.BombCircleDouble, out var body, out var dashes);
        // MergeDistance replaces the class default of 0.5, which two resting bombs 0.64 apart
        // would not come within.
        return Dress(root, new BallTouchableBombCircleDouble
        {
            m_spriteRenderer = body,
            m_spriteRendererDashes = dashes,
            m_prefabBombCollider = DoubleCircleArea,
            m_prefabMergedBall = Rain,
            m_mergeDistance = MergeDistance,
            m_mergeSound = ESound.BOMB_COLOR_MERGE,
            m_mergeSpawnParticle = EParticle.RAINBOMB_COMBINE,
            m_killSoundType = ESound.BOMB_BIG_EXPLODE,
            m_particleType = EParticle.BOMBCIRCLEDOUBLE_EXPLODE,
            m_touchSoundType = ESound.BOMB_BIG_ACTIVATE,
        });
    });

    public static readonly ITemplate<BallTouchableBombCross> Cross = new Template<BallTouchableBombCross>(() =>
    {
        var root = Root("BallTouchableBombCross", BallArt.BombCross, out var body, out var dashes);
        // The merge sound and particle are those of the bomb that results, here the double circle,
        // while the kill and touch effects are the cross's own. The circle and double circle
        // follow the same rule.
        return Dress(root, new BallTouchableBombCross
        {
            m_spriteRenderer = body,
            m_spriteRendererDashes = dashes,
            m_prefabBombCollider = CrossArea,
            m_prefabMergedBall = CircleDouble,
            m_mergeDistance = MergeDistance,
            m_mergeSound = ESound.BOMB_BIG_MERGE,
            m_mergeSpawnParticle = EParticle.BOMBCIRCLEDOUBLE_COMBINE,
            m_killSoundType = ESound.BOMB_CROSS_EXPLODE,
            m_particleType = EParticle.BOMBCROSS_EXPLODE,
            m_touchSoundType = ESound.BOMB_CROSS_ACTIVATE,
        });
    });

    public static readonly ITemplate<BallTouchableBombCircle> Circle = new Template<BallTouchableBombCircle>(() =>
    {
        var root = Root("BallTouchableBombCircle", BallArt.BombCircle, out var body, out var dashes);
        return Dress(root, new BallTouchableBombCircle
        {
            m_spriteRenderer = body,
            m_spriteRendererDashes = dashes,
            m_prefabBombCollider = CircleArea,
            m_prefabMergedBall = Cross,
            m_mergeDistance = MergeDistance,
            m_mergeSound = ESound.BOMB_CROSS_MERGE,
            m_mergeSpawnParticle = EParticle.BOMBCROSS_COMBINE,
            m_killSoundType = ESound.BOMB_NORMAL_EXPLODE,
            m_particleType = EParticle.BOMBCIRCLE_EXPLODE,
            m_touchSoundType = ESound.BOMB_NORMAL_ACTIVATE,
        });
    });

    /// <summary>
    /// Uses the circle bomb's area, so it reaches just as far, but it has no merged ball and no
    /// merge clip.
    /// </summary>
    public static readonly ITemplate<BallBombNuk> Nuk = new Template<BallBombNuk>(BuildNuk);

    /// <summary>
    /// The mascot bomb of a win: it pops up where a firework lands, and when its turn comes it swells and shakes with glee
    /// before it blows like a circle bomb, in fireworks.
    /// </summary>
    static BallBombNuk BuildNuk()
    {
        var root = Root("BallBombNuk", BallArt.BombNuk, out var body, out var dashes);
        var visual = root.transform.Children[0].gameObject;
        // Created before the clips because their timed callbacks capture it to play sounds.
        var voice = body.gameObject.Add(new FmodPlayAnimKey());
        var mascot = new Animator();
        mascot.State(BallBombNuk.AnimState_BallBombNuk_Appear, new Clip(0.3f)
                .Scale(body, 0.2f, (0.18f, 1.18f, Ease.OutBack), (0.3f, 1f, Ease.InOutSine))
                .Angle(body, -20f, (0.3f, 0f, Ease.OutCubic))
                .At(0f, () => voice.PlayEvent(ESound.NUK_SPAWN)))
            .Then(Idle);
        mascot.State(Idle);
        // The fuse catches as it crouches, and it cheers at the top of its swell.
        mascot.State(BallBombNuk.AnimState_BallBombNuk_Collected, new Clip(GameData.CLASSIC_RECURSIVE_BOMBING_SPEED)
            .Scale(body, 1f, (0.12f, 0.86f, Ease.OutQuad), (0.3f, 1.28f, Ease.OutBack), (0.5f, 1.36f))
            .Angle(body, 0f, (0.2f, -9f), (0.28f, 9f), (0.36f, -9f), (0.44f, 9f), (0.5f, 0f))
            .At(0f, () => voice.PlayEvent(ESound.BOMB_EPIC_ACTIVATE))
            .At(0.28f, () => voice.PlayEvent(ESound.NUK_CLEAR)));
        // The mascot's clips move the body sprite and sit on the body's object; the selected pop
        // is a second animator on the root, so the bomb carries two that are played separately.
        body.gameObject.Add(mascot);
        root.Add(Animate(visual, null));
        return root.Add(new BallBombNuk
        {
            m_spriteRenderer = body,
            m_spriteRendererDashes = dashes,
            m_animatorBallBombNuk = mascot,
            m_prefabBombCollider = CircleArea,
            m_killSoundType = ESound.BOMB_EPIC_EXPLODE,
            m_particleType = EParticle.NUK_BOMB_EXPLODE,
            m_touchSoundType = ESound.BOMB_EPIC_ACTIVATE,
        });
    }

    static BallRainBomb BuildRain()
    {
        var root = Root("BallRainBomb", BallArt.BombRain, out var body, out var dashes);
        // BombParticleRainBomb gathers the sprites under its own object, so the preview is a
        // sibling: lifting the armed rays to the front leaves it where it is.
        var armed = root.AddChild(new SceneObject("Armed").With(Effect(EffectArt.Rays, 2.2f, BlastTint), new BombParticleRainBomb()));
        var preview = root.AddChild(new SceneObject("Preview").With(Effect(EffectArt.Rays, 2.2f, PreviewTint)));
        var bomb = new BallRainBomb
        {
            m_spriteRenderer = body,
            m_spriteRendererDashes = dashes,
            bombParticleRainBomb = armed.Require<BombParticleRainBomb>(),
            m_idleBombCollider = preview,
            m_killSoundType = ESound.BOMB_COLOR_EXPLODE,
            m_particleType = EParticle.RAINBOMB_EXPLODE,
            m_touchSoundType = ESound.BOMB_COLOR_ACTIVATE,
        };
        // Child 0 is still the bomb's look, because Root added it before the two effects. An
        // effect placed ahead of it would get the pop instead.
        root.Add(Animate(root.transform.Children[0].gameObject, null));
        return root.Add(bomb);
    }

    /// <summary>
    /// The bomb goes to Animate as well as onto the root, since the merge clip takes its name from
    /// the bomb and reports its end back to it.
    /// </summary>
    static T Dress<T>(SceneObject root, T bomb) where T : BallTouchableBombMergeable
    {
        root.Add(Animate(root.transform.Children[0].gameObject, bomb));
        return root.Add(bomb);
    }

    static SceneObject Root(string name, Sprite art, out SpriteRenderer body, out SpriteRenderer dashes)
    {
        var root = new SceneObject(name) { Tag = GameData.TAG_BALL, Layer = BallTemplates.BallLayer };
        root.AddChild(BallTemplates.BombLook(art, out body, out dashes));
        // The collider must be a circle: BombColliderCross.Init throws for any other shape and
        // takes the half width of its bands from this radius.
        return root.With(new PhysicsBody { Mass = 1f }, new CircleCollider(BallTemplates.Radius));
    }

    /// <summary>A pop when the bomb is picked, again and again while "Loop" is on, and the merge: a swell, then a squeeze.</summary>
    static Animator Animate(SceneObject visual, BallTouchableBombMergeable? bomb)
    {
        var animator = new Animator();
        animator.State(Idle);
        // The conditional step has to come first: with "Loop" on the clip re-enters itself,
        // otherwise it falls through to idle.
        animator.State(BallTouchableBomb.AnimState_BombSelected, new Clip(0.3f)
            .Scale(visual, 1f, (0.1f, 1.2f, Ease.OutQuad), (0.3f, 1f, Ease.InOutSine)))
            .Then(BallTouchableBomb.AnimState_BombSelected, When.On(Loop)).Then(Idle);
        // PlayMergeAnimation looks the clip up by this name to work out its frame count, which
        // stays 0 if none is found. The end callback is what turns HasFinishMergeAnimation true.
        if (bomb != null)
            animator.State(BallTouchableBombMergeable.AnimState_BallCombined, new Clip(MergeClipLength, bomb.m_bombMergeAnimName)
                .Scale(visual, 1f, (0.2f, 1.25f, Ease.OutQuad), (MergeClipLength, 0.6f, Ease.InQuad))
                .AtEnd(bomb.SetMergeAnimationFinish));
        return animator;
    }

    // The armed blast is a shimmer that the area sizes to its reach when it starts.
    static ABombCollider CircleShape(string name, float multiplier)
    {
        // The ring's full width, twice the radius that BlastCircle tests with the same multiplier,
        // so the preview shows the circle that is searched.
        var size = 2f * GameData.CIRCLE_BOMB_RADIUS * multiplier;
        var blast = Effects.BombCircle();
        var preview = Effect(EffectArt.Ring, size, PreviewTint);
        var area = new BombColliderCircle { m_multiplier = multiplier, m_particle = blast, m_colliderParticleList = [preview] };
        new SceneObject(name).With(area).WithChildren(blast.gameObject, new SceneObject("Preview").With(preview));
        return area;
    }

    static ABombCollider CrossShape()
    {
        // Repeats the 0.85 of BombColliderCross.Init, so change both together or the drawn bands
        // no longer match the ones that hit. A ball radius of 0.32 gives a band 0.544 wide.
        var width = 2f * BallTemplates.Radius * 0.85f;
        var preview = new[] { Band(width, false, PreviewTint), Band(width, true, PreviewTint) };
        var area = new BombColliderCross { m_colliderParticleList = preview };
        var (vertical, horizontal) = (Effects.BombBand(width), Effects.BombBand(width));
        // Both blast bands are made alike, so one is turned upright; the preview bands need no
        // turn, as Band swaps their width and length.
        vertical.transform.LocalAngle = 90f;
        new SceneObject("BombColliderCross").With(area).WithChildren(
            vertical.gameObject, horizontal.gameObject, new SceneObject("PreviewV").With(preview[0]), new SceneObject("PreviewH").With(preview[1]));
        return area;
    }

    static SpriteRenderer Effect(Sprite sprite, float size, Color tint) =>
        new(sprite) { Size = new(size, size), Color = tint, SortingOrder = EffectBaseOrder, StaysUpright = true };

    /// <summary>
    /// Only the picture is BandLength long; the bands that find balls end at the camera's view.
    /// </summary>
    static SpriteRenderer Band(float width, bool horizontal, Color tint) =>
        new(EffectArt.Lane) { Size = horizontal ? new(BandLength, width) : new(width, BandLength), Color = tint, SortingOrder = EffectBaseOrder, StaysUpright = true };
}
