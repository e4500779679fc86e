namespace KALMO;

/// <summary>Merges two touching bombs of one class into the next bigger one.</summary>
public sealed class MergeHandler : AInGameHandler<MergeHandler>
{
    /// <summary>A pair of bombs is merging.</summary>
    public bool HasAnyMergingProcess => false;
}
