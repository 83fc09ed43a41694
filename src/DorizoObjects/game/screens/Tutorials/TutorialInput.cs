/*
 * Switches input on the level by overwriting the enabled state of its objects, pan and zoom.
 * Nothing is remembered between calls, so the last one wins: single out one object after
 * SetPlayerCanInputWith, which sets the tappable flag of every object.
 */
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.UI.Views;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>How a tutorial filters the player's taps, pans and pinch zooms on the running level.</summary>
public static class TutorialInput
{
    public static void SetAllowPlayerClickObjects(IReadOnlyList<ClickableObject> objects, bool value)
    {
        ArgumentNullException.ThrowIfNull(objects);
        foreach (var clickable in objects)
            clickable.isClickable = value;
    }

    public static void SetPlayerCanInputWith(InGameScreenView view, IReadOnlyList<ClickableObject> objects, PlayerInputType input)
    {
        ArgumentNullException.ThrowIfNull(view);
        // A missing flag turns its input off, so calls don't add up: ZoomAndClick enables taps and
        // zoom but disables a pan allowed before.
        SetAllowPlayerClickObjects(objects, input.HasFlag(PlayerInputType.Click));
        if (view.multiTouchScrollRect is { } pan)
            pan.Enabled = input.HasFlag(PlayerInputType.Pan);
        if (view.simpleZoom is { } zoom)
            zoom.Enabled = input.HasFlag(PlayerInputType.Zoom);
    }

    /// <summary>Makes only <paramref name="activeObject"/> tappable and hands its next tap to <paramref name="callback"/>.</summary>
    public static void SetClickableObjectsClickable(IReadOnlyList<ClickableObject> objects, ClickableObject activeObject, Action<ClickableObject> callback)
    {
        ArgumentNullException.ThrowIfNull(objects);
        foreach (var clickable in objects)
        {
            var isActive = ReferenceEquals(clickable, activeObject);
            // The handler stays subscribed until the callback or its owner removes it, as
            // EndTapTutorial does.
            if (isActive)
                clickable.OnClicked += callback;
            clickable.isClickable = isActive;
        }
    }
}
