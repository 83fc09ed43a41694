using KelvoraGames.DorizoObjects.UI.Controllers;

namespace DorizoObjects.Tests.Boosters;

/// <summary>A zoom that reaches 1 only when the test says so, and remembers whether the player may zoom and pan.</summary>
public sealed class FakeZoom : IZoomAndPan
{
    public float CurrentZoom { get; set; } = 1f;

    public bool IsPlayerInputOn { get; private set; } = true;

    public int ResetCount { get; private set; }

    public void ResetZoom() => ResetCount++;

    public void ToggleZoomAndPan(bool isActive) => IsPlayerInputOn = isActive;
}
