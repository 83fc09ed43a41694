using System.Runtime.InteropServices;
using Raylib_cs;

namespace DorizoObjects.Desktop;

/// <summary>
/// Everything that asks the program to end like a closed window: the window's close button and the signals a terminal
/// or a service manager sends (Ctrl+C, <c>kill</c>, a closed terminal). Each is kept until the loop asks, so the quit
/// hooks run and save.
/// </summary>
internal sealed class QuitRequests : IDisposable
{
    private readonly PosixSignalRegistration[] _signals;
    private volatile bool _requested;

    public QuitRequests()
    {
        _signals = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];
    }

    public bool IsRequested => _requested;

    /// <summary>
    /// Reads the window's close flag; call it after every event poll. Raylib clears the flag at each poll, so a
    /// close that arrived during one of the frame pacer's extra polls would be lost if only the loop looked.
    /// </summary>
    public void SampleWindow()
    {
        if (Raylib.WindowShouldClose())
            _requested = true;
    }

    public void Dispose()
    {
        foreach (var signal in _signals)
            signal.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The loop ends the program after the quit hooks; the runtime must not end it at once.
        context.Cancel = true;
        DesktopLog.Info($"Received {context.Signal}; quitting.");
        _requested = true;
    }
}
