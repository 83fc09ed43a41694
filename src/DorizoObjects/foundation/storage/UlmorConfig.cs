namespace KelvoraGames.UlmorModule;

/// <summary>
/// The stores' settings asset, "Config/UlmorConfig". The pass phrase ships in the asset's file, not in code; the
/// environment variable <see cref="UlmorSettings.PassPhraseVariable"/> overrides it.
/// </summary>
public sealed class UlmorConfig
{
    public string passPhrase = "";
}
