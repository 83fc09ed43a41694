namespace Platform.Rendering;

/// <summary>
/// The registry that textures made at run time go into: the host's, so that its renderer draws them. Components that
/// make a texture while the game runs (a video's target, a downloaded picture) create it here.
/// </summary>
public static class RuntimeTextures
{
    private static TextureRegistry _registry = new();

    public static TextureRegistry Registry
    {
        get => _registry;
        set => _registry = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static RenderTexture CreateRenderTexture(string name, int width, int height) => Registry.CreateRenderTexture(name, width, height);

    public static void Reset() => _registry = new TextureRegistry();
}
