/*
 * Runs the level build from start to end. For each plan, Write seeds a random source, gets the
 * pictures from the plan's kind or the chooser, has ObjectPlacer lay them out and writes the level
 * file. When all levels are placed, it paints thumbnails from the kept layouts, writes the event
 * pictures and data assets and merges the texts into the language files.
 */
using DorizoObjects.ArtGen.Drawing;

namespace DorizoObjects.ArtGen.Levels;

/// <summary>
/// Places every level of <see cref="LevelCatalog"/> on the committed art and writes the level files, the regular
/// levels' thumbnails, the event pictures, the level data assets, the play order and the object names.
/// </summary>
internal static class LevelContentWriter
{
    public const int ThumbnailWidth = 270;
    private const int PreviewWidth = 1080;

    /// <summary>
    /// Returns the layouts in the order they were placed: regular hidden-object levels, daily
    /// levels, then the other kinds. A null previewFolder skips the previews; otherwise each level
    /// gets one picture with tap areas and one without.
    /// </summary>
    public static IReadOnlyList<LevelLayout> Write(string contentFolder, ulong seed, string? previewFolder)
    {
        var artFolder = Path.Combine(contentFolder, "Art");
        using var art = ContentArt.Load(artFolder);
        var chooser = new ObjectChooser(art.Objects);
        var layouts = new List<LevelLayout>();
        // The hidden-object levels come first: the chooser's picks depend on the levels it chose for before.
        foreach (var plan in LevelCatalog.Regular.Concat(LevelCatalog.Daily).Concat(LevelCatalog.AllRegular.Skip(LevelCatalog.Regular.Count)))
        {
            // Each level has its own random source, so extra draws in one level don't shift the
            // numbers of the next.
            var random = new SeededRandom(seed ^ StableHash(plan.SeedName));
            // A kind's objects keep the order of its plan, which LevelFile relies on to tell them
            // apart.
            var pictures = plan.Kind is { } kind ? [.. kind.Objects.Select(id => art.Objects[id])] : chooser.Choose(plan, random);
            var layout = ObjectPlacer.Place(plan, art.Scenes[plan.SceneId], pictures, random);
            LevelFile.Write(layout, Path.Combine(contentFolder, "Levels"));
            layouts.Add(layout);
            if (previewFolder is not null)
            {
                using var preview = LevelPainter.Paint(layout, PreviewWidth, showTapAreas: true);
                PngFile.Write(preview, Path.Combine(previewFolder, Path.ChangeExtension(plan.FileName, ".png")));
                using var playerView = LevelPainter.Paint(layout, PreviewWidth, showTapAreas: false);
                PngFile.Write(playerView, Path.Combine(previewFolder, "player", Path.ChangeExtension(plan.FileName, ".png")));
            }
        }

        WriteThumbnails(layouts.Where(l => !l.Plan.Daily), Path.Combine(artFolder, "Thumbnails"));
        var eventSprites = EventArtWriter.Write(art, Path.Combine(artFolder, "Events"));
        DataAssetWriter.Write(contentFolder, LevelCatalog.AllRegular.Count, LevelCatalog.Daily.Count, eventSprites);
        var levelTexts = LevelCatalog.AllRegular.Where(p => p.Kind is not null).SelectMany(p => p.Kind!.Texts(p.Id)).ToList();
        foreach (var language in new[] { "en", "tr" })
        {
            var languageFile = Path.Combine(contentFolder, "Languages", $"{language}.txt");
            LanguageFiles.Merge(Path.Combine(artFolder, "Objects", $"object-names.{language}.txt"), languageFile);
            // Merged after the object names, so a level text wins if both hold the same key.
            LanguageFiles.Merge(levelTexts.Select(t => $"{t.Key} = {(language == "en" ? t.English : t.Turkish)}"), languageFile);
            // Must follow both merges, because it hashes the file as it stands on disk.
            LanguageFiles.UpdateChecksum(Path.Combine(contentFolder, "Resources", "Config", "LanguageConfig.json"), language, languageFile);
        }

        return layouts;
    }

    private static void WriteThumbnails(IEnumerable<LevelLayout> layouts, string folder)
    {
        var entries = new List<PictureEntry>();
        foreach (var layout in layouts)
        {
            using var thumbnail = LevelPainter.Paint(layout, ThumbnailWidth, showTapAreas: false);
            var file = layout.Plan.ThumbnailName + ".png";
            PngFile.Write(thumbnail, Path.Combine(folder, file));
            entries.Add(new PictureEntry(layout.Plan.ThumbnailName, file, thumbnail.Width, thumbnail.Height));
        }

        JsonOutput.Write(new PictureManifest(1, entries), Path.Combine(folder, "thumbnails.json"));
    }

    // FNV-1a, so a level's seed does not depend on the runtime's string hashing.
    private static ulong StableHash(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
        {
            // The product is meant to wrap at 64 bits, so this must not run in a checked context.
            // A char goes in as one 16-bit unit.
            hash = (hash ^ c) * 1099511628211UL;
        }

        return hash;
    }
}
