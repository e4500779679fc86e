namespace KALMO;

/// <summary>
/// A numbered ball that changes itself at the end of every turn, the turn it appeared in aside: the colour bug takes
/// another colour, the number leaf another number. Any kill removes it at once.
/// </summary>
public abstract class ABallMutator : BallNumeric, ITurnBasedEntity, ISpecial
{
    public bool canSpecialUpdate { get; private set; } = true;

    public bool isDoneSpawn { get; private set; }

    public bool canDestroy => true;

    public override void Reset()
    {
        base.Reset();
        isDoneSpawn = false;
        canSpecialUpdate = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TurnBasedHandler.GetInstance(true).AddTurnBasedEntity(this);
    }

    protected override void OnDisable()
    {
        if (TurnBasedHandler.TryGetInstance(out var turns))
            turns.RemoveTurnBasedEntity(this);
        base.OnDisable();
    }

    public void StartTurnUpdate() { }

    public void EndMatchUpdate(bool matchSuccess) { }

    public void EndTurnUpdate()
    {
        if (!SpecialTurns.ActsThisTurn(this, isDoneSpawn))
            return;
        StartMutation();
    }

    public void UpdateOnSuccessMatch() { }

    public void SetCanSpecialUpdate(bool canSpecialUpdate) => this.canSpecialUpdate = canSpecialUpdate;

    public void SetIsDoneSpawn(bool isDoneSpawn) => this.isDoneSpawn = isDoneSpawn;

    /// <summary>The change of an end of turn.</summary>
    protected abstract void StartMutation();
}
