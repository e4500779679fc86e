/*
 * Defines the pages of the creature and obstacle tutorials. Each template field hands PageTurner a
 * tutorial type and a function listing the pages, and each page pairs a key with a second function
 * that builds its picture when called. APageTurnerTutorial then shows the pages one at a time in
 * list order, so reordering a list reorders the lesson. The helpers at the end build a creature
 * and bring it to the state a page needs, such as awake, hit or partly unlocked. A new tutorial
 * here also needs its line in All, in TutorialTables.InGame and in TutorialSchedule.
 */
using static KALMO.TutorialPictures;

namespace KALMO;

/// <summary>
/// The pages of the creature and obstacle tutorials, each true to the creature as it is built, with pictures drawn from
/// the creatures' own templates.
/// </summary>
public static class CreatureTutorialTemplates
{
    /// <summary>
    /// Intro and Sleep differ in key only and show the same sleeping bat. The red 6 that ends Wake
    /// is the ball that Drain starts from, so the two pages must keep the same colour and number to
    /// read as one story.
    /// </summary>
    public static readonly Template<ATutorial> Bat = PageTurnerTemplates.PageTurner<TutorialBat>(ECompletedTutorial.BAT, () =>
    [
        new("Tutorial/Bat/Intro", () => Of(1.3f, BatAt(awake: false))),
        new("Tutorial/Bat/Sleep", () => Of(1.3f, BatAt(awake: false))),
        new("Tutorial/Bat/Wake", () => Becomes(Of(1.1f, BatAt(awake: true)), Of(1.1f, Ball(EColor.RED, 6)))),
        new("Tutorial/Bat/Drain", () => Becomes(Of(1.1f, Ball(EColor.RED, 6)), Of(1.1f, Ball(EColor.COLORLESS, 6)))),
    ]);

    /// <summary>
    /// On the Link page the red balls open the red lock, so the cage that follows is built with
    /// blue alone. Cage fills lockers from the first, so that blue appears in the first locker, not
    /// in the second where the Intro had it.
    /// </summary>
    public static readonly Template<ATutorial> BirdCage01 = PageTurnerTemplates.PageTurner<TutorialBirdCage_01>(ECompletedTutorial.BIRDCAGE_01, () =>
    [
        new("Tutorial/BirdCage/Intro", () => Of(1.5f, Cage(EColor.RED, EColor.BLUE))),
        new("Tutorial/BirdCage/Link", () => Becomes(Link(Ball(EColor.RED, 4), Cage(EColor.RED, EColor.BLUE), Ball(EColor.RED, 6)), Of(1f, Cage(EColor.BLUE)))),
        new("Tutorial/BirdCage/Bomb", () => Side(24, Of(1.2f, BombTemplates.Circle.Build()), Of(1.2f, Cage(EColor.BLUE)))),
    ]);

    /// <summary>
    /// Opens with the same key and picture as BirdCage01, so a change to that text shows in both
    /// tutorials. Release begins with a single green lock and ends with a ball of the same green.
    /// </summary>
    public static readonly Template<ATutorial> BirdCage02 = PageTurnerTemplates.PageTurner<TutorialBirdCage_02>(ECompletedTutorial.BIRDCAGE_02, () =>
    [
        new("Tutorial/BirdCage/Intro", () => Of(1.5f, Cage(EColor.RED, EColor.BLUE))),
        new("Tutorial/BirdCage/Release", () => Becomes(Of(1.1f, Cage(EColor.GREEN)), Of(1.1f, FlyerTemplates.Bird.Build()), Of(1.1f, Ball(EColor.GREEN, 3)))),
    ]);

    public static readonly Template<ATutorial> BreakableWall = PageTurnerTemplates.PageTurner<TutorialBreakableWall>(ECompletedTutorial.BREAKABLE_WALL, () =>
    [
        new("Tutorial/Branch/Intro", () => Resting(Branch(), Ball(EColor.BLUE, 2), Ball(EColor.ORANGE, 7), Ball(EColor.BLUE, 5))),
        new("Tutorial/Branch/Durian", () => Resting(Branch(), CreatureBallTemplates.Durian.Build())),
        new("Tutorial/Branch/Eraser", () => Side(24, Kit.Picture(Art.PowerEraser, 120), Branch())),
    ]);

