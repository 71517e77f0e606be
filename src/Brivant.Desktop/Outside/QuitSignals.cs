using System.Runtime.InteropServices;

namespace Brivant.Desktop;

/// <summary>Keeps the signals that ask a process to end from killing it, so that the frame thread can quit in order.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals() => registrations = [Catch(PosixSignal.SIGTERM), Catch(PosixSignal.SIGINT), Catch(PosixSignal.SIGHUP)];

    public bool Received => received;

    /// <summary>Runs on the thread that hears a signal, after <see cref="Received"/> is set, so that a waiting loop wakes.</summary>
    public Action? Woken { get; set; }

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private PosixSignalRegistration Catch(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = received = true;
            Woken?.Invoke();
        });
}
