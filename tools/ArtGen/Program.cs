using DorizoObjects.ArtGen.Objects;

if (args.Length == 0 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("Usage: ArtGen <output folder, e.g. content/Art> [--contact-sheet FILE.png]");
    return 2;
}

var output = args[0];
var sheetIndex = Array.IndexOf(args, "--contact-sheet");
var objects = ObjectLibraryWriter.Write(Path.Combine(output, "Objects"));
Console.WriteLine($"ArtGen: {objects.Count} objects written.");
if (sheetIndex > 0 && sheetIndex + 1 < args.Length)
{
    ContactSheet.Write(objects, args[sheetIndex + 1]);
}

return 0;
