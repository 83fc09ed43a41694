using System.Text.Json;

namespace DorizoObjects.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class CloseWindowTests(VirtualDisplay display)
{
    // Asks the window to close the way a window manager's close button does (WM_DELETE_WINDOW), which Xvfb alone cannot.
    private const string CloseWindow = """
        python3 - "$wid" <<'PY'
        import ctypes, sys
        x = ctypes.CDLL("libX11.so.6")
        x.XOpenDisplay.restype = ctypes.c_void_p
        x.XOpenDisplay.argtypes = [ctypes.c_char_p]
        x.XInternAtom.restype = ctypes.c_ulong
        x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
        class ClientMessage(ctypes.Structure):
            _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                        ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                        ("format", ctypes.c_int), ("data", ctypes.c_long * 5), ("padding", ctypes.c_char * 96)]
        x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.POINTER(ClientMessage)]
        x.XFlush.argtypes = [ctypes.c_void_p]
        display = x.XOpenDisplay(None)
        window = int(sys.argv[1])
        event = ClientMessage(type=33, display=display, window=window, format=32,
                              message_type=x.XInternAtom(display, b"WM_PROTOCOLS", 0))
        event.data[0] = x.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
        x.XSendEvent(display, window, 0, 0, ctypes.byref(event))
        x.XFlush(display)
        PY
        """;

    [SkippableFact]
    public void closing_the_window_during_the_third_level_saves_and_exits()
    {
        Skip.IfNot(display.Available && DesktopProcess.XdotoolAvailable, "Xvfb or xdotool is not installed (.ci/run installs them)");
        Skip.IfNot(File.Exists("/usr/bin/python3"), "python3 is not installed");
        var data = Path.Combine(Path.GetTempPath(), $"dorizo-close-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path.Combine(data, "config"));
        var prefs = Path.Combine(data, "config", "prefs.json");
        // The profile names the level of its positions (14, the third of the shipped order), so they stay where they are.
        // Its tutorials were seen: none stops the level's clock, which saves the time left from its first second.
        File.WriteAllText(prefs, """
            { "ints": { "LastPlayedLevelIndex": 2, "LastPlayedLevelId": 14, "DisplayLevelIndex": 2, "MaxLevelUnlocked": 2, "MaxUnlockedLevelId": 14,
                        "MaxDisplayLevelIndex": 2, "IsLevelTypeATutorialShown": 1, "IsLevelTypeBTutorialShown": 1, "IsLevelTypeCTutorialShown": 1,
                        "IsLevelTypeDTutorialShown": 1, "IsEventInGameTutorialShown": 1 } }
            """);
        try
        {
            // No frame limit: only the close can end the run, and a close that is lost runs into the time-out.
            var result = DesktopProcess.RunWithScript(display, TimeSpan.FromSeconds(60), "until grep -q 'Level started' \"$log\"; do sleep 0.1; done\nsleep 0.5\n" + CloseWindow,
                "--in-game", "--data-dir", data, "--fixed-step", "--unpaced", "--window", "540x960");

            Assert.True(result.ExitCode == 0, result.Output);
            Assert.Contains("Level started", result.Output);
            using var saved = JsonDocument.Parse(File.ReadAllText(prefs));
            var ints = saved.RootElement.GetProperty("ints");
            Assert.Equal(2, ints.GetProperty("LastPlayedLevelIndex").GetInt32());
            Assert.Contains(ints.EnumerateObject(), value => value.Name.StartsWith("TimeLeftInLevel_", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
