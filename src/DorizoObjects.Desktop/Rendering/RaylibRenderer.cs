using Platform.Rendering;
using Raylib_cs;
using PlatformColor = Platform.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace DorizoObjects.Desktop.Rendering;

/// <summary>Draws a <see cref="DrawList"/> into the current render target, in canvas pixels.</summary>
internal sealed class RaylibRenderer(RaylibTextureCache textures, Font font, IFontMetrics metrics)
{
    private const int GlOne = 0x0001;
    private const int GlSourceAlpha = 0x0302;
    private const int GlOneMinusSourceAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly List<TexturedVertex> _triangles = [];
    private readonly Stack<Rect> _clips = [];

    public void Draw(DrawList list)
    {
        textures.FreeReleased();
        // Fills and fans wind both ways; nothing here is 3D, so culling only loses triangles.
        Rlgl.DisableBackfaceCulling();
        // Colours blend as usual, but alpha builds up towards opaque: with the plain alpha mode a
        // translucent picture would punch a translucent hole into the view and into screenshots.
        Rlgl.SetBlendFactorsSeparate(GlSourceAlpha, GlOneMinusSourceAlpha, GlOne, GlOneMinusSourceAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.ClearBackground(ToRaylib(list.Background));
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
    }

    private void DrawImage(ImageCommand image)
    {
        if (image.Tint.A <= 0f || !textures.TryGet(image.Texture, out var texture))
            return;
        _triangles.Clear();
        ImageMesh.Build(image, _triangles);
        if (_triangles.Count == 0)
            return;

        // Each triangle goes out as a quad with its last corner doubled: raylib keeps a texture
        // bound only while the batch stays in quad mode, which is what its own sprites use.
        var (r, g, b, a) = image.Tint.ToBytes();
        Rlgl.CheckRenderBatchLimit(_triangles.Count / 3 * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        for (var i = 0; i < _triangles.Count; i += 3)
        {
            Emit(_triangles[i], texture);
            Emit(_triangles[i + 1], texture);
            Emit(_triangles[i + 2], texture);
            Emit(_triangles[i + 2], texture);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Emit(TexturedVertex vertex, Texture2D texture)
    {
        Rlgl.TexCoord2f(vertex.TexturePixel.X / texture.Width, vertex.TexturePixel.Y / texture.Height);
        Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
    }

    private void DrawText(TextCommand text)
    {
        if (text.Color.A <= 0f)
            return;
        var color = ToRaylib(text.Color);
        foreach (var line in TextLayout.Layout(text, metrics))
            Raylib.DrawTextEx(font, line.Text, line.Position, text.FontSize, RaylibFontMetrics.LetterSpacing, color);
    }

    private void ApplyClip()
    {
        if (_clips.Count == 0)
        {
            Raylib.EndScissorMode();
            return;
        }
        var area = _clips.Peek();
        var left = (int)MathF.Floor(area.X);
        var top = (int)MathF.Floor(area.Y);
        Raylib.BeginScissorMode(left, top, Math.Max(0, (int)MathF.Ceiling(area.Right) - left), Math.Max(0, (int)MathF.Ceiling(area.Bottom) - top));
    }

    private static Rectangle ToRaylib(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static RaylibColor ToRaylib(PlatformColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RaylibColor(r, g, b, a);
    }
}
