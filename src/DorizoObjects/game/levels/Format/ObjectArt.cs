using System.Numerics;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>An object picture of the art manifest: its sprite, size, pivot and hit outline in image pixels (y down).</summary>
public sealed record ObjectArt(string Id, Sprite Sprite, Vector2 Size, Vector2 Pivot, IReadOnlyList<Vector2> HitPolygon);
