using SoundGen.Synthesis;

namespace SoundGen;

/// <summary>Renders, masters and writes every clip: the theme to Music/, the effects to Sfx/, under one audio folder.</summary>
public static class SoundLibrary
{
    private const string MusicFolder = "Music";
    private const string EffectsFolder = "Sfx";

    /// <returns>The paths written, music first.</returns>
    public static IReadOnlyList<string> Generate(string audioRoot)
    {
        var written = new List<string>();
        var music = ClipCatalog.Music.Render();
        Mastering.MasterLoop(music);
        written.Add(Write(audioRoot, MusicFolder, ClipCatalog.Music.Name, music));

        foreach (var recipe in ClipCatalog.Effects)
        {
            var clip = Mastering.MasterEffect(recipe.Render());
            written.Add(Write(audioRoot, EffectsFolder, recipe.Name, clip));
        }

        return written;
    }

    private static string Write(string audioRoot, string folder, string name, SampleBuffer clip)
    {
        var directory = Path.Combine(audioRoot, folder);
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, name + ".wav");
        File.WriteAllBytes(path, WavWriter.Encode(clip));
        return path;
    }
}
