using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Diagnostics;

namespace DorizoObjects.Desktop.Rendering;

/// <summary>Finds DejaVu Sans, the one font on a usual Linux desktop that covers Latin, Turkish and Cyrillic in one file.</summary>
internal static class FontLocator
{
    private const string Family = "DejaVu Sans";

    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
    ];

    public static string? FindDejaVuSans() => AskFontconfig() ?? KnownPaths.FirstOrDefault(File.Exists);

    // fc-match always answers with some font, so the answer only counts when it is the family we asked for.
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The font lookup asks fontconfig's fc-match.")]
    private static string? AskFontconfig()
    {
        var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "--format=%{file}", Family + ":style=Book" })
            start.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 && File.Exists(file) && Path.GetFileName(file).StartsWith("DejaVuSans", StringComparison.Ordinal)
                && file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)
                ? file
                : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
