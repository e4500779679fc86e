namespace KALMO;

/// <summary>The free hints that a rewarded video pays, a few times in each cycle.</summary>
public sealed class FreeHintHandler : SingletonMonoBehaviourHandler<FreeHintHandler>
{
}
