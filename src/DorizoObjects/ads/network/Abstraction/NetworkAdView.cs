using System.Globalization;
using Platform.Sdk.Ads;
using Platform.Timing;

namespace KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

/// <summary>
/// One view of the ad network, a banner or an MREC, with its own flags and records, and the steps every such view
/// takes: a load start with fresh records, a loaded ad (the view's one record is filled, handed on and then times the
/// view's next load), a failed load, a paid impression with a record of its own, and show, hide and destroy. An
/// event that comes before any load made the records (a view the network refreshes) gets a fresh record.
/// </summary>
public abstract class NetworkAdView : NetworkPartialScreenAd
{
    private bool _isLoaded;
    private bool _isLoading;
    private bool _isShowing;
    private bool _isDestroyed = true;
    private AdDTO? _data;
    private AdRevenueDTO? _revenueData;
    private AdErrorDTO? _errorData;

    public override bool IsLoaded => _isLoaded;

    public override bool IsLoading => _isLoading;

    public override bool IsShowing => _isShowing;

    /// <summary>True while no view exists: before the first load and after the view was destroyed.</summary>
    public override bool IsDestroyed => _isDestroyed;

    public override AdDTO? Data => _data;

    public override AdRevenueDTO? RevenueData => _revenueData;

    public override AdErrorDTO? ErrorData => _errorData;

    protected static SimulatedAdNetwork Network => Service.Sdk;

    /// <summary>The format written into the records, for example "BANNER".</summary>
    protected abstract string FormatText { get; }

    /// <summary>Fresh records of <paramref name="adUnitId"/> and the flags of a load under way, told by <c>LoadedStatusChanged</c>.</summary>
    protected void BeginLoad(string adUnitId)
    {
        _data = AdRecords.New(adUnitId, FormatText);
        _errorData = new AdErrorDTO();
        _revenueData = new AdRevenueDTO();
        _isLoaded = false;
        _isLoading = true;
        _isShowing = false;
        _isDestroyed = false;
        RaiseLoadedStatusChanged();
    }

    protected void MarkShown()
    {
        _isShowing = true;
        RaiseShown();
    }

    protected void MarkHidden()
    {
        _isShowing = false;
        RaiseDorizo();
    }

    /// <summary>Ends the view; the records stay until the next load replaces them.</summary>
    protected void MarkDestroyed()
    {
        _isShowing = false;
        _isLoaded = false;
        _isLoading = false;
        _isDestroyed = true;
        RaiseDestroyed();
    }

    protected void TakeLoaded(string adUnitId, AdInfo info)
    {
        _isLoaded = true;
        _isLoading = false;
        RaiseLoaded();
        RaiseLoadedStatusChanged();
        var data = CurrentRecord(adUnitId);
        AdRecords.FillLoaded(data, info, Network.Configuration?.CountryCode ?? "");
        RaiseAdDataObtained(data);
        data.StartLoadingTime = WallClock.UtcNow.UtcDateTime;
    }

    protected void TakeLoadFailed(string adUnitId, AdErrorInfo error)
    {
        _isLoaded = false;
        _isLoading = false;
        RaiseFailedToLoad();
        _errorData = new AdErrorDTO { OpType = AdOpError.Load, Reason = error.Code.ToString(CultureInfo.InvariantCulture) };
        var data = CurrentRecord(adUnitId);
        data.EndLoadingTime = WallClock.UtcNow.UtcDateTime;
        RaiseErrorDataObtained(data, _errorData);
    }

    protected void TakeRevenuePaid(string adUnitId, AdInfo info)
    {
        _revenueData = new AdRevenueDTO { Revenue = info.Revenue };
        RaiseRevenueDataObtained(CurrentRecord(adUnitId), _revenueData);
    }

    private AdDTO CurrentRecord(string adUnitId) => _data ??= AdRecords.New(adUnitId, FormatText);
}
