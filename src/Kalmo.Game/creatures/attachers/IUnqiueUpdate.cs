namespace KALMO;

/// <summary>An object whose turn action takes time; the end of a turn waits until it reports the action complete.</summary>
public interface IUnqiueUpdate
{
    bool completeUniqueUpdate { get; }
}
