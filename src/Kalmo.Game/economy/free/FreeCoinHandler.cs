namespace KALMO;

/// <summary>The free coins that a rewarded video pays, a few times in each cycle.</summary>
public sealed class FreeCoinHandler : SingletonMonoBehaviourHandler<FreeCoinHandler>
{
}
