namespace Platform.Timing;

/// <summary>Frame pacing wishes that the desktop host applies to its window.</summary>
public static class FrameRateSettings
{
    public const int MaxVSyncCount = 4;

    private static int _vSyncCount;

    /// <summary>Frames per second to aim for; -1 leaves it to the platform.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>0 for no vertical sync, else the number of display refreshes per frame.</summary>
    public static int VSyncCount
    {
        get => _vSyncCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, MaxVSyncCount);
            _vSyncCount = value;
        }
    }

    internal static void Reset()
    {
        TargetFrameRate = -1;
        _vSyncCount = 0;
    }
}
