using KALMO;

namespace Kalmo.Workbench;

/// <summary>A creature caught in the middle of what it does: what that is, and where it is, in world units.</summary>
public readonly record struct CreatureAction(string What, Vector2 At);

/// <summary>
/// Tells which creatures of the level are in the middle of an action, as an eye on the board would: a spider shooting its
/// web and jumping, a zombie reaching out, a flower losing a petal or withering, a crystal swapping colours, a bug changing
/// colour, a bat on its flight or sucking, a freed bird or a butterfly on the wing, a durian sinking, a pupa just hit. A
/// pupa's hit is seen as its shell changing, so the watch keeps what it saw of each pupa from one look to the next.
/// </summary>
public sealed class CreatureWatch
{
    // Looks, a frame apart while the monkey watches, during which a pupa whose shell changed still counts as being hit.
    const int HitLooks = 20;

    readonly Dictionary<BallPupa, (int Layer, int Since)> _pupae = [];
    int _look;

    /// <summary>The creatures in mid-action now; none when every creature rests.</summary>
    public List<CreatureAction> Look()
    {
        _look++;
        List<CreatureAction> seen = [];
        if (Scene.Name != GameData.GAME_CLASSIC)
        {
            _pupae.Clear();
            return seen;
        }
        foreach (var spider in Live<Spider>())
        {
            if (spider.isMovingToTarget)
                seen.Add(new("spider jumping", spider.transform.Position2D));
            else if (!spider.completeUniqueUpdate)
                seen.Add(new("spider turning", spider.transform.Position2D));
        }
        foreach (var zombie in Live<BallZombie>())
            if (!zombie.completeUniqueUpdate)
                seen.Add(new("zombie infecting", zombie.transform.Position2D));
        foreach (var flower in Live<BallRafflesia>())
        {
            if (!flower.completeUniqueUpdate)
                seen.Add(new("rafflesia poisoning", flower.transform.Position2D));
            else if (flower.m_rafflesiaAnimator.CurrentState is { } state && state != BallRafflesia.Anim_RafflesiaIdle)
                seen.Add(new("rafflesia hurt", flower.transform.Position2D));
        }
        foreach (var crystal in Live<ColorCrystal>())
            if (!crystal.completeUniqueUpdate)
                seen.Add(new("crystal swapping", crystal.transform.Position2D));
        foreach (var bug in Live<BallColorBug>())
            if (bug.isMutating)
                seen.Add(new("colour bug changing", bug.transform.Position2D));
        foreach (var bat in Live<Bat>())
        {
            var what = bat.actionState switch
            {
                Bat.EBatActionState.FLYING_TO_TARGET => "bat flying out",
                Bat.EBatActionState.IS_SUCKING or Bat.EBatActionState.FINISH_SUCK => "bat sucking",
                Bat.EBatActionState.FLYING_TO_HANDLE => "bat flying back",
                _ => null,
            };
            if (what is not null)
                seen.Add(new(what, bat.transform.Position2D));
        }
        foreach (var bird in Live<Bird>())
            seen.Add(new("bird flying", bird.transform.Position2D));
        foreach (var butterfly in Live<Butterfly>())
        {
            var hatching = butterfly.gameObject.GetInChildren<Animator>() is { } animator && animator.IsIn(Butterfly.AnimState_Butterfly_Hatch);
            seen.Add(new(hatching ? "butterfly hatching" : "butterfly flying", butterfly.transform.Position2D));
        }
        foreach (var durian in Live<BallDurian>())
            if (durian.isGameOverAffector)
                seen.Add(new("durian falling", durian.transform.Position2D));
        foreach (var pupa in Live<BallPupa>())
        {
            var since = _pupae.TryGetValue(pupa, out var was) ? was.Layer != pupa.currentLayer ? _look : was.Since : int.MinValue / 2;
            _pupae[pupa] = (pupa.currentLayer, since);
            if (_look - since < HitLooks)
                seen.Add(new("pupa hit", pupa.transform.Position2D));
        }
        return seen;
    }

    /// <summary>Whether the level has any creature that acts, or a cage or pupa that sets one free.</summary>
    public static bool AnyOnBoard() => Scene.Name == GameData.GAME_CLASSIC
        && (Live<Spider>().Any() || Live<BallZombie>().Any() || Live<BallRafflesia>().Any() || Live<ColorCrystal>().Any()
            || Live<ABallMutator>().Any() || Live<Bat>().Any() || Live<BirdCage>().Any() || Live<Bird>().Any()
            || Live<BallPupa>().Any() || Live<Butterfly>().Any() || Live<BallDurian>().Any());

    static IEnumerable<T> Live<T>() where T : Component =>
        Scene.FindAll<T>().Where(found => found.gameObject.IsActive && found is not Ball { isKilled: true } and not AAttacher { isKilled: true });
}
