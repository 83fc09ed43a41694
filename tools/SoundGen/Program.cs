// SoundGen renders every sound the game plays from our own synthesis code (no recorded samples) and writes
// them as 16-bit, 44.1 kHz mono PCM WAV files. The output is deterministic: running it again reproduces the
// committed files byte for byte.
//
// Usage: dotnet run --project tools/SoundGen -- content/Audio
//   writes content/Audio/Music/MainTheme.wav and content/Audio/Sfx/<Name>.wav
using SoundGen;

#pragma warning disable RS0030 // SoundGen is a command-line tool: its usage and the files it writes go to the console.

if (args.Length != 1 || args[0] is "-h" or "--help")
{
    Console.Error.WriteLine("Usage: SoundGen <audio folder>   e.g. dotnet run --project tools/SoundGen -- content/Audio");
    return args.Length == 1 ? 0 : 2;
}

foreach (var path in SoundLibrary.Generate(args[0]))
{
    Console.WriteLine(path);
}

return 0;
