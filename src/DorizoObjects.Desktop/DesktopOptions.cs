using System.Globalization;

namespace DorizoObjects.Desktop;

/// <summary>Command-line options of the desktop program.</summary>
public sealed record DesktopOptions(int? Frames, string? ScreenshotPath, string? Error)
{
    public const string Usage = "usage: DorizoObjects.Desktop [--frames N] [--screenshot FILE.png]";

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        int? frames = null;
        string? screenshot = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (name)
            {
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count <= 0)
                        return new DesktopOptions(null, null, "--frames needs a positive whole number");
                    frames = count;
                    i++;
                    break;
                case "--screenshot":
                    if (string.IsNullOrWhiteSpace(value))
                        return new DesktopOptions(null, null, "--screenshot needs a file path");
                    screenshot = Path.GetFullPath(value);
                    i++;
                    break;
                default:
                    return new DesktopOptions(null, null, $"unknown option '{name}'");
            }
        }
        return new DesktopOptions(frames, screenshot, null);
    }
}
