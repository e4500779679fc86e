/*
 * Builds Nuk once as a tree of joints and pictures, for the UI or for the world. Both factories
 * scale a stand so that FullHeight comes out at the wanted height, and hand the constructor a
 * delegate that makes each picture's drawing component. The constructor creates pieces from back
 * to front and keeps the transforms that Pose moves every frame.
 */
namespace KALMO;

// Lengths are the puppet's own units, from between his feet. Each picture is centred on its joint.
public sealed partial class NukRig
{
    const float FullHeight = 250;
    const float PixelsPerUnit = 1.5f;

    static readonly Vector2 Neck = new(0, 88), Foot = new(-30, 15);
    static readonly Sprite Tail = new("nuk/tail"), Ear = new("nuk/ear"), Sprout = new("nuk/sprout"), Paw = new("nuk/foot");
    static readonly Sprite Arm = new("nuk/arm"), RaisedArm = new("nuk/arm-raised"), Body = new("nuk/body");
    static readonly Sprite Neckerchief = new("nuk/neckerchief"), Head = new("nuk/head");

    readonly Func<Sprite, Vector2, Component> _draw;
    readonly Transform _figure, _nape, _neck, _sprout, _tail;
    readonly Transform[] _ears, _feet, _arms, _raisedArms;
    readonly Action<Sprite> _setFace;
    int _pieceCount;

    NukRig(Transform stand, Func<Sprite, Vector2, Component> draw)
    {
        _draw = draw;
        _figure = Joint(stand, "Figure");
        _tail = Piece(_figure, Tail, new(44, 48));
        // Nape and neck move as one in Pose, but ears and sprout lie behind the body and the head
        // before it, so one joint can't carry both. Offsets under them count from Neck: with no
        // nod, the sprout rests at 88 + 108 = 196.
        _nape = Joint(_figure, "Nape");
        _ears = Pair(_nape, Ear, new(-52, 76));
        _sprout = Piece(_nape, Sprout, new(0, 108));
        _feet = Pair(_figure, Paw, Foot);
        _raisedArms = Pair(_figure, RaisedArm, new(-40, 59));
        Piece(_figure, Body, new(0, 56));
        _arms = Pair(_figure, Arm, new(-47, 67));
        Piece(_figure, Neckerchief, new(0, 68));
        _neck = Joint(_figure, "Neck");
        Piece(_neck, Head, new(0, 51));
        var face = Piece(_neck, Smile, new(0, 35)).gameObject;
        // The face has just one of these, whichever _draw made, so the choice is settled here
        // once.
        var (image, renderer) = (face.Get<Image>(), face.Get<SpriteRenderer>());
        _setFace = image != null ? sprite => image.Sprite = sprite : sprite => renderer!.Sprite = sprite;
    }

    /// <summary>He fills a rectangle of that height, in screen units.</summary>
    public static NukRig ForUi(NukMood mood, float height)
    {
        var stand = Kit.Box(0, 0).Named("Stand").At(0, 0, Anchor.Bottom);
        stand.transform.SetScale(height / FullHeight);
        // Mood is set before Add because OnEnable takes its first pose from it, without a blend.
        var rig = new NukRig(stand.transform, (sprite, _) => new Image(sprite) { RaycastTarget = false }) { Mood = mood };
        return Kit.Box(height, height, stand).Named("Nuk").Add(rig);
    }

    /// <summary>He stands on his object's position; the height is in world units.</summary>
    public static NukRig ForWorld(NukMood mood, float height, int sortingOrder)
    {
        var stand = new SceneObject("Stand");
        stand.transform.SetScale(height / FullHeight);
        var rig = new NukRig(stand.transform, (sprite, size) => new SpriteRenderer(sprite) { Size = size, SortingOrder = sortingOrder });
        rig.Mood = mood;
        return new SceneObject("Nuk").WithChildren(stand).Add(rig);
    }

    static Transform Joint(Transform parent, string name) => parent.gameObject.AddChild(new SceneObject(name, new UiRect())).transform;

    Transform Piece(Transform parent, Sprite sprite, Vector2 at)
    {
        // World sprites share one sorting order, so depth keeps them apart: the body, the ninth
        // piece, gets z -0.0009.
        const float depthStep = -0.0001f;
        var size = sprite.Size / PixelsPerUnit;
        var rect = new UiRect { SizeDelta = size, LocalPosition = at.WithZ(++_pieceCount * depthStep) };
        return parent.gameObject.AddChild(new SceneObject(sprite.Name, rect).With(_draw(sprite, size))).transform;
    }

    /// <summary>
    /// The second piece hangs from a joint with x flipped, so -52 shows at 52 and Pose uses one
    /// formula for both sides.
    /// </summary>
    Transform[] Pair(Transform parent, Sprite sprite, Vector2 leftAt) =>
        [Piece(parent, sprite, leftAt), Piece(Joint(parent, "Mirror").Mirrored(), sprite, leftAt)];
}