    public static readonly Template<ATutorial> ColorBug = PageTurnerTemplates.PageTurner<TutorialColorBug>(ECompletedTutorial.COLOR_BUG, () =>
    [
        new("Tutorial/ColorBug/Intro", () => Link(Ball(EColor.BLUE, 3), Bug(EColor.BLUE, 7))),
        new("Tutorial/ColorBug/Change", () => Becomes(Of(1.2f, Bug(EColor.BLUE, 7)), Of(1.2f, Bug(EColor.ORANGE, 7)))),
        new("Tutorial/ColorBug/Catch", () => Link(Ball(EColor.ORANGE, 1), Ball(EColor.ORANGE, 2), Bug(EColor.ORANGE, 7))),
    ]);

    public static readonly Template<ATutorial> DottedWall = PageTurnerTemplates.PageTurner<TutorialDottedWall>(ECompletedTutorial.DOTTED_WALL, () =>
    [
        new("Tutorial/DottedWall/Intro", () => Resting(Dots(), Ball(EColor.RED, 3), Ball(EColor.GREEN, 8), Ball(EColor.RED, 9))),
        new("Tutorial/DottedWall/Cross", () => Across(Dots(5), Ball(EColor.RED, 3), Ball(EColor.RED, 7))),
    ]);

    /// <summary>
    /// The second picture of Drop begins with an empty box as high as one ball at zoom 0.9, which
    /// is 0.9 times the diameter in pixels. It holds the upper place open, so the durian stands
    /// where the green ball was; change the zoom in one place and the two columns no longer line
    /// up. The two keep flags make set-up leave the dark layer and the bubble as the template has
    /// them.
    /// </summary>
    public static readonly Template<ATutorial> Durian = PageTurnerTemplates.PageTurner<TutorialDurian>(ECompletedTutorial.DURIAN, () =>
    [
        new("Tutorial/Durian/Intro", () => Of(1.5f, CreatureBallTemplates.Durian.Build())),
        new("Tutorial/Durian/Drop", () => Becomes(
            Kit.Column(0, Of(0.9f, CreatureBallTemplates.Durian.Build()), Of(0.9f, Ball(EColor.GREEN, 4))),
            Kit.Column(0, Kit.Box(0, 0.9f * 2 * BallTemplates.Radius * Sprite.BoardPixelsPerUnit), Of(0.9f, CreatureBallTemplates.Durian.Build())))),
        new("Tutorial/Durian/Bomb", () => Side(24, Of(1.2f, BombTemplates.Circle.Build()), Of(1.2f, CreatureBallTemplates.Durian.Build()))),
    ], keepTemplateBackground: true, keepTemplateBubble: true);

    public static readonly Template<ATutorial> NumberLeaf = PageTurnerTemplates.PageTurner<TutorialNumberLeaf>(ECompletedTutorial.NUMBER_LEAF, () =>
    [
        new("Tutorial/NumberLeaf/Intro", () => Link(Ball(EColor.GREEN, 6), Leaf(EColor.GREEN, 4))),
        new("Tutorial/NumberLeaf/Change", () => Becomes(Of(1.2f, Leaf(EColor.GREEN, 4)), Of(1.2f, Leaf(EColor.GREEN, 9)))),
        new("Tutorial/NumberLeaf/Catch", () => Link(Ball(EColor.GREEN, 1), Leaf(EColor.GREEN, 9))),
    ]);

