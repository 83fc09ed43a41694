/*
 * Writes a value as indented camel-case JSON, creating the folder first and using LF line ends
 * plus a final newline, so the line ends match on every platform.
 */
using System.Text.Json;

namespace DorizoObjects.ArtGen.Drawing;

internal static class JsonOutput
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        IndentSize = 2,
    };

    public static void Write<T>(T value, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, JsonSerializer.Serialize(value, Options).ReplaceLineEndings("\n") + "\n");
    }
}
