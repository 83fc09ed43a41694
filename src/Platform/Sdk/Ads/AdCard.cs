namespace Platform.Sdk.Ads;

/// <summary>
/// The full-screen ad on screen. A rewarded card counts its watch time down in real time; its reward is earned only
/// once the whole watch time has passed.
/// </summary>
public sealed class AdCard
{
    private double _watchedSeconds;

    internal AdCard(AdKind kind, AdInfo info, TimeSpan watchTime)
    {
        Kind = kind;
        Info = info;
        WatchTime = watchTime;
    }

    public AdKind Kind { get; }

    public AdInfo Info { get; }

    /// <summary>Zero for a kind without a reward.</summary>
    public TimeSpan WatchTime { get; }

    public bool IsRewarded => Kind == AdKind.Rewarded;

    public double RemainingSeconds => Math.Max(0, WatchTime.TotalSeconds - _watchedSeconds);

    public bool Watched => RemainingSeconds <= 0;

    internal void Advance(double seconds)
    {
        if (seconds > 0 && double.IsFinite(seconds))
            _watchedSeconds += seconds;
    }
}
