/*
 * Turns an effect id into a particle object. Build asks RecipeOf for the id's recipe and builds it
 * under the id's own name. RecipeOf calls a recipe method each time and stores nothing itself, so
 * a caller that wants reuse must keep the built object. The static using of EParticle lets the
 * switch name its cases bare.
 */
using static QZ.EParticle;

namespace QZ;

/// <summary>The templates of the particle effects.</summary>
public static partial class Effects
{
    /// <summary>Over the board's pieces and under the HUD.</summary>
    public const int BoardOrder = 9;

    /// <summary>A new copy of an id's effect, outside the scene.</summary>
    public static CParticle Build(EParticle id) => RecipeOf(id).Build(id.ToString());

    /// <summary>
    /// Some ids share a method and differ in its argument. Branch layers and snowball lives count
    /// down while strength counts up: BRANCH_LAYER3 gives 1 and BRANCH_LAYER1 gives 3, so a lower
    /// number means a bigger break. An id without an arm compiles but throws here when its effect
    /// is asked for, so a new EParticle value needs its own line.
    /// </summary>
    public static EffectRecipe RecipeOf(EParticle id) => id switch
    {
        CHARACTER_TELEPORT => Teleport(),
        WIN_RIBBON => WinRibbon(),
        WINSTAR => WinStar(),
        BALL_EXPLODE => BallBurst(),
        BOMB_EXPLODE => RoundBlast(0.65f),
        BOMBCIRCLE_EXPLODE => RoundBlast(0.95f),
        BOMBCROSS_EXPLODE => CrossBlast(),
        BOMBCIRCLEDOUBLE_EXPLODE => DoubleBlast(),
        RAINBOMB_EXPLODE => Cloudburst(),
        NUK_BOMB_EXPLODE => Firework(),
        BOMBCROSS_COMBINE => CrossMerge(),
        BOMBCIRCLEDOUBLE_COMBINE => DoubleMerge(),
        RAINBOMB_COMBINE => RainMerge(),
        DURIAN_EXPLODE => DurianSplit(),
        BUTTERFLY_INFECTION => ButterflyDust(),
        BUTTERFLY_SPAWN => ButterflyHatch(),
        SPIDER_WEB_REDUCE_LIFE => WebTear(),
        SPIDER_DEATH => SpiderHit(),
        SPIDER_WEB_SPUN => WebSpin(),
        BRANCH_LAYER3 => BranchBreak(strength: 1),
        BRANCH_LAYER2 => BranchBreak(strength: 2),
        BRANCH_LAYER1 => BranchBreak(strength: 3),
        NUMBER_LEAF_CHANGE_NUMBER => LeafChange(),
        NUMBER_LEAF_DEATH_RED => LeafFall(0xF2707C),
        NUMBER_LEAF_DEATH_GREEN => LeafFall(0x86CC7C),
        NUMBER_LEAF_DEATH_BLUE => LeafFall(0x74BCE8),
        NUMBER_LEAF_DEATH_YELLOW => LeafFall(0xFAB85E),
        NUMBER_LEAF_DEATH_COLORLESS => LeafFall(0xB8B6BE),
        NUMBER_LEAF_DEATH_PURPLE => LeafFall(0xA47CF0),
        RAFFLESIA_SPREAD => Spores(),
        SNOW_BALL_LIFE_3 => IceBreak(strength: 1),
        SNOW_BALL_LIFE_2 => IceBreak(strength: 2),
        SNOW_BALL_LIFE_1 => IceBreak(strength: 3),
        ZOMBIE_BEFORE_SPREAD => ZombieFumes(),
        ZOMBIE_DEATH => ZombieBurst(),
        ZOMBIE_SPREAD => ZombieSplat(),
        ZOMBIE_SPREAD_PROJECTILE => ZombieSpit(),
        BIRD_CAGE_DIE => CageBreak(),
        BIRD_IMPACT => BirdStrike(),
        BIRD_LOCK_BREAK => LockBreak(),
        BAT_SUCKING => BatGulp(),
        BAT_SUCKING_COLOR => ColorDrain(),
        COLOR_BUG_EXPLODE => BugBurst(),
        COLOR_CRYSTAL_CHANGE_COLOR => CrystalCharge(),
        COLOR_CRYSTAL_AFFECT_BALL => CrystalTouch(),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "There is no such effect."),
    };
}
