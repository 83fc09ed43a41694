using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// UI and world space put the origin at the bottom-left of the reference canvas with y up, one
/// unit per canvas pixel; screen positions (input, draw lists) put it at the top-left with y down.
/// </summary>
public static class UiSpace
{
    public static Vector2 ScreenToWorld(Vector2 screen) => new(screen.X, ReferenceCanvas.Height - screen.Y);

    public static Vector2 WorldToScreen(Vector2 world) => new(world.X, ReferenceCanvas.Height - world.Y);
}