    /// <summary>
    /// Hits shows layers 1, 2 and 3, which Pupa_ reaches with no hit, one hit and two hits.
    /// </summary>
    public static readonly Template<ATutorial> Pupa = PageTurnerTemplates.PageTurner<TutorialPupa>(ECompletedTutorial.PUPA_BUTTERFLY, () =>
    [
        new("Tutorial/Pupa/Intro", () => Of(1.5f, Pupa_(EColor.ORANGE, 1))),
        new("Tutorial/Pupa/Hits", () => Becomes(Of(1f, Pupa_(EColor.ORANGE, 1)), Of(1f, Pupa_(EColor.ORANGE, 2)), Of(1f, Pupa_(EColor.ORANGE, 3)))),
        new("Tutorial/Pupa/Butterfly", () => Becomes(Of(1.1f, Butterfly_(EColor.ORANGE)), Side(6, Of(0.8f, Ball(EColor.ORANGE, 2)), Of(0.8f, Ball(EColor.ORANGE, 5))))),
        new("Tutorial/Pupa/Bomb", () => Side(24, Of(1.2f, BombTemplates.Circle.Build()), Of(1.2f, Pupa_(EColor.ORANGE, 2)))),
    ]);

    /// <summary>
    /// Countdown lowers the flower's number from 3 to 1, one picture a step. Like Durian, it keeps
    /// the template's dark layer and bubble during set-up.
    /// </summary>
    public static readonly Template<ATutorial> Rafflesia = PageTurnerTemplates.PageTurner<TutorialRafflesia>(ECompletedTutorial.RAFFLESIA, () =>
    [
        new("Tutorial/Rafflesia/Intro", () => Of(1.5f, Flower(EColor.RED, 3))),
        new("Tutorial/Rafflesia/Countdown", () => Becomes(Of(0.9f, Flower(EColor.RED, 3)), Of(0.9f, Flower(EColor.RED, 2)), Of(0.9f, Flower(EColor.RED, 1)))),
        new("Tutorial/Rafflesia/Link", () => Link(Ball(EColor.RED, 8), Flower(EColor.RED, 2))),
        new("Tutorial/Rafflesia/Poison", () => Link(Ball(EColor.POISONED, 4), Ball(EColor.POISONED, 6))),
    ], keepTemplateBackground: true, keepTemplateBubble: true);

    /// <summary>
    /// Intro spells out its ball and ice because it is shown at zoom 1.5, while Iced is fixed at 1.
    /// Both use a blue 5, so the ball stays the same from page to page.
    /// </summary>
    public static readonly Template<ATutorial> SnowBall = PageTurnerTemplates.PageTurner<TutorialSnowBall>(ECompletedTutorial.SNOWBALL, () =>
    [
        new("Tutorial/Ice/Intro", () => Of(1.5f, Ball(EColor.BLUE, 5), Layer(AttacherTemplates.FrozenLayer.Build(), 3))),
        new("Tutorial/Ice/Layers", () => Becomes(Iced(3), Iced(2), Iced(1))),
        new("Tutorial/Ice/Link", () => Side(10, Iced(2), Link(Ball(EColor.RED, 3), Ball(EColor.RED, 7)))),
        new("Tutorial/Ice/Bomb", () => Side(24, Of(1.2f, BombTemplates.Circle.Build()), Iced(3))),
    ]);

    /// <summary>
    /// The ball under the spider changes from orange 4 to blue 7 on the Jump page, which is what
    /// tells the two places apart. Hit shows the spider with 2 lives, one fewer than the 3 of the
    /// pages before it.
    /// </summary>
    public static readonly Template<ATutorial> Spider = PageTurnerTemplates.PageTurner<TutorialSpider>(ECompletedTutorial.SPIDER, () =>
    [
        new("Tutorial/Spider/Intro", () => Of(1.5f, Ball(EColor.ORANGE, 4), Layer(AttacherTemplates.Web.Build(), 1), Spider_(3))),
        new("Tutorial/Spider/Jump", () => Becomes(
            Of(1f, Ball(EColor.ORANGE, 4), Layer(AttacherTemplates.Web.Build(), 1), Spider_(3)),
            Of(1f, Ball(EColor.BLUE, 7), Layer(AttacherTemplates.Web.Build(), 1), Spider_(3)))),
        new("Tutorial/Spider/Hit", () => Side(10, Of(1f, Ball(EColor.ORANGE, 4), Layer(AttacherTemplates.Web.Build(), 1), Spider_(2)),
            Link(Ball(EColor.GREEN, 2), Ball(EColor.GREEN, 8)))),
        new("Tutorial/Spider/Lives", () => Becomes(Of(0.9f, Spider_(3)), Of(0.9f, Spider_(2)), Of(0.9f, Spider_(1)))),
        new("Tutorial/Spider/Bomb", () => Side(24, Of(1.2f, BombTemplates.Circle.Build()), Of(1.2f, Ball(EColor.ORANGE, 4), Layer(AttacherTemplates.Web.Build(), 1), Spider_(3)))),
    ]);

