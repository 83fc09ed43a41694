using KelvoraGames.Framework;
using Platform.Diagnostics;
using Platform.Resources;

namespace KelvoraGames.UlmorModule;

/// <summary>
/// Settings shared by every store of the process. Stores written with one pass phrase can only be read with
/// the same one, so a build that changes it cannot read earlier saves.
/// </summary>
public static class UlmorSettings
{
    /// <summary>The environment variable that, when set, replaces the pass phrase of the settings asset.</summary>
    public const string PassPhraseVariable = "DORIZO_STORE_PASS_PHRASE";

    private static string? _passPhrase;

    static UlmorSettings()
    {
        StaticState.Register(Reset);
    }

    /// <summary>
    /// The pass phrase the store key is derived from (ASCII): the environment's, else the settings asset's. Never log
    /// it. Without one no store can be read or written, which the stores report as their errors.
    /// </summary>
    public static string PassPhrase
    {
        get => Volatile.Read(ref _passPhrase) ?? Resolve();
        set
        {
            if (!IsUsable(value))
                throw new ArgumentException("The pass phrase must be non-empty ASCII text.", nameof(value));
            Volatile.Write(ref _passPhrase, value);
        }
    }

    /// <summary>Forgets the pass phrase, so the next use reads the environment and the settings asset again.</summary>
    public static void Reset() => Volatile.Write(ref _passPhrase, null);

    private static string Resolve()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(PassPhraseVariable);
        if (!string.IsNullOrEmpty(fromEnvironment) && !IsUsable(fromEnvironment))
            PlatformLog.Error($"{PassPhraseVariable} is not ASCII text; the pass phrase of the settings asset is used.");
        var phrase = IsUsable(fromEnvironment)
            ? fromEnvironment!
            : (KQUtility.LoadConfig<UlmorConfig>() ?? ConfigAssets.Create<UlmorConfig>()).passPhrase;
        if (!IsUsable(phrase))
            throw new InvalidOperationException($"No store pass phrase is configured: set {PassPhraseVariable} or passPhrase in Config/UlmorConfig.json.");
        Volatile.Write(ref _passPhrase, phrase);
        return phrase;
    }

    private static bool IsUsable(string? phrase) => !string.IsNullOrEmpty(phrase) && System.Text.Ascii.IsValid(phrase);
}
