using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using PlatformColor = Platform.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace DorizoObjects.Desktop.Rendering;

/// <summary>Draws a <see cref="DrawList"/> in canvas pixels into the current render target, placed and scaled there.</summary>
internal sealed class RaylibRenderer(RaylibTextureCache textures, Font font, IFontMetrics metrics)
{
    private const int GlOne = 0x0001;
    private const int GlSourceAlpha = 0x0302;
    private const int GlOneMinusSourceAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly List<TexturedVertex> _triangles = [];
    private readonly Stack<Rect> _clips = [];
    private readonly Utf8Texts _utf8 = new();
    private Vector2 _origin;
    private (float X, float Y) _scale = (1f, 1f);

    /// <param name="origin">Where the canvas's top-left corner goes in the target, in target pixels.</param>
    /// <param name="scale">Target pixels per canvas pixel, across and down.</param>
    public void Draw(DrawList list, Vector2 origin, (float X, float Y) scale)
    {
        _origin = origin;
        _scale = scale;
        Rlgl.PushMatrix();
        Rlgl.Translatef(origin.X, origin.Y, 0f);
        Rlgl.Scalef(scale.X, scale.Y, 1f);
        textures.FreeReleased();
        // Fills and fans wind both ways; nothing here is 3D, so culling only loses triangles.
        Rlgl.DisableBackfaceCulling();
        // Colours blend as usual, but alpha builds up towards opaque: with the plain alpha mode a
        // translucent picture would punch a translucent hole into the view and into screenshots.
        Rlgl.SetBlendFactorsSeparate(GlSourceAlpha, GlOneMinusSourceAlpha, GlOne, GlOneMinusSourceAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.DrawRectangleRec(ToRaylib(ReferenceCanvas.Bounds), ToRaylib(list.Background));
        _clips.Clear();
        foreach (var command in list.Commands)
        {
            switch (command)
            {
                case ImageCommand image:
                    DrawImage(image);
                    break;
                case RectCommand rect:
                    Raylib.DrawRectangleRec(ToRaylib(rect.Destination), ToRaylib(rect.Color));
                    break;
                case TextCommand text:
                    DrawText(text);
                    break;
                case ClipCommand clip:
                    _clips.Push(_clips.Count == 0 ? clip.Area : _clips.Peek().Intersect(clip.Area));
                    ApplyClip();
                    break;
                case EndClipCommand when _clips.Count > 0:
                    _clips.Pop();
                    ApplyClip();
                    break;
            }
        }
        if (_clips.Count > 0)
            Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Rlgl.PopMatrix();
    }

    private void DrawImage(ImageCommand image)
    {
        if (image.Tint.A > 0f && textures.TryGet(image.Texture, out var texture))
            RaylibMesh.Draw(image, texture, _triangles);
    }

    private void DrawText(TextCommand text)
    {
        if (text.Color.A <= 0f || text.Text.Length == 0)
            return;
        var color = ToRaylib(text.Color);
        // A line the UI laid out already sits at the top left of its box, so it needs no layout here.
        if (text is { Wrap: false, Horizontal: HorizontalAlignment.Left, Vertical: VerticalAlignment.Top } && !text.Text.AsSpan().ContainsAny('\n', '\r'))
        {
            var glyphOffset = (metrics.LineHeight(text.FontSize) - text.FontSize) / 2f;
            DrawLine(text.Text, new Vector2(text.Box.X, text.Box.Y + glyphOffset), text.FontSize, color);
            return;
        }
        foreach (var line in TextLayout.Layout(text, metrics))
            DrawLine(line.Text, line.Position, text.FontSize, color);
    }

    private unsafe void DrawLine(string text, Vector2 position, float fontSize, RaylibColor color)
    {
        fixed (byte* utf8 = _utf8.Of(text))
            Raylib.DrawTextEx(font, (sbyte*)utf8, position, fontSize, RaylibFontMetrics.LetterSpacing, color);
    }

    private void ApplyClip()
    {
        if (_clips.Count == 0)
        {
            Raylib.EndScissorMode();
            return;
        }
        // The scissor box is in target pixels, outside the scaling.
        var area = _clips.Peek();
        var left = (int)MathF.Floor(_origin.X + (area.X * _scale.X));
        var top = (int)MathF.Floor(_origin.Y + (area.Y * _scale.Y));
        Raylib.BeginScissorMode(left, top, Math.Max(0, (int)MathF.Ceiling(_origin.X + (area.Right * _scale.X)) - left),
            Math.Max(0, (int)MathF.Ceiling(_origin.Y + (area.Bottom * _scale.Y)) - top));
    }

    private static Rectangle ToRaylib(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static RaylibColor ToRaylib(PlatformColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RaylibColor(r, g, b, a);
    }
}