    /// <summary>
    /// Webbed carries a blue 4, so the bare ball that ends Tear must be a blue 4 too, or the web
    /// would seem to change the ball.
    /// </summary>
    public static readonly Template<ATutorial> Web = PageTurnerTemplates.PageTurner<TutorialWeb>(ECompletedTutorial.WEB, () =>
    [
        new("Tutorial/Web/Intro", () => Webbed(1.5f, 1)),
        new("Tutorial/Web/Link", () => Link(Ball(EColor.BLUE, 2), Webbed(1f, 1), Ball(EColor.BLUE, 4))),
        new("Tutorial/Web/Tear", () => Becomes(Webbed(1.1f, 1), Of(1.1f, Ball(EColor.BLUE, 4)))),
        new("Tutorial/Web/Rings", () => Becomes(Webbed(1f, 3), Webbed(1f, 2), Webbed(1f, 1))),
        new("Tutorial/Web/Bomb", () => Side(24, Of(1.2f, BombTemplates.Circle.Build()), Webbed(1.2f, 3))),
    ]);

    public static readonly Template<ATutorial> Zombie = PageTurnerTemplates.PageTurner<TutorialZombie>(ECompletedTutorial.ZOMBIE, () =>
    [
        new("Tutorial/Zombie/Intro", () => Of(1.5f, AttacherTemplates.Zombie.Build())),
        new("Tutorial/Zombie/Infect", () => Becomes(Of(1.1f, Angry()), Of(1.1f, Ball(EColor.BLUE, 5)), Of(1.1f, AttacherTemplates.Zombie.Build()))),
        new("Tutorial/Zombie/Clear", () => Side(10, Of(1f, AttacherTemplates.Zombie.Build()), Link(Ball(EColor.RED, 5), Ball(EColor.RED, 5)))),
    ]);

    /// <summary>Every page turner of the creatures and obstacles.</summary>
    public static IEnumerable<(ECompletedTutorial key, Template<ATutorial> tutorial)> All =>
    [
        (ECompletedTutorial.DOTTED_WALL, DottedWall),
        (ECompletedTutorial.SNOWBALL, SnowBall),
        (ECompletedTutorial.WEB, Web),
        (ECompletedTutorial.SPIDER, Spider),
        (ECompletedTutorial.ZOMBIE, Zombie),
        (ECompletedTutorial.DURIAN, Durian),
        (ECompletedTutorial.BREAKABLE_WALL, BreakableWall),
        (ECompletedTutorial.RAFFLESIA, Rafflesia),
        (ECompletedTutorial.COLOR_BUG, ColorBug),
        (ECompletedTutorial.NUMBER_LEAF, NumberLeaf),
        (ECompletedTutorial.BAT, Bat),
        (ECompletedTutorial.BIRDCAGE_01, BirdCage01),
        (ECompletedTutorial.BIRDCAGE_02, BirdCage02),
        (ECompletedTutorial.PUPA_BUTTERFLY, Pupa),
    ];

    /// <summary>
    /// The template is built asleep, so only the waking pages need a change of sprite.
    /// </summary>
    static Bat BatAt(bool awake)
    {
        var bat = BatTemplates.Bat.Build();
        if (awake)
            Swap(bat, FlyerArt.BatBodySleep, FlyerArt.BatBody);
        return bat;
    }

