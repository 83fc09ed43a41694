/*
 * Converts a grid of solid pixels into a short list of corner points. Trace runs the stages in a
 * fixed order: Morph closes narrow gaps, LargestRegion drops all but the biggest connected patch,
 * Boundary walks around its edge, and Simplify removes points that barely matter. The flood fill
 * and the edge walk share the direction tables Dx and Dy. A mask with nothing solid passes through
 * all stages and gives an empty list.
 */
namespace DorizoObjects.ArtGen.Objects;

/// <summary>
/// Turns an alpha mask into a simplified outline polygon: the outer boundary of the largest
/// solid region (small gaps closed first), thinned with Douglas-Peucker.
/// </summary>
internal static class OutlineTracer
{
    /// <summary>
    /// The index is a direction, clockwise on screen since y points down: 0 is right, 2 down, 4
    /// left and 6 up. Boundary turns by adding to the index, so the order of both tables matters.
    /// </summary>
    private static readonly int[] Dx = [1, 1, 0, -1, -1, -1, 0, 1];
    private static readonly int[] Dy = [0, 1, 1, 1, 0, -1, -1, -1];

    public static IReadOnlyList<(int X, int Y)> Trace(bool[,] solid, int closeRadius, float tolerance)
    {
        // Growing before shrinking fills gaps and then restores the outer size; the reverse order
        // would wipe out thin parts instead.
        var closed = Erode(Dilate(solid, closeRadius), closeRadius);
        var region = LargestRegion(closed);
        var boundary = Boundary(region);
        return Simplify(boundary, tolerance);
    }

    private static bool[,] Dilate(bool[,] mask, int r) => Morph(mask, r, grow: true);

    private static bool[,] Erode(bool[,] mask, int r) => Morph(mask, r, grow: false);

