namespace KALMO;

/// <summary>The free lives that a rewarded video pays, a few times in each cycle.</summary>
public sealed class FreeEnergyHandler : SingletonMonoBehaviourHandler<FreeEnergyHandler>
{
}
