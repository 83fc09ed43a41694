namespace KelvoraGames.DorrishModule;

/// <summary>A data asset of texts: key to language code to text.</summary>
public abstract class BaseDataStore
{
    public Dictionary<string, Dictionary<string, string>> Data = [];
}
