namespace DorizoObjects.ArtGen.Levels;

/// <summary>How a placed object looks to a player: how much of it the foreground covers and how far its visible
/// pixels stand apart in colour from the scene under them.</summary>
internal readonly record struct PlacementMeasure(float Cover, float Contrast)
{
    /// <summary>Sampling step of the exact measure, in image pixels.</summary>
    public const int FineStep = 3;

    /// <summary>Sampling step of the quick measure that rules out most candidates.</summary>
    public const int CoarseStep = 10;
    private const byte Solid = 128;

    public static PlacementMeasure Of(Placement placement, ScenePicture scene, int step)
    {
        var bitmap = placement.Picture.Pixels;
        var picture = scene.PicturePixels;
        var overlay = scene.OverlayPixels;
        var matrix = placement.ImageToPicture;
        int solid = 0, covered = 0;
        double distance = 0;
        for (var y = step / 2; y < bitmap.Height; y += step)
        {
            for (var x = step / 2; x < bitmap.Width; x += step)
            {
                if (bitmap.Alpha(x, y) < Solid)
                {
                    continue;
                }

                var (ix, iy) = (x + 0.5f, y + 0.5f);
                var atX = matrix.ScaleX * ix + matrix.SkewX * iy + matrix.TransX;
                var atY = matrix.SkewY * ix + matrix.ScaleY * iy + matrix.TransY;
                var px = Math.Clamp((int)atX, 0, picture.Width - 1);
                var py = Math.Clamp((int)atY, 0, picture.Height - 1);
                solid++;
                if (overlay.Alpha(px, py) >= Solid)
                {
                    covered++;
                    continue;
                }

                var (r, g, b) = bitmap.Rgb(x, y);
                var (ur, ug, ub) = picture.Rgb(px, py);
                var (dr, dg, db) = (r - ur, g - ug, b - ub);
                distance += Math.Sqrt(dr * dr + dg * dg + db * db);
            }
        }

        var visible = solid - covered;
        return new PlacementMeasure(solid == 0 ? 1f : covered / (float)solid, visible == 0 ? 0f : (float)(distance / visible));
    }
}
