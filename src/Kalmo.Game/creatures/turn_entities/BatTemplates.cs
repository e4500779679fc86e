/*
 * Builds the bat as a tree of scene objects and hands it out through one template. Build makes a
 * handle and a body under a root, Piece hangs the wings and face on the body, and Animate writes
 * the clips that move those three renderers. The sucking clip's timed events call the relay on the
 * body, which passes them to the Bat component on the root. State names come from constants on
 * Bat, so the clips and the bat's own logic must keep using the same ones.
 */
namespace KALMO;

/// <summary>The bat as it is built: a handle, and under it the body that flies, with its wings and its clips.</summary>
public static class BatTemplates
{
    const int HandleOrder = 3;
    /// <summary>
    /// One below the face, so the face covers the inner edges of both wings.
    /// </summary>
    const int WingOrder = 8;
    const int BodyOrder = 9;

    // The wings folded about the body, and spread.
    const float Folded = 0.42f;
    /// <summary>
    /// Both are X scales of a wing, so 1 is its drawn width and 0.42 a narrow strip of it.
    /// </summary>
    const float Spread = 1f;

    // Seconds into the sucking clip of its two moments; both fall within the bat's 0.7 s suck.
    const float BiteAt = 0.15f;
    /// <summary>
    /// The bite at 0.15 meets the face's first squeeze, 0.86; the drain at 0.4 falls within the
    /// second, between 1.06 at 0.3 and 0.88 at 0.45.
    /// </summary>
    const float DrainAt = 0.4f;

    /// <summary>
    /// The field shares its type's name, so expressions below write KALMO.Bat to reach the type's
    /// constants.
    /// </summary>
    public static readonly ITemplate<Bat> Bat = new Template<Bat>(Build);

    static Bat Build()
    {
        var root = new SceneObject("Bat");
        root.AddChild(new SceneObject("Handle").With(new SpriteRenderer(FlyerArt.BatHandle) { SortingOrder = HandleOrder }))
            .transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        var body = root.AddChild(new SceneObject("Body"));
        body.transform.LocalPosition = new Vector3(0f, -0.2f, -0.5f);
        // Scales the wings and face together; the handle, a sibling, keeps its size.
        body.transform.SetScale(0.62f);
        var wingLeft = Piece(body, "WingLeft", FlyerArt.BatWingLeft, WingOrder);
        var wingRight = Piece(body, "WingRight", FlyerArt.BatWingRight, WingOrder);
        var face = Piece(body, "Face", FlyerArt.BatBodySleep, BodyOrder);
        // Made before the clips, which bind to its methods.
        var relay = new BatAnimationEvent();
        body.With(Animate(wingLeft, wingRight, face, relay), relay);
        // On the root, so the body's offset and scale leave it alone.
        root.Add(new CircleCollider(0.25f));
        var bat = new KALMO.Bat
        {
            m_batTransform = body.transform,
            m_batVFXColorDatas =
            [
                new(EColor.RED, BallTemplates.HintColors.RED),
                new(EColor.BLUE, BallTemplates.HintColors.BLUE),
                new(EColor.ORANGE, BallTemplates.HintColors.ORANGE),
                new(EColor.GREEN, BallTemplates.HintColors.GREEN),
                new(EColor.POISONED, BallTemplates.HintColors.POISON),
            ],
        };
        // Until this link is set, the relay drops both clip events silently.
        relay.m_batParent = bat;
        return root.Add(bat);
    }

