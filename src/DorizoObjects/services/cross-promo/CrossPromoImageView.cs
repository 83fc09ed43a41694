using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.IbbetModule;

/// <summary>Shows a promotion's picture in a raw image; the texture it made is freed again by <see cref="Unload"/>.</summary>
public sealed class CrossPromoImageView : Behaviour
{
    public RawImage? image;

    /// <summary>A random picture of the size class, the shipped one as fallback; false when there is none at all.</summary>
    public bool LoadImage(CrossPromo promo, Resolution resolution)
    {
        ArgumentNullException.ThrowIfNull(promo);
        if (Ibbet.LoadRandomImage(promo, resolution) is not { } texture)
            return false;
        Unload();
        if (image is not null)
            image.Texture = texture;
        return true;
    }

    public void Unload()
    {
        if (image?.Texture is not { } texture)
            return;
        texture.Release();
        image.Texture = null;
    }
}
