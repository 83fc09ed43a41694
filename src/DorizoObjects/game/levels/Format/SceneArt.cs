using System.Numerics;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>A scene of the art manifest: the picture, the foreground drawn over the hidden objects, and their size.</summary>
public sealed record SceneArt(string Id, Sprite Picture, Sprite? Overlay, Vector2 Size);
