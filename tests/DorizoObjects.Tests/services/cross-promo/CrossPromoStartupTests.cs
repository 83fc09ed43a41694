/*
 * Drives the full application start with its shipped promotion data, then opens the win screen at
 * level 10 and clicks a promotion card. It checks that start-up cached the pictures on disk, that
 * the visible cards have content, and that the click opens the matching store address.
 */
using DorizoObjects.Tests.App;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.IbbetModule;
using KelvoraGames.DorizoObjects.UI;
using Platform.Web;

namespace DorizoObjects.Tests.Services;

public sealed class CrossPromoStartupTests : HeadlessHostTest
{
    [Fact]
    public void the_shipped_start_up_caches_every_promotion_picture_and_the_tenth_win_shows_their_cards_which_open_the_store()
    {
        var opened = new List<Uri>();
        LinkOpener.Opener = opened.Add;
        // The consent answer is stored before the host starts, so start-up has one already.
        StoreConsentAnswer();
        var host = StartUntilPlaying(new GameStartMode.FullStartup());

        Assert.True(Ibbet.CanShowCrossPromo);
        // One address may occur in several promotions or resolutions, while the cache holds one
        // entry per address, hence Distinct. Both sides are sorted because the cache's key order
        // is not part of the check.
        var addresses = Ibbet.CrossPromoData!.Promos.Values
            .SelectMany(promo => promo.hrImages!.Concat(promo.mrImages!).Concat(promo.lrImages!))
            .Distinct()
            .Order(StringComparer.Ordinal);
        Assert.Equal(addresses, Ibbet.Data.images.Keys.Order(StringComparer.Ordinal));
        Assert.All(Ibbet.Data.images.Values, path => Assert.True(new FileInfo(path).Length > 0, path));

        LevelManager.Instance!.DisplayLevelIndex = 10;
        UIManager.Instance!.OpenSingle<WinController>(bringForward: true, isFullScreen: false);
        host.StepSeconds(3f);
        var panel = UIManager.Instance.FindFirst<WinController>()!.GetComponent<WinView>()!.CrossPromoView!;
        var shown = panel.cards.Where(card => card.GameObject.ActiveSelf).ToList();

        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.NotEmpty(shown);
        Assert.All(shown, card => Assert.True(card.content!.ActiveSelf, card.PromoMap + " shows nothing"));
        shown[0].button!.OnClick.Invoke();
        host.StepSeconds(1f);
        // The expected address is looked up through the clicked card's own PromoMap, so the test
        // holds whichever promotion was picked.
        Assert.Equal([new Uri(Ibbet.CrossPromoData.Promos[shown[0].PromoMap].clickUrl)], opened);
    }
}
