namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>The in-game screen's zoom and pan of the level picture.</summary>
public interface IZoomAndPan
{
    /// <summary>The picture's scale.</summary>
    float CurrentZoom { get; }

    /// <summary>Glides back to zoom 1, also while the player's input is off.</summary>
    void ResetZoom();

    void ToggleZoomAndPan(bool isActive);
}
