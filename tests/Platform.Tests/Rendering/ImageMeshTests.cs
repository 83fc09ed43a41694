/*
 * Checks the triangles that ImageMesh.Build produces for plain, filled, sliced and rotated
 * sprites. The tests build a command, collect its vertices through the local Build helper and then
 * judge the mesh by its geometry: Area sums the triangles, Bounds gives the covered rectangle, and
 * single vertices tie a screen position to a texture pixel. This leaves the order of the triangles
 * open. Screen coordinates grow to the right and downwards, so a smaller y is higher up.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class ImageMeshTests
{
    private static readonly TextureId Texture = new(1);
    private static readonly Rect Source = new(0f, 0f, 100f, 50f);
    /// <summary>
    /// Four times the size of Source on both axes, with its right edge at 500 and its bottom edge
    /// at 400. The expected values in the fill tests follow from that factor.
    /// </summary>
    private static readonly Rect Destination = new(100f, 200f, 400f, 200f);

    [Fact]
    public void a_sprite_is_two_triangles_covering_the_destination_with_the_source_region()
    {
        var mesh = Build(new SpriteCommand(Texture, new Rect(10f, 20f, 30f, 40f), Destination, Color.White));

        // The mesh has no index list, so the two corners shared by both triangles appear twice: 2
        // x 3 = 6 vertices.
        Assert.Equal(6, mesh.Count);
        Assert.Equal(Destination.Width * Destination.Height, Area(mesh), 1);
        Assert.Contains(new TexturedVertex(new Vector2(100f, 200f), new Vector2(10f, 20f)), mesh);
        // The far corner on both sides: 100 + 400 and 200 + 200 on screen, 10 + 30 and 20 + 40 in
        // the texture.
        Assert.Contains(new TexturedVertex(new Vector2(500f, 400f), new Vector2(40f, 60f)), mesh);
    }

    /// <summary>
    /// Columns are method, origin, amount, the expected screen area and the expected texture area.
    /// A quarter from the right, for example, keeps 400 x 0.25 = 100 px starting at x = 400, and
    /// texture pixels 75 to 100. The last row asks for 3 and gets the whole image, so amounts above
    /// 1 count as 1.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, float, Rect, Rect> LinearFills => new()
    {
        { FillMethod.Horizontal, FillOrigin.Left, 0.25f, new Rect(100f, 200f, 100f, 200f), new Rect(0f, 0f, 25f, 50f) },
        { FillMethod.Horizontal, FillOrigin.Right, 0.25f, new Rect(400f, 200f, 100f, 200f), new Rect(75f, 0f, 25f, 50f) },
        { FillMethod.Vertical, FillOrigin.Bottom, 0.5f, new Rect(100f, 300f, 400f, 100f), new Rect(0f, 25f, 100f, 25f) },
        { FillMethod.Vertical, FillOrigin.Top, 0.5f, new Rect(100f, 200f, 400f, 100f), new Rect(0f, 0f, 100f, 25f) },
        { FillMethod.Horizontal, FillOrigin.Left, 3f, Destination, Source },
    };

    [Theory]
    [MemberData(nameof(LinearFills))]
    public void a_linear_fill_shows_the_same_share_of_the_image_from_its_origin(FillMethod method, FillOrigin origin, float amount, Rect shownArea, Rect shownSource)
    {
        var mesh = Build(new FilledSpriteCommand(Texture, Source, Destination, Color.White, method, amount) { Origin = origin });

        // Screen and texture are cut by the same share; if only the screen area shrank, the image
        // would be squeezed instead of revealed.
        Assert.Equal(shownArea, Bounds(mesh.Select(v => v.Position)));
        Assert.Equal(shownSource, Bounds(mesh.Select(v => v.TexturePixel)));
    }

    /// <summary>
    /// Zero and negative amounts give an empty mesh, and so does NaN, which ordinary comparisons
    /// such as amount &lt;= 0 do not catch.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0f)]
    [InlineData(FillMethod.Vertical, -1f)]
    [InlineData(FillMethod.Radial360, 0f)]
    [InlineData(FillMethod.Radial360, float.NaN)]
    public void an_empty_fill_draws_nothing(FillMethod method, float amount)
    {
        Assert.Empty(Build(new FilledSpriteCommand(Texture, Source, Destination, Color.White, method, amount)));
    }

    /// <summary>
    /// The signs name the quarter that must be covered, seen from the centre: sideX 1 is right,
    /// sideY -1 is above. Starting at the top and going clockwise fills the upper right (1, -1);
    /// going the other way fills the upper left (-1, -1).
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 1f, -1f)]
    [InlineData(FillOrigin.Top, false, -1f, -1f)]
    [InlineData(FillOrigin.Bottom, true, -1f, 1f)]
    [InlineData(FillOrigin.Right, true, 1f, 1f)]
    [InlineData(FillOrigin.Left, false, -1f, 1f)]
    public void a_quarter_radial_fill_covers_the_quarter_after_its_origin_in_its_direction(FillOrigin origin, bool clockwise, float sideX, float sideY)
    {
        var square = new Rect(0f, 0f, 200f, 200f);
        var mesh = Build(new FilledSpriteCommand(Texture, Source, square, Color.White, FillMethod.Radial360, 0.25f) { Origin = origin, Clockwise = clockwise });

        Assert.Equal(200f * 200f / 4f, Area(mesh), 1);
        Assert.All(mesh, v =>
        {
            // Multiplying by the sign makes the offset from the centre positive on the expected
            // side. The small tolerance admits rounding at vertices that lie on the centre lines.
            Assert.True((v.Position.X - 100f) * sideX >= -0.01f, $"{v.Position} is on the wrong side in x");
            Assert.True((v.Position.Y - 100f) * sideY >= -0.01f, $"{v.Position} is on the wrong side in y");
        });
    }

    /// <summary>
    /// The amounts are multiples of an eighth turn because only there is the share of the angle
    /// sure to match the share of a square's area: the eight triangles between edge middles and
    /// corners are equal. An eighth of 300 x 300 is 11250.
    /// </summary>
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.5f)]
    [InlineData(0.875f)]
    [InlineData(1f)]
    public void a_radial_fill_of_a_square_covers_its_share_of_the_area(float amount)
    {
        var square = new Rect(50f, 50f, 300f, 300f);

        var mesh = Build(new FilledSpriteCommand(Texture, Source, square, Color.White, FillMethod.Radial360, amount) { Origin = FillOrigin.Bottom });

        Assert.Equal(300f * 300f * amount, Area(mesh), 0);
    }

    [Fact]
    public void radial_fill_vertices_sample_the_texture_where_they_land()
    {
        // 0.6 of a turn is 216 degrees, so the fill ends between a corner and an edge middle and
        // needs a vertex whose texture position must be interpolated.
        var mesh = Build(new FilledSpriteCommand(Texture, Source, Destination, Color.White, FillMethod.Radial360, 0.6f) { Origin = FillOrigin.Left });

        Assert.All(mesh, v =>
        {
            // Takes the vertex back to its fraction of the destination and applies that to the
            // source, component by component. Source starts at zero, so no offset has to be added.
            var expected = (v.Position - Destination.Position) / Destination.Size * Source.Size;
            Assert.Equal(expected.X, v.TexturePixel.X, 2);
            Assert.Equal(expected.Y, v.TexturePixel.Y, 2);
        });
    }

    [Fact]
    public void sliced_corners_keep_their_size_and_the_centre_can_be_left_out()
    {
        // Borders of 20 px leave a centre of 20 x 20 in the texture and of 260 x 80 on screen.
        var panel = new SlicedSpriteCommand(Texture, new Rect(0f, 0f, 60f, 60f), new Rect(0f, 0f, 300f, 120f), Color.White, Edges.All(20f));

        var full = Build(panel);
        var frame = Build(panel with { FillCenter = false });

        Assert.Equal(9 * 6, full.Count);
        // Without the centre one of the nine patches is gone, along with its 260 x 80 = 20800 px
        // of area.
        Assert.Equal(8 * 6, frame.Count);
        Assert.Equal(300f * 120f, Area(full), 1);
        Assert.Equal(300f * 120f - 260f * 80f, Area(frame), 1);
        Assert.Contains(new TexturedVertex(new Vector2(20f, 20f), new Vector2(20f, 20f)), full);
        // Inner corner at the bottom right: 20 px in from 300 and 120 on screen, 20 px in from 60
        // in the texture.
        Assert.Contains(new TexturedVertex(new Vector2(280f, 100f), new Vector2(40f, 40f)), full);
    }

    [Fact]
    public void sliced_borders_scale_and_shrink_to_fit_a_small_destination()
    {
        var source = new Rect(0f, 0f, 60f, 60f);
        var scaled = Build(new SlicedSpriteCommand(Texture, source, new Rect(0f, 0f, 300f, 300f), Color.White, Edges.All(20f)) { BorderScale = 2f });
        var squeezed = Build(new SlicedSpriteCommand(Texture, source, new Rect(0f, 0f, 20f, 300f), Color.White, Edges.All(20f)));

        // BorderScale enlarges the border only on screen: it ends at 20 x 2 = 40 px there but
        // still at texture pixel 20.
        Assert.Contains(scaled, v => v.Position == new Vector2(40f, 40f) && v.TexturePixel == new Vector2(20f, 20f));
        // Two borders of 20 px do not fit into a width of 20, so both shrink to 10 and meet in the
        // middle, each still showing its full 20 texture pixels.
        Assert.Contains(squeezed, v => v.Position.X == 10f && v.TexturePixel.X == 20f);
        Assert.All(squeezed, v => Assert.InRange(v.Position.X, 0f, 20f));
    }

    [Fact]
    public void rotation_turns_clockwise_on_screen_around_the_pivot()
    {
        var square = new Rect(0f, 0f, 100f, 100f);

        var aroundCentre = Build(new SpriteCommand(Texture, Source, square, Color.White) { Rotation = 90f });
        var aroundTopLeft = Build(new SpriteCommand(Texture, Source, square, Color.White) { Rotation = 90f, Pivot = Vector2.Zero });

        // Corners are found by their texture pixel, which stays with a corner while the rotation
        // moves its position. Around the centre (50, 50) the top left corner goes to (100, 0);
        // around the top left pivot the top right corner goes to (0, 100).
        var topLeftCorner = aroundCentre.First(v => v.TexturePixel == Vector2.Zero).Position;
        Assert.Equal(100f, topLeftCorner.X, 3);
        Assert.Equal(0f, topLeftCorner.Y, 3);
        var topRightCorner = aroundTopLeft.First(v => v.TexturePixel == new Vector2(Source.Width, 0f)).Position;
        Assert.Equal(0f, topRightCorner.X, 3);
        Assert.Equal(100f, topRightCorner.Y, 3);
    }

    private static List<TexturedVertex> Build(ImageCommand image)
    {
        var mesh = new List<TexturedVertex>();
        ImageMesh.Build(image, mesh);
        return mesh;
    }

    /// <summary>
    /// Half the absolute cross product of two edges gives a triangle's area whatever its winding.
    /// Overlapping triangles are counted twice, so a total that matches also speaks against
    /// overlaps. The vertex count must be a multiple of three.
    /// </summary>
    private static float Area(List<TexturedVertex> triangles)
    {
        var total = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (triangles[i].Position, triangles[i + 1].Position, triangles[i + 2].Position);
            total += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return total;
    }

    /// <summary>
    /// Smallest rectangle around the points. Min and Max throw on an empty sequence, so a fill that
    /// draws nothing fails here too.
    /// </summary>
    private static Rect Bounds(IEnumerable<Vector2> points)
    {
        var list = points.ToList();
        return Rect.FromEdges(list.Min(p => p.X), list.Min(p => p.Y), list.Max(p => p.X), list.Max(p => p.Y));
    }
}
