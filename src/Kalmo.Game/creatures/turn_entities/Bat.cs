namespace KALMO;

/// <summary>A bat that hangs over the board and bites a ball at the end of each turn.</summary>
public class Bat : Component
{
    /// <summary>The chance, 0 to 1, that the bat goes for a special ball.</summary>
    public float targetSpecialBallPercentage = 0.5f;
    public bool disableCollider;

    public void Init(BatData data)
    {
        data.Reposition(transform);
        targetSpecialBallPercentage = data.targetSpecialBallPercentage;
        SetCollider(data.disableCollider);
    }

    public void SetCollider(bool disable)
    {
        disableCollider = disable;
        var body = Get<Collider>();
        if (body != null)
            body.enabled = !disable;
    }

    public BatData GenerateData(out BatData data) => data = new(this);
}