    /// <summary>
    /// Matches locks to lockers by position. With fewer locks than lockers the rest are hidden:
    /// Cage(BLUE) colours the first and hides the others. Locks beyond the last locker are ignored.
    /// </summary>
    static BirdCage Cage(params EColor[] locks)
    {
        var cage = FlyerTemplates.Cage.Build();
        var lockers = cage.m_lockerDatas;
        for (var i = 0; i < lockers.Length; i++)
        {
            // A locker without a renderer is passed over but still uses up its index, so the lock
            // at that position is not shown.
            var renderer = lockers[i].spriteRendererColor;
            if (renderer == null)
                continue;
            if (i < locks.Length)
                renderer.Sprite = SO_ColorSprite.GetInstance().GetColorSprite(locks[i]);
            else
                renderer.gameObject.SetActive(false);
        }
        return cage;
    }

    static BallColorBug Bug(EColor colour, int number) => Numbered(CreatureBallTemplates.ColorBug, colour, number);

    static BallNumberLeaf Leaf(EColor colour, int number) => Numbered(CreatureBallTemplates.NumberLeaf, colour, number);

    /// <summary>
    /// The life goes in as the ball's number, so Flower(RED, 3) reads 3.
    /// </summary>
    static BallRafflesia Flower(EColor colour, int life) => Numbered(CreatureBallTemplates.Rafflesia, colour, life);

    // A pupa that has taken the hits that bring it to the layer, by its own hit rule.
    static BallPupa Pupa_(EColor colour, int layer)
    {
        var pupa = PupaTemplates.Pupa.Build();
        pupa.SetColorType(colour);
        // Starts at 1 because a new pupa already shows the first layer: layer 3 takes two hits,
        // and layer 1 or less takes none.
        for (var hit = 1; hit < layer; hit++)
            pupa.UpdateOnSuccessMatch();
        return pupa;
    }

    static Butterfly Butterfly_(EColor colour)
    {
        var butterfly = PupaTemplates.Butterfly.Build();
        // A colour without wing data leaves the butterfly with the wings of its template.
        if (butterfly.GetColorTypeData(colour) is { } wings)
            butterfly.SetSprite(wings.spriteWings);
        return butterfly;
    }

    /// <summary>
    /// The cast relies on Init handing back a Spider; any other attacher would throw here.
    /// </summary>
    static Spider Spider_(int lives) => (Spider)Layer(AttacherTemplates.Spider.Build(), lives);

    /// <summary>
    /// One number serves several meanings: lives for a spider, rings for a web, layers for ice.
    /// Callers use what Init returns, not the attacher they passed in.
    /// </summary>
    static AAttacher Layer(AAttacher attacher, int life) => attacher.Init(life);

    static BallZombie Angry()
    {
        var zombie = AttacherTemplates.Zombie.Build();
        Swap(zombie, AttacherArt.Zombie, AttacherArt.ZombieAngry);
        return zombie;
    }

    static SceneObject Iced(int layers) => Of(1f, Ball(EColor.BLUE, 5), Layer(AttacherTemplates.FrozenLayer.Build(), layers));

    static SceneObject Webbed(float zoom, int rings) => Of(zoom, Ball(EColor.BLUE, 4), Layer(AttacherTemplates.Web.Build(), rings));

    /// <summary>
    /// Replaces a sprite wherever the built object shows it and leaves other renderers alone. When
    /// nothing matches, nothing changes and no error is raised, so the sprite to replace must be
    /// the one the template is built with; if that art changes, the awake bat and the angry zombie
    /// would quietly look like the plain ones.
    /// </summary>
    static void Swap(Component built, Sprite from, Sprite to)
    {
        foreach (var renderer in built.gameObject.GetAllInChildren<SpriteRenderer>(true))
        {
            if (renderer.Sprite == from)
                renderer.Sprite = to;
        }
    }
}
