using KelvoraGames.LumaroModule;

namespace DorizoObjects.Tests.Ads;

/// <summary>A service ad object that records what the facade asks and raises its events when the test says.</summary>
public sealed class FakeFullScreenAd : FakeAd, IAdFullScreen
{
    public event Action? FailedToShow;
    public event Action<bool>? Closed;

    public List<string?> Shows { get; } = [];

    public override void Show(string? adTag) => Shows.Add(adTag);

    public void RaiseShown()
    {
        IsLoaded = false;
        IsShowing = true;
        RaiseShownEvent();
    }

    public void RaiseClosed(bool watched)
    {
        IsShowing = false;
        Closed?.Invoke(watched);
    }

    public void RaiseFailedToShow(AdErrorDTO? error = null)
    {
        FailedToShow?.Invoke();
        RaiseError(Data!, error!);
    }
}
