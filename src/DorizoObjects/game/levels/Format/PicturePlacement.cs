using System.Numerics;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// Where a picture sits in the level: its pivot at <see cref="Position"/> (picture pixels, y down), drawn at
/// <see cref="Scale"/> times its native size and turned <see cref="Rotation"/> degrees clockwise.
/// </summary>
public sealed record PicturePlacement(Vector2 Position, float Scale, float Rotation)
{
    /// <summary>A point given in the pixels of the placed image (y down) in picture pixels.</summary>
    public Vector2 ToPicture(Vector2 imagePoint, Vector2 imageSize, Vector2 pivot)
    {
        // The pivot is measured from the image's bottom-left (y up), the image pixels from its top-left.
        var fromPivot = new Vector2(imagePoint.X - (pivot.X * imageSize.X), imagePoint.Y - ((1f - pivot.Y) * imageSize.Y)) * Scale;
        var (sin, cos) = MathF.SinCos(Rotation * (MathF.PI / 180f));
        return Position + new Vector2((fromPivot.X * cos) - (fromPivot.Y * sin), (fromPivot.X * sin) + (fromPivot.Y * cos));
    }
}
