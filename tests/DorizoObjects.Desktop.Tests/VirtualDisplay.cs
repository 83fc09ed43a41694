using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;

namespace DorizoObjects.Desktop.Tests;

/// <summary>
/// One virtual X server for every window test of a run: started once, used by each program the tests start, and
/// stopped at the end. Without Xvfb, <see cref="Available"/> is false and the window tests skip.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;
    private readonly List<string> _serverLog = [];

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The window tests own the X server they draw on.")]
    public VirtualDisplay()
    {
        if (DesktopProcess.FindOnPath("Xvfb") is not { } xvfb)
            return;
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
        // A display number of its own, far from the low ones that desktops and other tools use.
        var number = Enumerable.Range(400, 200).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        foreach (var arg in new[] { ":" + number, "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        _server = Process.Start(start);
        // Xvfb writes the number of the display it opened once it accepts clients.
        var opened = _server?.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(opened))
            return;
        _server!.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                lock (_serverLog)
                    _serverLog.Add(text);
        };
        _server.BeginErrorReadLine();
        if (AcceptsClients(opened.Trim()))
            Name = ":" + opened.Trim();
    }

    /// <summary>The display to pass as DISPLAY, or null without a server.</summary>
    public string? Name { get; }

    public bool Available => Name is not null;

    /// <summary>The display's name for a program about to start; a server that has stopped is an error with its log.</summary>
    public string NameForRun()
    {
        if (Name is null || _server is null)
            throw new InvalidOperationException("No virtual display is running.");
        if (_server.HasExited)
        {
            lock (_serverLog)
                throw new InvalidOperationException($"The virtual display {Name} stopped ({_server.ExitCode}): {string.Join('\n', _serverLog)}");
        }
        return Name;
    }

    // Programs started at once after the server wrote its number could still find no one listening; wait until a
    // connection to its socket is taken, for a few seconds at most.
    private bool AcceptsClients(string number)
    {
        var socket = new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}");
        for (var attempt = 0; attempt < 50; attempt++)
        {
            using var client = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                client.Connect(socket);
                return true;
            }
            catch (SocketException)
            {
                if (_server!.WaitForExit(TimeSpan.FromMilliseconds(100)))
                    return false;
            }
        }
        return false;
    }

    public void Dispose()
    {
        if (_server is null)
            return;
        if (!_server.HasExited)
            _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
