using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The sprites, images and texts whose transparency a fading view sets; their colours are kept.</summary>
internal sealed class FadeTargets
{
    public List<SpriteRenderer> SprtRenderers { get; set; } = [];

    public List<Image> Images { get; set; } = [];

    public List<Label> Texts { get; set; } = [];

    /// <summary>Takes the parts on <paramref name="root"/> itself, not on its children; refuses a root with none.</summary>
    public void CollectFrom(GameObject root)
    {
        SprtRenderers = [.. root.GetComponents<SpriteRenderer>()];
        Images = [.. root.GetComponents<Image>()];
        Texts = [.. root.GetComponents<Label>()];
        if (SprtRenderers.Count == 0 && Images.Count == 0 && Texts.Count == 0)
            throw new NotSupportedException("There is no suitable component with color element.");
    }

    public void SetAlpha(float alpha)
    {
        foreach (var sprite in SprtRenderers)
            sprite.Color = sprite.Color.WithAlpha(alpha);
        foreach (var image in Images)
            image.Color = image.Color.WithAlpha(alpha);
        foreach (var text in Texts)
            text.Color = text.Color.WithAlpha(alpha);
    }
}
