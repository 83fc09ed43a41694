using System.Globalization;
using Platform.Timing;

namespace KelvoraGames.LumaroModule;

/// <summary>
/// A full-screen facade gated by a next-show time kept in the Lumaro store (UTC; absent reads as now): set at wiring
/// in the first session, moved at every close while automatic reloading after close is on.
/// </summary>
public abstract class CappedAdFacade : FullScreenAdFacade, IAdCapHandler
{
    public event Action? Capped;

    public DateTime NextShowTime
    {
        get => Lumaro.ReadStored(StoreKey, UtcNow);
        set => Lumaro.Store.Set(StoreKey, ToUtc(value));
    }

    public double Cooldown => (NextShowTime - UtcNow).TotalSeconds;

    public bool IsCapped => Cooldown > 0;

    /// <summary>The Lumaro store key of the next-show time, also the name in its debug line.</summary>
    protected abstract string StoreKey { get; }

    protected abstract int FirstShowCap(LumaroConfig config);

    protected abstract int ShowCap(LumaroConfig config);

    protected abstract bool AutoLoadAfterClose(LumaroConfig config);

    /// <summary>The error written when a show fails while the cooldown runs, with {0} for the seconds left.</summary>
    protected abstract string CappedErrorFormat { get; }

    /// <summary>The debug line written before the automatic reload after a close.</summary>
    protected abstract string AutoLoadAfterCloseLine { get; }

    private static DateTime UtcNow => WallClock.UtcNow.UtcDateTime;

    protected override void OnWired()
    {
        if (Lumaro.FirstSession)
            NextShowTime = UtcNow.AddSeconds(FirstShowCap(Config));
        LogNextShowTime();
    }

    protected override void OnFailedToShow()
    {
        RaiseFailedToShow();
        var cooldown = Cooldown;
        if (cooldown > 0)
        {
            Logger.Error(string.Format(CultureInfo.CurrentCulture, CappedErrorFormat, cooldown));
            Capped?.Invoke();
        }
        else if (AutoLoadAfterClose(Config))
        {
            Load();
        }
    }

    protected override void OnClosed(bool watched)
    {
        if (AutoLoadAfterClose(Config))
        {
            NextShowTime = UtcNow.AddSeconds(ShowCap(Config));
            LogNextShowTime();
        }
        BeforeClosedRaised();
        RaiseClosed(true);
        if (AutoLoadAfterClose(Config))
        {
            Logger.Debug(AutoLoadAfterCloseLine);
            Load();
        }
    }

    /// <summary>Runs between the cap update and the raised <see cref="FullScreenAdFacade.Closed"/>.</summary>
    protected virtual void BeforeClosedRaised()
    {
    }

    private void LogNextShowTime() => Logger.Debug(StoreKey + " is " + NextShowTime.ToString(CultureInfo.InvariantCulture));

    private static DateTime ToUtc(DateTime time) => time.Kind switch
    {
        DateTimeKind.Local => time.ToUniversalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(time, DateTimeKind.Utc),
        _ => time,
    };
}