    private static bool[,] Morph(bool[,] mask, int r, bool grow)
    {
        int w = mask.GetLength(0), h = mask.GetLength(1);
        var result = new bool[w, h];
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                // Starts from the answer that holds if no neighbour objects. One solid neighbour
                // flips it when growing, one empty neighbour when shrinking. The outer loop tests
                // hit as well, because the break leaves only the inner loop.
                var hit = !grow;
                for (var i = -r; i <= r && hit != grow; i++)
                {
                    for (var j = -r; j <= r; j++)
                    {
                        int sx = x + i, sy = y + j;
                        // Pixels beyond the grid count as empty, so shrinking clears a band r wide
                        // along the border. The renderer's margin of 4 pixels is wider than the
                        // radius of 2 in use.
                        var value = sx >= 0 && sy >= 0 && sx < w && sy < h && mask[sx, sy];
                        if (value == grow)
                        {
                            hit = grow;
                            break;
                        }
                    }
                }

                result[x, y] = hit;
            }
        }

        return result;
    }

    private static bool[,] LargestRegion(bool[,] mask)
    {
        int w = mask.GetLength(0), h = mask.GetLength(1);
        var label = new int[w, h];
        var best = 0;
        var bestSize = 0;
        var next = 0;
        var stack = new Stack<(int, int)>();
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (!mask[x, y] || label[x, y] != 0)
                {
                    continue;
                }

                next++;
                var size = 0;
                // A pixel is labelled when pushed, not when popped, so it enters the stack only
                // once. Label 0 means not yet visited.
                label[x, y] = next;
                stack.Push((x, y));
                while (stack.Count > 0)
                {
                    var (cx, cy) = stack.Pop();
                    size++;
                    for (var d = 0; d < 8; d++)
                    {
                        int nx = cx + Dx[d], ny = cy + Dy[d];
                        if (nx >= 0 && ny >= 0 && nx < w && ny < h && mask[nx, ny] && label[nx, ny] == 0)
                        {
                            label[nx, ny] = next;
                            stack.Push((nx, ny));
                        }
                    }
                }

                // The strict comparison keeps the first region found, in row order, when two are
                // the same size.
                if (size > bestSize)
                {
                    bestSize = size;
                    best = next;
                }
            }
        }

        var region = new bool[w, h];
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                region[x, y] = best != 0 && label[x, y] == best;
            }
        }

        return region;
    }

    // Moore-neighbour tracing, clockwise on screen, from the top-left-most pixel.
    private static List<(int X, int Y)> Boundary(bool[,] region)
    {
        int w = region.GetLength(0), h = region.GetLength(1);
        bool Solid(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && region[x, y];

        (int X, int Y)? start = null;
        // Scanning row by row finds a pixel with nothing solid above it or to its left. That is
        // why the walk can begin with back set to 4, the empty neighbour on the left.
        for (var y = 0; y < h && start is null; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (region[x, y])
                {
                    start = (x, y);
                    break;
                }
            }
        }

        if (start is null)
        {
            return [];
        }

        var points = new List<(int X, int Y)>();
        var current = start.Value;
        var back = 4;
        var startBack = back;
        // The walk normally ends on reaching the start pixel with the starting back direction.
        // Testing the pixel alone would stop too early where a thin part leads through it twice.
        // This cap ends the loop in any other case.
        var limit = w * h * 4;
        do
        {
            points.Add(current);
            var moved = false;
            for (var k = 1; k <= 8; k++)
            {
                // Looks clockwise from just after the empty neighbour behind, so the first solid
                // pixel found is the next one along the edge.
                var d = (back + k) % 8;
                int nx = current.X + Dx[d], ny = current.Y + Dy[d];
                if (!Solid(nx, ny))
                {
                    continue;
                }

                // The neighbour checked just before the hit is empty, and becomes the new back as
                // seen from the new pixel. Stepping from (5, 5) right to (6, 5), it is (6, 4),
                // which lies straight up, so back becomes 6.
                var previous = (back + k - 1) % 8;
                int bx = current.X + Dx[previous] - nx, by = current.Y + Dy[previous] - ny;
                back = DirectionOf(bx, by);
                current = (nx, ny);
                moved = true;
                break;
            }

            // A region of one pixel has no solid neighbour and yields a single point.
            if (!moved)
            {
                break;
            }
        }
        while ((current != start.Value || back != startBack) && points.Count < limit);

        return points;
    }

    private static int DirectionOf(int dx, int dy)
    {
        for (var d = 0; d < 8; d++)
        {
            if (Dx[d] == dx && Dy[d] == dy)
            {
                return d;
            }
        }

        throw new InvalidOperationException("Neighbours must touch.");
    }

    private static List<(int X, int Y)> Simplify(List<(int X, int Y)> ring, float tolerance)
    {
        if (ring.Count < 4)
        {
            return ring;
        }

        // Finds the point farthest from the first one. The two split the closed ring into two open
        // chains, each with distinct ends to measure against.
        var far = 0;
        var farDistance = -1.0;
        for (var i = 1; i < ring.Count; i++)
        {
            var dist = Math.Pow(ring[i].X - ring[0].X, 2) + Math.Pow(ring[i].Y - ring[0].Y, 2);
            if (dist > farDistance)
            {
                farDistance = dist;
                far = i;
            }
        }

        // The extra slot stands for the first point met again at the end of the ring. With 100
        // points and far at 48, the spans are 0 to 48 and 48 to 100, and At(100) is the first
        // point.
        var keep = new bool[ring.Count + 1];
        keep[0] = keep[far] = keep[ring.Count] = true;
        (int X, int Y) At(int i) => ring[i % ring.Count];
        var spans = new Stack<(int, int)>();
        spans.Push((0, far));
        spans.Push((far, ring.Count));
        while (spans.Count > 0)
        {
            var (a, b) = spans.Pop();
            var worst = -1;
            // Starting at the tolerance means a point is kept only if it lies farther out than
            // that. A span with no such point is finished; otherwise it is split at the worst one.
            var worstDistance = tolerance;
            for (var i = a + 1; i < b; i++)
            {
                var dist = DistanceToSegment(At(i), At(a), At(b));
                if (dist > worstDistance)
                {
                    worstDistance = dist;
                    worst = i;
                }
            }

            if (worst >= 0)
            {
                keep[worst] = true;
                spans.Push((a, worst));
                spans.Push((worst, b));
            }
        }

        var result = new List<(int X, int Y)>();
        // Stops before the extra slot, so the first point is not repeated at the end and the
        // polygon closes implicitly.
        for (var i = 0; i < ring.Count; i++)
        {
            if (keep[i])
            {
                result.Add(ring[i]);
            }
        }

        return result;
    }

    private static float DistanceToSegment((int X, int Y) p, (int X, int Y) a, (int X, int Y) b)
    {
        float vx = b.X - a.X, vy = b.Y - a.Y;
        float wx = p.X - a.X, wy = p.Y - a.Y;
        var lengthSquared = vx * vx + vy * vy;
        // Clamping measures to the nearer end when the point lies past the segment, and equal ends
        // give the plain distance to that pixel. For (3, 4) against (0, 0) to (10, 0), t is 0.3
        // and the distance 4.
        var t = lengthSquared == 0 ? 0 : Math.Clamp((wx * vx + wy * vy) / lengthSquared, 0, 1);
        float ex = wx - t * vx, ey = wy - t * vy;
        return MathF.Sqrt(ex * ex + ey * ey);
    }
}
