namespace KelvoraGames.QuillanModule;

/// <summary>The engine analytics' kind of currency an item was acquired with.</summary>
public enum AcquisitionType
{
    Soft = 0,
    Premium = 1,
}
