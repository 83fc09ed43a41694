using Platform.Input;

namespace DorizoObjects.Desktop;

/// <summary>Input scripts as the desktop plays them: the only key it knows shows and hides the debug console.</summary>
internal static class DesktopScripts
{
    private static readonly string[] ConsoleKeys = ["F1", "grave"];

    /// <exception cref="FormatException">The file is not a script, or names a key the desktop does not have.</exception>
    public static InputScript Load(string path)
    {
        var script = InputScript.Parse(File.ReadAllText(path));
        for (var frame = 0; frame <= script.LastFrame; frame++)
        {
            foreach (var key in script.KeysAt(frame).Where(key => !ConsoleKeys.Contains(key, StringComparer.Ordinal)))
                throw new FormatException($"frame {frame}: unknown key '{key}' (known: {string.Join(", ", ConsoleKeys)})");
        }
        return script;
    }
}
