namespace KALMO;

/// <summary>A bomb that can merge with a bomb of its kind.</summary>
public interface IMergeListener
{
    bool isMerging { get; }
}
