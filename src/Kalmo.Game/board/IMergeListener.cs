namespace KALMO;

/// <summary>A bomb that can merge with another of its class into a bigger one.</summary>
public interface IMergeListener
{
    bool isMerging { get; }
}
