using Platform.Rendering;
using Raylib_cs;

namespace DorizoObjects.Desktop.Rendering;

/// <summary>Sends an image command's triangles (see <see cref="ImageMesh"/>) through Raylib's batch, with the command's tint.</summary>
internal static class RaylibMesh
{
    /// <param name="triangles">Room for the triangles, reused from call to call.</param>
    public static void Draw(ImageCommand image, Texture2D texture, List<TexturedVertex> triangles)
    {
        triangles.Clear();
        ImageMesh.Build(image, triangles);
        if (triangles.Count == 0)
            return;

        // Each triangle goes out as a quad with its last corner doubled: raylib keeps a texture
        // bound only while the batch stays in quad mode, which is what its own sprites use.
        var (r, g, b, a) = image.Tint.ToBytes();
        Rlgl.CheckRenderBatchLimit(triangles.Count / 3 * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        for (var i = 0; i < triangles.Count; i += 3)
        {
            Emit(triangles[i], texture);
            Emit(triangles[i + 1], texture);
            Emit(triangles[i + 2], texture);
            Emit(triangles[i + 2], texture);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Emit(TexturedVertex vertex, Texture2D texture)
    {
        Rlgl.TexCoord2f(vertex.TexturePixel.X / texture.Width, vertex.TexturePixel.Y / texture.Height);
        Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
    }
}
