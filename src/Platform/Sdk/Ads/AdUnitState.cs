namespace Platform.Sdk.Ads;

/// <summary>Where one ad unit stands in the network.</summary>
public enum AdUnitState
{
    Idle,
    Loading,
    Ready,
    Showing,
}
