namespace Platform.Sdk.Ads;

/// <summary>
/// The event stream of one full-screen ad kind. Every event names the ad unit it concerns, and every listener hears
/// the events of every unit of the kind. The network raises them on its worker thread.
/// </summary>
public class FullScreenAdEvents
{
    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdErrorInfo>? LoadFailed;
    public event Action<string, AdInfo>? Displayed;
    public event Action<string, AdErrorInfo, AdInfo>? DisplayFailed;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? Hidden;
    public event Action<string, AdInfo>? RevenuePaid;

    internal void RaiseLoaded(string adUnitId, AdInfo info) => Raise(Loaded, handler => handler(adUnitId, info));

    internal void RaiseLoadFailed(string adUnitId, AdErrorInfo error) => Raise(LoadFailed, handler => handler(adUnitId, error));

    internal void RaiseDisplayed(string adUnitId, AdInfo info) => Raise(Displayed, handler => handler(adUnitId, info));

    internal void RaiseDisplayFailed(string adUnitId, AdErrorInfo error, AdInfo info) =>
        Raise(DisplayFailed, handler => handler(adUnitId, error, info));

    internal void RaiseClicked(string adUnitId, AdInfo info) => Raise(Clicked, handler => handler(adUnitId, info));

    internal void RaiseHidden(string adUnitId, AdInfo info) => Raise(Hidden, handler => handler(adUnitId, info));

    internal void RaiseRevenuePaid(string adUnitId, AdInfo info) => Raise(RevenuePaid, handler => handler(adUnitId, info));

    protected static void Raise<THandler>(THandler? handlers, Action<THandler> call) where THandler : Delegate =>
        AdEventRaiser.Raise(handlers, call);
}
