namespace KelvoraGames.IbbetModule;

/// <summary>The size class of a promotion picture.</summary>
public enum Resolution
{
    LowResolution = 0,
    MediumResolution = 1,
    HighResolution = 2,
}
