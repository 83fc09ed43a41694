namespace KelvoraGames.DorrishModule;

/// <summary>A data store filled from tab-separated sheets.</summary>
public sealed class RawDataStore : BaseDataStore
{
    /// <summary>Comma-separated sheet file paths.</summary>
    public string importPaths = "";

    public void Import()
    {
        var paths = importPaths.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (paths.Length == 0)
            return;
        Data = [];
        foreach (var path in paths)
            DataUtility.Parse(path, '\t', onlyActive: false, Data, Dorrish.Logger);
    }

    public void Delete() => Data = [];
}
