namespace KALMO;

/// <summary>The rule that every creature with a turn of its own keeps at the end of a turn.</summary>
static class SpecialTurns
{
    /// <summary>
    /// Whether the creature acts: not while frozen, nor at the first end of turn after it spawned, which only marks it
    /// as in play.
    /// </summary>
    public static bool ActsThisTurn(ISpecial creature, bool isDoneSpawn)
    {
        if (!creature.canSpecialUpdate)
            return false;
        if (isDoneSpawn)
            return true;
        creature.SetIsDoneSpawn(true);
        return false;
    }
}
