namespace Platform.Sdk.Ads;

/// <summary>
/// The event stream of one kind of ad view (banners, or MRECs). A view has no displayed or hidden event: it loads
/// after its creation and again at every refresh, and pays its revenue after each load while it is shown. The
/// network raises them on its worker thread.
/// </summary>
public sealed class AdViewEvents
{
    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdErrorInfo>? LoadFailed;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? RevenuePaid;
    public event Action<string, AdInfo>? Expanded;
    public event Action<string, AdInfo>? Collapsed;

    internal void RaiseLoaded(string adUnitId, AdInfo info) => AdEventRaiser.Raise(Loaded, handler => handler(adUnitId, info));

    internal void RaiseLoadFailed(string adUnitId, AdErrorInfo error) => AdEventRaiser.Raise(LoadFailed, handler => handler(adUnitId, error));

    internal void RaiseClicked(string adUnitId, AdInfo info) => AdEventRaiser.Raise(Clicked, handler => handler(adUnitId, info));

    internal void RaiseRevenuePaid(string adUnitId, AdInfo info) => AdEventRaiser.Raise(RevenuePaid, handler => handler(adUnitId, info));

    internal void RaiseExpanded(string adUnitId, AdInfo info) => AdEventRaiser.Raise(Expanded, handler => handler(adUnitId, info));

    internal void RaiseCollapsed(string adUnitId, AdInfo info) => AdEventRaiser.Raise(Collapsed, handler => handler(adUnitId, info));
}
