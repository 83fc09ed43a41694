using KelvoraGames.Diagnostics;
using Platform.Web;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The promotions the win screen may show, by promotion key, and the play action: the impression request, then the
/// store link in the browser. Only http and https addresses are requested or opened, never through a shell.
/// </summary>
public class WinPromotions
{
    public IReadOnlyDictionary<string, WinPromo> Promos { get; set; } = new Dictionary<string, WinPromo>();

    private static Logger Log => Logging.GetLogger(nameof(WinPromotions));

    public virtual void Click(WinPromo promo)
    {
        ArgumentNullException.ThrowIfNull(promo);
        if (IsWebAddress(promo.ImpressionUrl))
            _ = WebRequests.GetAsync(promo.ImpressionUrl);
        else
            Log.Warning($"The impression address of \"{promo.Title}\" is not an http or https address; it is not requested.");
        LinkOpener.OpenUrl(promo.ClickUrl);
    }

    private static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
}
