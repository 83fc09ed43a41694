/*
 * Runs the generator from the command line in one of three modes, chosen by the first word:
 * promotions, levels, or, for any other word, the object, scene and interface art under that
 * folder. Each mode passes its folder to writers that return what they wrote, and the counts go to
 * the console. The exit code is 2 for bad usage and 0 when the run completes.
 */
using DorizoObjects.ArtGen;
using DorizoObjects.ArtGen.Interface;
using DorizoObjects.ArtGen.Levels;
using DorizoObjects.ArtGen.Objects;
using DorizoObjects.ArtGen.Scenes;

#pragma warning disable RS0030 // ArtGen is a command-line tool: its usage and summary go to the console.

// The folder must come before any option. The words levels and promos are taken as modes, so an
// output folder of that name has to be given as ./levels, for example.
if (args.Length == 0 || args[0].StartsWith('-') || (args[0] is "levels" or "promos" && (args.Length < 2 || args[1].StartsWith('-'))))
{
    Console.Error.WriteLine("Usage: ArtGen <output folder, e.g. content/Art> [--contact-sheet FILE.png] [--scene-preview FOLDER] [--ui-preview FILE.png]");
    Console.Error.WriteLine("       ArtGen levels <content folder, e.g. content> [--level-preview FOLDER]");
    Console.Error.WriteLine("       ArtGen promos <content folder, e.g. content>");
    return 2;
}

if (args[0] == "promos")
{
    var cards = DorizoObjects.ArtGen.Promotions.PromoWriter.Write(args[1]);
    Console.WriteLine($"ArtGen: {cards.Count} promotions written.");
    return 0;
}

if (args[0] == "levels")
{
    var layouts = LevelContentWriter.Write(args[1], ArtSeed.Value, OptionValue("--level-preview"));
    Console.WriteLine($"ArtGen: {layouts.Count} levels written.");
    return 0;
}

var output = args[0];
var sheet = OptionValue("--contact-sheet");
var preview = OptionValue("--scene-preview");
var uiPreview = OptionValue("--ui-preview");
var objects = ObjectLibraryWriter.Write(Path.Combine(output, "Objects"));
Console.WriteLine($"ArtGen: {objects.Count} objects written.");
var scenes = SceneWriter.Write(Path.Combine(output, "Scenes"), ArtSeed.Value, preview);
Console.WriteLine($"ArtGen: {scenes.Count} scenes written.");
var interfaceArt = UiWriter.Write(Path.Combine(output, "UI"));
Console.WriteLine($"ArtGen: {interfaceArt.Count} interface pictures written.");
// The preview works from the UI folder and the list just returned, so it has to follow the
// interface writer.
if (uiPreview is not null)
{
    UiPreview.Write(Path.Combine(output, "UI"), interfaceArt, uiPreview);
}

if (sheet is not null)
{
    ContactSheet.Write(objects, sheet);
}

return 0;

// Returns the word after the option, or null if the option is absent or last. Index 0 is excluded
// because it holds the mode or folder.
string? OptionValue(string name)
{
    var index = Array.IndexOf(args, name);
    return index > 0 && index + 1 < args.Length ? args[index + 1] : null;
}
