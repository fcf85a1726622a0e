using System.Runtime.InteropServices;

namespace Qalvin.Desktop;

/// <summary>Turns Ctrl+C and the system's request to end into a call on some thread. A second signal ends the process.</summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private bool hasBeenAsked;

    public StopSignals(Action stop)
    {
        registrations = Array.ConvertAll(
            [PosixSignal.SIGINT, PosixSignal.SIGTERM], signal => PosixSignalRegistration.Create(signal, Ask));

        void Ask(PosixSignalContext signal)
        {
            (signal.Cancel, hasBeenAsked) = (!hasBeenAsked, true);
            stop();
        }
    }

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
