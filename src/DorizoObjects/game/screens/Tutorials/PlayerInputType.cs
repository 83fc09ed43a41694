namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>Which kinds of player input a tutorial lets reach the level: taps on objects, panning and pinch zoom, bit by bit.</summary>
[Flags]
public enum PlayerInputType
{
    None = 0,
    Click = 1,
    Pan = 2,
    Zoom = 4,
    ZoomAndClick = Zoom | Click,
    All = Click | Pan | Zoom,
}
