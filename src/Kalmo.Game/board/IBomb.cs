namespace KALMO;

/// <summary>A ball that blows up the balls and attachers in its blast area.</summary>
public interface IBomb
{
    /// <summary>The balls that the blast area holds now.</summary>
    List<Ball> bombingList { get; }

    /// <summary>The attachers that the blast area holds now.</summary>
    List<AAttacher> attacherList { get; }

    void SetBombActivated(bool activate);

    bool SetIsDashed(bool activate);
}
