using System.Runtime.InteropServices;

namespace Orvanta.Desktop.Startup;

/// <summary>Catches the signals that would end the process, so that the game can save first.</summary>
internal sealed class EndSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private readonly Action _onRaised;
    private volatile bool _wasRaised;

    /// <param name="onRaised">Called on the signal's thread, to wake a frame loop at rest.</param>
    public EndSignals(Action onRaised)
    {
        _onRaised = onRaised;
        _registrations = Array.ConvertAll(
        [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP],
        signal => PosixSignalRegistration.Create(signal, Catch));
    }

    public bool WasRaised => _wasRaised;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void Catch(PosixSignalContext signal)
    {
        // A second Ctrl+C gets through, for a game that hangs. The others may come twice from a closing session.
        signal.Cancel = !_wasRaised || signal.Signal != PosixSignal.SIGINT;
        _wasRaised = true;
        _onRaised();
    }
}
