using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>One card of the promotion panel: the promotion it shows, by key.</summary>
public sealed class WinPromoCard : Behaviour
{
    public Label? title;

    public string? PromoMap { get; set; }

    public void Load(WinPromo promo)
    {
        ArgumentNullException.ThrowIfNull(promo);
        if (title is not null)
            title.Text = promo.Title;
    }
}
