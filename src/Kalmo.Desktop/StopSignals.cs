using System.Runtime.InteropServices;

namespace Kalmo.Desktop;

/// <summary>Turns the system's requests to stop into a flag, so that the game can save and close in good order.</summary>
sealed class StopSignals : IDisposable
{
    readonly PosixSignalRegistration[] _registrations;
    volatile bool _isRaised;

    public StopSignals() => _registrations = Array.ConvertAll(
        [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP], signal => PosixSignalRegistration.Create(signal, OnSignal));

    public bool IsRaised => _isRaised;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    void OnSignal(PosixSignalContext signal) => _isRaised = signal.Cancel = true;
}
