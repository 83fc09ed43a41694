using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>Shows one of two pictures for a state, for example a switch's value.</summary>
public sealed class SpriteToggle : Behaviour
{
    public Image? target;
    public Sprite? onSprite;
    public Sprite? offSprite;

    public void ToggleSprite(bool value)
    {
        if (target is not null)
            target.Sprite = value ? onSprite : offSprite;
    }
}
