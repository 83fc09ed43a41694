/*
 * Replays captured draw commands through Raylib. The constructor opens the window first, because
 * fonts and textures need its graphics context, then looks up the texture of each captured image
 * command, so that Draw only reads a dictionary. Draw sets one canvas-to-window matrix per frame
 * and picks a Raylib call by command type.
 */
using DorizoObjects.Desktop.Rendering;
using Platform.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace BareRaylib;

/// <summary>
/// A window that draws a fixed frame with plain Raylib calls, scaled and letterboxed straight into the window:
/// a textured quad per sprite, the triangles of a fill or a 9-slice, a line of text per text.
/// </summary>
internal sealed class BareWindow : IDisposable
{
    private readonly LevelFrames _frames;
    private readonly RaylibTextureCache _textures;
    private readonly DesktopFont _font;
    private readonly Dictionary<TextureId, Texture2D> _loaded = [];
    /// <summary>
    /// Scratch list lent to each mesh draw, so one list serves all images.
    /// </summary>
    private readonly List<TexturedVertex> _triangles = [];
    private readonly Letterbox _letterbox;

    public BareWindow(int width, int height, LevelFrames frames)
    {
        _frames = frames;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Bare Raylib");
        // Zero turns off Raylib's frame cap, so frames run back to back instead of waiting for a
        // target rate.
        Raylib.SetTargetFPS(0);
        _textures = new RaylibTextureCache(frames.Textures, frames.ContentRoot);
        _font = DesktopFont.Load();
        foreach (var image in frames.Frames.SelectMany(frame => frame).OfType<ImageCommand>())
        {
            // A texture that can't be had is stored as default, so the lookup in Draw finds an
            // entry instead of throwing.
            if (!_loaded.ContainsKey(image.Texture))
                _loaded[image.Texture] = _textures.TryGet(image.Texture, out var texture) ? texture : default;
        }
        _letterbox = Letterbox.Fit(width, height);
    }

    public void Draw(DrawCommand[] commands)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Rlgl.PushMatrix();
        // The scale is set last but applies to points first: with an area X of 20 and a scale of
        // 0.5, canvas x 100 lands at 100 * 0.5 + 20 = 70.
        Rlgl.Translatef(_letterbox.Area.X, _letterbox.Area.Y, 0f);
        Rlgl.Scalef(_letterbox.Scale, _letterbox.Scale, 1f);
        Raylib.DrawRectangleRec(ToRaylib(ReferenceCanvas.Bounds), ToRaylib(_frames.Background));
        for (var i = 0; i < commands.Length; i++)
        {
            switch (commands[i])
            {
                case SpriteCommand sprite:
                    // Raylib puts the origin at the destination's X and Y and turns the quad
                    // around it, so the pivot offset is added to the position. With X 100, width
                    // 40 and pivot 0.5, X becomes 120 and the unrotated left edge stays at 100.
                    var origin = sprite.Pivot * sprite.Destination.Size;
                    Raylib.DrawTexturePro(_loaded[sprite.Texture], ToRaylib(sprite.Source), ToRaylib(sprite.Destination with { X = sprite.Destination.X + origin.X, Y = sprite.Destination.Y + origin.Y }),
                        origin, sprite.Rotation, ToRaylib(sprite.Tint));
                    break;
                case ImageCommand image:
                    RaylibMesh.Draw(image, _loaded[image.Texture], _triangles);
                    break;
                case RectCommand rect:
                    Raylib.DrawRectangleRec(ToRaylib(rect.Destination), ToRaylib(rect.Color));
                    break;
                case TextCommand text:
                    Raylib.DrawTextEx(_font.Font, text.Text, text.Box.Position, text.FontSize, 0f, ToRaylib(text.Color));
                    break;
                case ClipCommand clip:
                    var area = clip.Area;
                    // The scissor takes window pixels and ignores the matrix, so the letterbox
                    // mapping is repeated by hand here; the casts drop fractions.
                    Raylib.BeginScissorMode((int)(_letterbox.Area.X + (area.X * _letterbox.Scale)), (int)(_letterbox.Area.Y + (area.Y * _letterbox.Scale)),
                        (int)(area.Width * _letterbox.Scale), (int)(area.Height * _letterbox.Scale));
                    break;
                case EndClipCommand:
                    Raylib.EndScissorMode();
                    break;
            }
        }
        Rlgl.PopMatrix();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        // Font and textures go before the window, whose closing destroys the graphics context they
        // live in.
        _font.Dispose();
        _textures.Dispose();
        Raylib.CloseWindow();
    }

    private static Rectangle ToRaylib(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static Color ToRaylib(Platform.Rendering.Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Color(r, g, b, a);
    }
}
