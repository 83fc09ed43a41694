/*
 * Verifies the art by reading the JSON manifests and the PNG files they point to. The manifests
 * for objects and scenes are loaded once through Lazy fields, which also supply the ids for the
 * theories, so each picture gets its own test case. Picture tests decode files with the nested Png
 * reader. Hit polygon tests turn the polygon into a pixel mask with Rasterise and compare it with
 * the alpha channel or search it with HoldsSolidSquare.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.Json;

namespace DorizoObjects.Tests.Content;

/// <summary>
/// Checks the generated art under content/Art: the object manifest against its pictures and name lists,
/// the scenes and the interface pictures against their manifests.
/// </summary>
public sealed class ArtContentTests
{
    // A fingertip covers about 9 mm; on a phone 1080 px wide that is roughly 140 px of the reference
    // canvas. Objects are usually shown at a half to a third of their 256-px native size and players can
    // zoom, so the hit shape must hold a solid 64x64 core (a quarter of the long side) at native size;
    // the level content test checks the on-screen size where the scale is known.
    private const int FingerSide = 64;
    /// <summary>
    /// The longer side of an object picture must be exactly this; the shorter one may be less.
    /// </summary>
    private const int LongSide = 256;
    private static readonly byte[] PngSignature = [137, 80, 78, 71, 13, 10, 26, 10];

    private static readonly string ArtFolder = ContentFolder.PathOf("Art");

    /// <summary>
    /// Read on first use and then shared by the tests. Lazy also keeps an exception from the read,
    /// so a broken manifest fails every test that asks for it in the same way.
    /// </summary>
    private static readonly Lazy<JsonElement[]> Objects = new(() =>
        ReadManifest(Path.Combine(ArtFolder, "Objects", "objects.json"), "objects"));

    private static readonly Lazy<JsonElement[]> Scenes = new(() =>
        ReadManifest(Path.Combine(ArtFolder, "Scenes", "scenes.json"), "scenes"));

    public static TheoryData<string> SceneIds() => [.. Scenes.Value.Select(s => s.GetProperty("id").GetString()!)];

    /// <summary>
    /// Passes ids instead of JSON elements, so a failing case is named by its id and the test looks
    /// the entry up again.
    /// </summary>
    public static TheoryData<string> ObjectIds() => [.. Objects.Value.Select(o => o.GetProperty("id").GetString()!)];

    [Fact]
    public void object_manifest_has_at_least_forty_objects_with_unique_ids_files_and_name_keys()
    {
        var objects = Objects.Value;
        Assert.True(objects.Length >= 40, $"Only {objects.Length} objects.");
        foreach (var property in new[] { "id", "file", "nameKey" })
        {
            var values = objects.Select(o => o.GetProperty(property).GetString()).ToList();
            Assert.All(values, v => Assert.False(string.IsNullOrWhiteSpace(v)));
            // Ignoring case matters for the file names: two that differ in case alone would
            // collide on a file system that does not distinguish it.
            Assert.Equal(values.Count, values.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        }
    }

    [Theory]
    [MemberData(nameof(ObjectIds))]
    public void object_picture_is_an_rgba_png_of_the_recorded_size(string id)
    {
        var entry = ObjectById(id);
        var (width, height) = (entry.GetProperty("width").GetInt32(), entry.GetProperty("height").GetInt32());
        var image = Png.Read(Path.Combine(ArtFolder, "Objects", entry.GetProperty("file").GetString()!));

        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.Equal(LongSide, Math.Max(width, height));
        var pivot = entry.GetProperty("pivot").EnumerateArray().Select(p => p.GetSingle()).ToArray();
        Assert.Equal(2, pivot.Length);
        // The pivot is a share of the picture's size, not a pixel position.
        Assert.All(pivot, p => Assert.InRange(p, 0f, 1f));
    }

    [Theory]
    [MemberData(nameof(ObjectIds))]
    public void hit_polygon_lies_inside_the_picture_and_holds_a_finger_sized_core(string id)
    {
        var entry = ObjectById(id);
        var (width, height) = (entry.GetProperty("width").GetInt32(), entry.GetProperty("height").GetInt32());
        var polygon = HitPolygon(entry);

        Assert.True(polygon.Length >= 3, "A hit polygon needs three points.");
        Assert.All(polygon, p =>
        {
            // The upper bound is included because the points are pixel corners, not pixels: X
            // equal to width is the right edge of the last column.
            Assert.InRange(p.X, 0, width);
            Assert.InRange(p.Y, 0, height);
        });
        Assert.True(HoldsSolidSquare(Rasterise(polygon, width, height), FingerSide),
            $"No {FingerSide}x{FingerSide} square fits inside the hit polygon of '{id}'.");
    }

    /// <summary>
    /// Two shares are needed, as each catches the opposite mistake. With 10000 solid pixels, 9500
    /// of them in a polygon of 11000, covered is 0.95 and filled about 0.86, so both pass. A
    /// polygon that is too small fails covered, and one that is too large fails filled.
    /// </summary>
    [Theory]
    [MemberData(nameof(ObjectIds))]
    public void hit_polygon_follows_the_visible_outline(string id)
    {
        var entry = ObjectById(id);
        var image = Png.Read(Path.Combine(ArtFolder, "Objects", entry.GetProperty("file").GetString()!));
        var inside = Rasterise(HitPolygon(entry), image.Width, image.Height);

        int solid = 0, solidInside = 0, insideCount = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                // Half opacity is the limit, so soft edges and faint shadows below it do not count
                // as drawn object.
                var isSolid = image.Alpha(x, y) >= 128;
                solid += isSolid ? 1 : 0;
                insideCount += inside[x, y] ? 1 : 0;
                solidInside += isSolid && inside[x, y] ? 1 : 0;
            }
        }

        // For a picture without solid pixels this is 0 / 0.0, which is NaN; NaN >= 0.9 is false,
        // so the test fails instead of passing on nothing.
        var covered = solidInside / (double)solid;
        var filled = solidInside / (double)insideCount;
        Assert.True(covered >= 0.9, $"The hit polygon of '{id}' covers only {covered:P0} of the drawn object.");
        Assert.True(filled >= 0.8, $"Only {filled:P0} of the hit polygon of '{id}' is drawn object.");
    }

    [Fact]
    public void both_name_files_name_every_object_and_nothing_else()
    {
        var keys = Objects.Value.Select(o => o.GetProperty("nameKey").GetString()!).Order().ToList();
        foreach (var language in new[] { "en", "tr" })
        {
            var names = ReadNames(Path.Combine(ArtFolder, "Objects", $"object-names.{language}.txt"));
            // Comparing both sorted lists finds missing names as well as names without an object.
            Assert.Equal(keys, names.Keys.Order().ToList());
            Assert.All(names.Values, text => Assert.False(string.IsNullOrWhiteSpace(text)));
        }
    }

    [Fact]
    public void scenes_are_at_least_six_portrait_pictures_each_with_an_overlay_of_the_same_size()
    {
        var scenes = Scenes.Value;

        Assert.True(scenes.Length >= 6, $"Only {scenes.Length} scenes.");
        Assert.Equal(scenes.Length, scenes.Select(s => s.GetProperty("id").GetString()).Distinct().Count());
        foreach (var scene in scenes)
        {
            var (width, height) = (scene.GetProperty("width").GetInt32(), scene.GetProperty("height").GetInt32());
            Assert.Equal(1080, width);
            Assert.True(height >= width, "Scenes are portrait.");
            foreach (var file in new[] { "file", "overlay" })
            {
                // The header alone gives the size, so the large scene pictures are not decoded
                // here.
                var size = Png.ReadSize(Path.Combine(ArtFolder, "Scenes", scene.GetProperty(file).GetString()!));
                Assert.Equal((width, height), size);
            }
        }
    }

    [Theory]
    [MemberData(nameof(SceneIds))]
    public void scene_is_fully_painted_and_its_overlay_leaves_most_of_it_uncovered(string id)
    {
        var scene = Scenes.Value.Single(s => s.GetProperty("id").GetString() == id);
        var background = Png.Read(Path.Combine(ArtFolder, "Scenes", scene.GetProperty("file").GetString()!));
        var overlay = Png.Read(Path.Combine(ArtFolder, "Scenes", scene.GetProperty("overlay").GetString()!));

        // One loop reads both pictures at the same position, so it relies on the overlay having
        // the scene's size, which the previous test checks.
        int transparent = 0, covered = 0;
        for (var y = 0; y < background.Height; y++)
        {
            for (var x = 0; x < background.Width; x++)
            {
                transparent += background.Alpha(x, y) < 255 ? 1 : 0;
                covered += overlay.Alpha(x, y) >= 128 ? 1 : 0;
            }
        }

        Assert.Equal(0, transparent);
        var share = covered / (double)(overlay.Width * overlay.Height);
        // Zero fails too, because an overlay without any solid pixel would hide nothing. For a
        // 1080x1920 scene the upper limit is 622080 pixels.
        Assert.True(share is > 0 and <= 0.3, $"The overlay of '{id}' covers {share:P0} of the scene.");
    }

    [Fact]
    public void interface_pictures_match_their_manifest_and_slice_borders_leave_a_stretchable_middle()
    {
        var images = ReadManifest(Path.Combine(ArtFolder, "UI", "ui.json"), "images");
        var ids = images.Select(i => i.GetProperty("id").GetString()!).ToList();

        string[] required =
        [
            "button_green", "panel", "popup_frame", "icon_coin", "icon_star", "icon_star_empty", "icon_hint",
            "icon_skip", "icon_time_freeze", "icon_chest", "icon_clock", "stamp_success", "stamp_fail",
            "xp_bar_frame", "xp_bar_fill",
        ];
        // Lists the required ids that the manifest lacks; further ids are allowed.
        Assert.Empty(required.Except(ids));
        Assert.Equal(ids.Count, ids.Distinct().Count());
        foreach (var image in images)
        {
            var id = image.GetProperty("id").GetString();
            var (width, height) = (image.GetProperty("width").GetInt32(), image.GetProperty("height").GetInt32());
            Assert.Equal((width, height), Png.ReadSize(Path.Combine(ArtFolder, "UI", image.GetProperty("file").GetString()!)));
            // Pictures that do not stretch may have a null slice, which skips these checks. The
            // property itself must be there, since GetProperty throws when it is missing.
            if (image.GetProperty("slice") is { ValueKind: JsonValueKind.Object } slice)
            {
                int Border(string side) => slice.GetProperty(side).GetInt32();
                Assert.All(new[] { "left", "top", "right", "bottom" }, side => Assert.True(Border(side) >= 0));
                // Strictly less, so at least one pixel is left to stretch: at width 96, borders of
                // 48 and 48 fail, while 47 and 48 pass.
                Assert.True(Border("left") + Border("right") < width, $"{id}: no stretchable middle across.");
                Assert.True(Border("top") + Border("bottom") < height, $"{id}: no stretchable middle down.");
            }
        }
    }

    /// <summary>
    /// Single throws for an unknown id and also for one that appears twice.
    /// </summary>
    private static JsonElement ObjectById(string id) =>
        Objects.Value.Single(o => o.GetProperty("id").GetString() == id);

    private static (int X, int Y)[] HitPolygon(JsonElement entry) =>
        [.. entry.GetProperty("hitPolygon").EnumerateArray().Select(p => (p[0].GetInt32(), p[1].GetInt32()))];

    private static JsonElement[] ReadManifest(string path, string listName)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(1, document.RootElement.GetProperty("version").GetInt32());
        // Elements point into the document, which is disposed on return; without Clone, later
        // reads would throw.
        return [.. document.RootElement.GetProperty(listName).EnumerateArray().Select(e => e.Clone())];
    }

    private static Dictionary<string, string> ReadNames(string path)
    {
        var names = new Dictionary<string, string>();
        foreach (var line in File.ReadAllLines(path))
        {
            // Splits at the first " = " alone, so the text may contain another one: "a = b = c"
            // gives "a" and "b = c". A blank line yields one part and fails.
            var parts = line.Split(" = ", 2);
            Assert.True(parts.Length == 2, $"'{line}' in {Path.GetFileName(path)} is not 'key = text'.");
            Assert.True(names.TryAdd(parts[0], parts[1]), $"'{parts[0]}' appears twice in {Path.GetFileName(path)}.");
        }

        return names;
    }

    // Even-odd rule at pixel centres.
    private static bool[,] Rasterise((int X, int Y)[] polygon, int width, int height)
    {
        var inside = new bool[width, height];
        for (var y = 0; y < height; y++)
        {
            var py = y + 0.5;
            var crossings = new List<double>();
            // j trails i by one and starts at the last point, so the edge that closes the polygon
            // is included.
            for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            {
                var (a, b) = (polygon[i], polygon[j]);
                // Takes edges with one end on each side of the row's centre line. Horizontal edges
                // drop out, which keeps the division below from being by zero. Points have whole
                // coordinates and py ends in .5, so no point lies on the line and a row gets an
                // even number of crossings.
                if ((a.Y > py) != (b.Y > py))
                {
                    // Interpolates X along the edge: from (10, 0) to (20, 10) at py 4.5 gives
                    // 14.5.
                    crossings.Add(a.X + (py - a.Y) * (b.X - a.X) / (double)(b.Y - a.Y));
                }
            }

            crossings.Sort();
            // Sorted crossings alternate between entering and leaving the shape, so each pair
            // bounds one filled run.
            for (var k = 0; k + 1 < crossings.Count; k += 2)
            {
                // Pixel x has its centre at x + 0.5. A run from 14.5 to 20 therefore fills pixels
                // 14 to 19, and the limits keep it inside the mask.
                var from = Math.Max(0, (int)Math.Ceiling(crossings[k] - 0.5));
                var to = Math.Min(width - 1, (int)Math.Floor(crossings[k + 1] - 0.5));
                for (var x = from; x <= to; x++)
                {
                    inside[x, y] = true;
                }
            }
        }

        return inside;
    }

    /// <summary>
    /// Uses a table of running sums, so each candidate square costs four lookups instead of side *
    /// side reads. A mask smaller than the square in either direction never enters the search loops
    /// and gives false.
    /// </summary>
    private static bool HoldsSolidSquare(bool[,] mask, int side)
    {
        int width = mask.GetLength(0), height = mask.GetLength(1);
        // sums[x, y] counts the set pixels in the columns before x and the rows before y. The
        // extra first row and column stay zero, which saves a special case at the edges.
        var sums = new int[width + 1, height + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                // The area above and the area to the left both contain the corner block, so it is
                // subtracted once.
                sums[x + 1, y + 1] = (mask[x, y] ? 1 : 0) + sums[x, y + 1] + sums[x + 1, y] - sums[x, y];
            }
        }

        for (var x = 0; x + side <= width; x++)
        {
            for (var y = 0; y + side <= height; y++)
            {
                // The count reaches side * side, 4096 for a side of 64, when no pixel in the
                // square is missing.
                if (sums[x + side, y + side] - sums[x, y + side] - sums[x + side, y] + sums[x, y] == side * side)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Just enough of PNG to read sizes and the alpha of 8-bit RGBA pictures.</summary>
    private sealed class Png(int width, int height, byte[] pixels)
    {
        public int Width { get; } = width;

        public int Height { get; } = height;

        /// <summary>
        /// Rows follow each other with four bytes a pixel, alpha last: at width 256, x = 2 and y =
        /// 1 read byte 1035.
        /// </summary>
        public byte Alpha(int x, int y) => pixels[(y * Width + x) * 4 + 3];

        public static (int Width, int Height) ReadSize(string path)
        {
            // Signature (8 bytes), chunk length (4), chunk type (4), width (4) and height (4).
            // ReadExactly throws if the file is shorter.
            var header = new byte[24];
            using (var stream = File.OpenRead(path))
            {
                stream.ReadExactly(header);
            }

            Assert.True(header.AsSpan(0, 8).SequenceEqual(PngSignature), $"{Path.GetFileName(path)} is not a PNG.");
            Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(header, 12, 4));
            return (BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20)));
        }

        public static Png Read(string path)
        {
            // Goes first because it checks the signature and the IHDR chunk, which the fixed
            // offsets below depend on.
            var (width, height) = ReadSize(path);
            var bytes = File.ReadAllBytes(path);
            // Bit depth 8, colour type 6 and no interlacing; Alpha and Unfilter assume this layout
            // of four bytes a pixel in plain row order.
            Assert.True(bytes[24] == 8 && bytes[25] == 6 && bytes[28] == 0, $"{Path.GetFileName(path)} is not plain 8-bit RGBA.");
            // The pixel data may be split over several IDAT chunks that form one zlib stream, so
            // they are joined before inflating.
            using var compressed = new MemoryStream();
            for (var at = 8; at < bytes.Length;)
            {
                var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
                if (System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4) == "IDAT")
                {
                    compressed.Write(bytes, at + 8, length);
                }

                // Length, type and checksum take 12 bytes around the data: IHDR at 8 with 13 data
                // bytes puts the next chunk at 33.
                at += length + 12;
            }

            // Writing left the position at the end, where the inflater would find nothing to read.
            compressed.Position = 0;
            using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
            var stride = width * 4;
            // Each row starts with one filter byte before its pixels.
            var raw = new byte[(stride + 1) * height];
            inflater.ReadExactly(raw);
            return new Png(width, height, Unfilter(raw, stride, height));
        }

        /// <summary>
        /// Restores the pixels from the stored differences. Rows run top down and bytes left to
        /// right because the predictions use neighbours that are already restored, taken from
        /// pixels and not from raw.
        /// </summary>
        private static byte[] Unfilter(byte[] raw, int stride, int height)
        {
            var pixels = new byte[stride * height];
            for (var y = 0; y < height; y++)
            {
                var filter = raw[y * (stride + 1)];
                for (var i = 0; i < stride; i++)
                {
                    var value = raw[y * (stride + 1) + 1 + i];
                    // Four bytes back is the same channel of the pixel to the left. Neighbours
                    // outside the picture count as 0.
                    int left = i >= 4 ? pixels[y * stride + i - 4] : 0;
                    int up = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                    int corner = i >= 4 && y > 0 ? pixels[(y - 1) * stride + i - 4] : 0;
                    var predicted = filter switch
                    {
                        0 => 0,
                        1 => left,
                        2 => up,
                        3 => (left + up) / 2,
                        4 => Paeth(left, up, corner),
                        _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                    };
                    // The sum wraps at 256, as the format requires: 200 + 100 becomes 44.
                    pixels[y * stride + i] = (byte)(value + predicted);
                }
            }

            return pixels;
        }

        /// <summary>
        /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        /// 20, c = 12 the estimate is 18, the distances are 8, 2 and 6, and b is taken.
        /// </summary>
        private static int Paeth(int a, int b, int c)
        {
            var p = a + b - c;
            int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
            return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
        }
    }
}
