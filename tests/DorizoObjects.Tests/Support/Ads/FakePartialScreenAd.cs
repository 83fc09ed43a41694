using KelvoraGames.LumaroModule;

namespace DorizoObjects.Tests.Ads;

/// <summary>A service ad view that records what the facade asks and raises its events when the test says.</summary>
public sealed class FakePartialScreenAd : FakeAd, IAdPartialScreen
{
    public event Action? Dorizo;
    public event Action? Destroyed;

    public bool IsDestroyed { get; set; }

    public List<string> Calls { get; } = [];

    public override void Load()
    {
        base.Load();
        Calls.Add("load");
    }

    public override void Show(string? adTag)
    {
        Calls.Add("show");
        IsShowing = true;
        RaiseShownEvent();
    }

    public void Hide()
    {
        Calls.Add("hide");
        IsShowing = false;
        Dorizo?.Invoke();
    }

    public void Destroy()
    {
        Calls.Add("destroy");
        IsShowing = false;
        IsLoaded = false;
        IsDestroyed = true;
        Destroyed?.Invoke();
    }
}