    static Animator Animate(SpriteRenderer left, SpriteRenderer right, SpriteRenderer face, BatAnimationEvent relay)
    {
        // Each clip sets the face at time 0, so one cut short cannot leave the wrong face showing.
        void Look(Sprite sprite) => face.Sprite = sprite;
        var animator = new Animator();
        // Asleep on the handle, wings wrapped round, breathing slowly.
        animator.State(KALMO.Bat.AnimState_Idle_1, Clip.Loop(2.4f)
            .Steps<Sprite>(Look, (0f, FlyerArt.BatBodySleep))
            .ScaleX(left, Folded).ScaleX(right, Folded)
            .Squash(face, 1f, (1.2f, 0.94f, Ease.InOutSine), (2.4f, 1f, Ease.InOutSine)));
        // Now and then it wakes, stretches its wings and nods off again.
        animator.State(KALMO.Bat.AnimState_Idle_4, new Clip(1.3f)
            .Steps<Sprite>(Look, (0f, FlyerArt.BatBody), (1.1f, FlyerArt.BatBodySleep))
            .ScaleX(left, Folded, (0.3f, Spread, Ease.OutBack), (0.9f, Spread), (1.3f, Folded, Ease.InOutSine))
            .ScaleX(right, Folded, (0.3f, Spread, Ease.OutBack), (0.9f, Spread), (1.3f, Folded, Ease.InOutSine))
            .Angle(face, 0f, (0.5f, -8f, Ease.InOutSine), (0.8f, 8f, Ease.InOutSine), (1.1f, 0f, Ease.InOutSine)))
            .Then(KALMO.Bat.AnimState_Idle_1);
        animator.State(KALMO.Bat.AnimState_Transtion_2, new Clip(0.45f)
            .Steps<Sprite>(Look, (0f, FlyerArt.BatBody))
            .ScaleX(left, Folded, (0.45f, Spread, Ease.OutBack))
            .ScaleX(right, Folded, (0.45f, Spread, Ease.OutBack)))
            .Then(KALMO.Bat.AnimState_Flying);
        // The wings beat in mirror image and are back at 0 by 0.3 s, so the loop has no seam.
        animator.State(KALMO.Bat.AnimState_Flying, Clip.Loop(0.3f)
            .Steps<Sprite>(Look, (0f, FlyerArt.BatBody))
            .ScaleX(left, Spread).ScaleX(right, Spread)
            .Angle(left, 0f, (0.15f, -28f, Ease.OutQuad), (0.3f, 0f, Ease.InQuad))
            .Angle(right, 0f, (0.15f, 28f, Ease.OutQuad), (0.3f, 0f, Ease.InQuad)));
        // The bite: the bat hugs the ball, gulps twice, and its colour drains away.
        animator.State(KALMO.Bat.AnimState_Sucking, new Clip(0.7f)
            .Steps<Sprite>(Look, (0f, FlyerArt.BatBody))
            .ScaleX(left, Spread, (0.2f, 0.7f, Ease.OutQuad), (0.7f, 0.7f))
            .ScaleX(right, Spread, (0.2f, 0.7f, Ease.OutQuad), (0.7f, 0.7f))
            .Squash(face, 1f, (0.15f, 0.86f, Ease.OutQuad), (0.3f, 1.06f, Ease.InOutSine), (0.45f, 0.88f, Ease.OutQuad), (0.7f, 1f, Ease.InOutSine))
            .At(BiteAt, relay.SpawnSuckVFX)
            .At(DrainAt, relay.SpawnSuckColorVFX));
        // The angles are zeroed because flight can stop mid-beat, with a wing turned up to 28
        // degrees, and the sleeping clip that follows sets no angles.
        animator.State(KALMO.Bat.AnimState_Transtion_3, new Clip(0.4f)
            .ScaleX(left, Spread, (0.4f, Folded, Ease.InOutSine))
            .ScaleX(right, Spread, (0.4f, Folded, Ease.InOutSine))
            .Angle(left, 0f).Angle(right, 0f)
            .Steps<Sprite>(Look, (0f, FlyerArt.BatBody), (0.35f, FlyerArt.BatBodySleep)))
            .Then(KALMO.Bat.AnimState_Idle_1);
        return animator;
    }

    /// <summary>
    /// Gives each sprite its own child object, so that clips can scale and turn it independently.
    /// </summary>
    static SpriteRenderer Piece(SceneObject body, string name, Sprite sprite, int order)
    {
        var renderer = new SpriteRenderer(sprite) { SortingOrder = order };
        body.AddChild(new SceneObject(name).With(renderer));
        return renderer;
    }
}
