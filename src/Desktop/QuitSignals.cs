using System.Runtime.InteropServices;

namespace Blipdash.Desktop;

/// <summary>
/// Asks the game to quit, as a player's system does, from before its window opens: a signal that comes while the game
/// is still being put together is kept until its world is there to hear it.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Heard = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly Lock gate = new();
    private readonly List<PosixSignalRegistration> registrations = [];
    private World? world;
    private bool isAsked;

    public QuitSignals()
    {
        foreach (var signal in Heard)
        {
            registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
    }

    public void Attach(World target)
    {
        lock (gate)
        {
            world = target;
            if (isAsked)
            {
                Ask(target);
            }
        }
    }

    public void Dispose() => registrations.ForEach(registration => registration.Dispose());

    private static void Ask(World target) => target.MainThread.Post(_ => target.RequestQuit(), null);

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        lock (gate)
        {
            isAsked = true;
            if (world is { } target)
            {
                Ask(target);
            }
        }
    }
}
