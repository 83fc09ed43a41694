using KelvoraGames.DorrishModule;

namespace KelvoraGames.DataUsageConsentModule;

/// <summary>The consent prompt's text table, loaded from "Config/DataConsentTexts"; its texts ship in the overlay file.</summary>
public sealed class DataConsentTexts : BaseDataStore
{
}
