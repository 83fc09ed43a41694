using SkiaSharp;

namespace DorizoObjects.ArtGen.Levels;

/// <summary>
/// One picture placed on a scene: its centre in picture pixels (y down), its scale against the 256-px art and its
/// clockwise rotation in degrees, exactly as the level file stores them.
/// </summary>
internal sealed record Placement(ObjectPicture Picture, int X, int Y, float Scale, int Rotation)
{
    public SKMatrix ImageToPicture =>
        SKMatrix.Concat(
            SKMatrix.CreateTranslation(X, Y),
            SKMatrix.Concat(
                SKMatrix.CreateRotationDegrees(Rotation),
                SKMatrix.Concat(
                    SKMatrix.CreateScale(Scale, Scale),
                    SKMatrix.CreateTranslation(-Picture.Bitmap.Width / 2f, -Picture.Bitmap.Height / 2f))));

    public TapArea TapArea()
    {
        var matrix = ImageToPicture;
        return new TapArea([.. Picture.HitPolygon.Select(matrix.MapPoint)]);
    }
}
