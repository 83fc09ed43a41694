namespace KelvoraGames.QuillanModule;

/// <summary>The engine analytics' kind of store.</summary>
public enum StoreType
{
    Soft = 0,
    Premium = 1,
}
