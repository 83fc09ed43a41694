using KelvoraGames.Framework;

namespace KelvoraGames.UlmorModule;

/// <summary>
/// Settings shared by every store of the process. Stores written with one pass phrase can only be read with
/// the same one, so a build that changes it cannot read earlier saves.
/// </summary>
public static class UlmorSettings
{
    public const string DefaultPassPhrase =
        "Wq7RbT2mXe9LkPz4VhNc8GdYs3JuFa6QwErTy5UiOp1AsDfGh0JkLzXcVbNm2HtRqMw8ZpKx4CvBnJ7yLd5FgSa3EoIu6YtRe9Wq";

    private static string _passPhrase = DefaultPassPhrase;

    static UlmorSettings()
    {
        StaticState.Register(Reset);
    }

    /// <summary>The pass phrase the store key is derived from (ASCII). Never log it.</summary>
    public static string PassPhrase
    {
        get => Volatile.Read(ref _passPhrase);
        set
        {
            if (string.IsNullOrEmpty(value) || !System.Text.Ascii.IsValid(value))
                throw new ArgumentException("The pass phrase must be non-empty ASCII text.", nameof(value));
            Volatile.Write(ref _passPhrase, value);
        }
    }

    public static void Reset() => Volatile.Write(ref _passPhrase, DefaultPassPhrase);
}
