using System.Globalization;
using Platform.Rendering;

namespace Platform.Benchmarks;

/// <summary>
/// What a draw list costs the screen: textured quads (a fill or a 9-slice counts its pieces), text glyphs, and the
/// canvas area the quads cover inside their clips, also as a multiple of the whole canvas.
/// </summary>
internal readonly record struct DrawListMeasure(int Quads, int Glyphs, float Area)
{
    public float Screens => Area / (ReferenceCanvas.Width * ReferenceCanvas.Height);

    public static DrawListMeasure Of(DrawList list)
    {
        var triangles = new List<TexturedVertex>();
        var clips = new Stack<Rect>();
        var (quads, glyphs, area) = (0, 0, 0f);
        foreach (var command in list.Commands)
        {
            var visible = clips.Count > 0 ? clips.Peek() : ReferenceCanvas.Bounds;
            switch (command)
            {
                case ImageCommand image:
                    triangles.Clear();
                    ImageMesh.Build(image, triangles);
                    quads += (triangles.Count / 3 + 1) / 2;
                    area += CoveredArea(triangles, visible);
                    break;
                case RectCommand rect:
                    quads++;
                    area += AreaOf(rect.Destination.Intersect(visible));
                    break;
                case TextCommand text:
                    glyphs += text.Text.Count(character => !char.IsWhiteSpace(character));
                    break;
                case ClipCommand clip:
                    clips.Push(visible.Intersect(clip.Area));
                    break;
                case EndClipCommand:
                    clips.Pop();
                    break;
            }
        }
        return new DrawListMeasure(quads, glyphs, area);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Quads} quads covering {Area / 1e6f:0.00} million canvas pixels ({Screens:0.00} screens), {Glyphs} glyphs");

    // Each triangle's area inside the visible rectangle, taken from its bounds: exact for the upright quads most
    // pictures are, an upper bound for turned ones.
    private static float CoveredArea(List<TexturedVertex> triangles, Rect visible)
    {
        var area = 0f;
        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            var (a, b, c) = (triangles[i].Position, triangles[i + 1].Position, triangles[i + 2].Position);
            var bounds = Rect.FromEdges(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Y, MathF.Min(b.Y, c.Y)),
                MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Y, MathF.Max(b.Y, c.Y)));
            var cross = MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2f;
            var boundsArea = AreaOf(bounds);
            area += boundsArea <= 0f ? 0f : cross * AreaOf(bounds.Intersect(visible)) / boundsArea;
        }
        return area;
    }

    private static float AreaOf(Rect rect) => rect.IsEmpty ? 0f : rect.Width * rect.Height;
}
