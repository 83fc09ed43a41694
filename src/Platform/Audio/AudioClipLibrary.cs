using Platform.Resources;

namespace Platform.Audio;

/// <summary>
/// Loads clips from the WAV files under one folder (the shipped content/Audio). A path names a
/// file relative to that folder, with or without ".wav"; the same path always gives the same clip.
/// Paths that leave the folder are refused.
/// </summary>
public sealed class AudioClipLibrary
{
    public const string ResourcePrefix = "Audio/";

    private const string Extension = ".wav";

    private readonly string _folder;
    private readonly Action<string> _warn;
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    public AudioClipLibrary(string folder, Action<string> warn)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(warn);
        _folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        _warn = warn;
    }

    /// <summary>The clip at <paramref name="path"/>, or null (with a warning) when it cannot be read.</summary>
    public AudioClip? Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var file = ResolveFile(path);
        if (file is null)
        {
            _warn($"Audio clip path \"{path}\" is outside the audio folder; it was not loaded.");
            return null;
        }

        if (_clips.TryGetValue(file, out var cached))
            return cached;

        try
        {
            using var stream = File.OpenRead(file);
            var header = WavHeader.Read(stream);
            var clip = new AudioClip(Path.GetFileNameWithoutExtension(file), header.LengthSeconds, file);
            _clips.Add(file, clip);
            return clip;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _warn($"Audio clip \"{path}\" could not be read ({e.Message}); it was not loaded.");
            return null;
        }
    }

    /// <summary>
    /// Registers every readable WAV file below the folder as a resource named "Audio/" plus its path
    /// without ".wav" (for example "Audio/Sfx/Pluck"); returns how many were registered.
    /// </summary>
    public int RegisterResources()
    {
        if (!Directory.Exists(_folder))
        {
            _warn($"Audio folder {_folder} does not exist; no clips were registered.");
            return 0;
        }

        var registered = 0;
        foreach (var file in Directory.EnumerateFiles(_folder, "*" + Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.ChangeExtension(Path.GetRelativePath(_folder, file), null).Replace(Path.DirectorySeparatorChar, '/');
            if (Load(relative) is not { } clip)
                continue;
            ResourceCatalog.Register(ResourcePrefix + relative, () => clip);
            registered++;
        }

        return registered;
    }

    private string? ResolveFile(string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path))
            return null;
        var relative = Path.HasExtension(path) ? path : path + Extension;
        var full = Path.GetFullPath(Path.Combine(_folder, relative));
        return full.StartsWith(_folder, StringComparison.Ordinal) ? full : null;
    }
}
