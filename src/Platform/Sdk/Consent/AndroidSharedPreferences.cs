using System.Collections.Concurrent;
using Platform.Testing;

namespace Platform.Sdk.Consent;

/// <summary>The app's Android shared-preferences files, held in memory for the simulated device.</summary>
public static class AndroidSharedPreferences
{
    /// <summary>The only mode the app uses: the file is private to the app.</summary>
    public const int PrivateMode = 0;

    private static readonly ConcurrentDictionary<string, SharedPreferencesFile> Files = new(StringComparer.Ordinal);

    static AndroidSharedPreferences()
    {
        PlatformTestReset.Register("Platform.Sdk.Consent.AndroidSharedPreferences", Files.Clear);
    }

    public static SharedPreferencesFile Open(string name, int mode)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (mode != PrivateMode)
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Only the private mode (0) is supported.");
        return Files.GetOrAdd(name, _ => new SharedPreferencesFile());
    }
}
