/*
 * Follows promotion cards through enabling, loading and disabling, relative to the moment the
 * promotion modules become ready. Automatic cards load by themselves, while manual ones wait for
 * Load, and a Load made too early is carried out once the module is ready. Each test registers its
 * promotions before StartModule, which initializes Zephyrin, then Ibbet, and steps time. Pictures
 * come from a fake web responder, and opened links are collected instead of reaching a browser.
 */
using DorizoObjects.Tests.Foundation;
using DorizoObjects.Tests.Promotions;
using KelvoraGames.IbbetModule;
using KelvoraGames.ZephyrinModule;
using Platform.Rendering;
using Platform.Web;

namespace DorizoObjects.Tests.Services;

public sealed class CrossPromoCardTests : FoundationTest
{
    private readonly List<Uri> _opened = [];

    public CrossPromoCardTests()
    {
        // Picture addresses get a real 4 by 4 PNG so that decoding succeeds; other requests, such
        // as the one a click sends, succeed with an empty body.
        WebRequests.Responder = (uri, _) => Task.FromResult(uri.AbsolutePath.EndsWith(".png", StringComparison.Ordinal)
            ? WebResult.Success(PromoFixture.Png(4, 4))
            : WebResult.Success([]));
        LinkOpener.Opener = _opened.Add;
    }

    [Fact]
    public void a_card_enabled_before_the_module_is_ready_stays_hidden_and_loads_on_initialized()
    {
        PromoFixture.Register(("one", PromoFixture.Promo("One", "one.png")));
        var card = Card(loadManually: false);
        Assert.False(card.content!.ActiveSelf);

        StartModule();

        Assert.True(card.content.ActiveSelf);
        Assert.Equal("One", card.titleText!.Text);
        Assert.NotNull(card.image!.image!.Texture);
        card.button!.OnClick.Invoke();
        // Opening the link takes some stepped time after the click, so the assertion would come
        // too early without this.
        StepFor(0.2f, 0.05f);
        Assert.Equal([new Uri(PromoFixture.Host + "store/One")], _opened);
    }

    [Fact]
    public void a_card_enabled_after_the_module_failed_stays_hidden()
    {
        // Disabling the configuration before the start is what makes the module fail; the card is
        // then created after that outcome is known.
        PromoFixture.Register(("one", PromoFixture.Promo("One", "one.png"))).Enabled = false;
        StartModule();

        var card = Card(loadManually: false);
        StepFor(0.5f, 0.1f);

        Assert.False(card.content!.ActiveSelf);
        Assert.False(card.loaded);
    }

    [Fact]
    public void a_manual_card_shows_nothing_until_load_and_a_load_before_the_module_is_ready_shows_it_once_ready()
    {
        PromoFixture.Register(("one", PromoFixture.Promo("One", "one.png")), ("two", PromoFixture.Promo("Two", "two.png")));
        var card = Card(loadManually: true);
        // The key is set before Load because it selects the promotion. With two registered, the
        // title "Two" shows that the key was honoured.
        card.PromoMap = "two";
        StartModule();
        Assert.False(card.content!.ActiveSelf);

        card.Load();
        Assert.Equal("Two", card.titleText!.Text);
        Assert.True(card.content.ActiveSelf);

        // A second manual card that is never loaded must stay hidden and must not disturb the
        // title of the first.
        var manual = Card(loadManually: true);
        manual.PromoMap = "one";
        Assert.False(manual.content!.ActiveSelf);
        Assert.Equal("Two", card.titleText.Text);
    }

    [Fact]
    public void a_manual_card_loaded_before_the_start_shows_its_promotion_when_the_module_is_ready()
    {
        PromoFixture.Register(("one", PromoFixture.Promo("One", "one.png")));
        var card = Card(loadManually: true);
        card.PromoMap = "one";

        // This Load comes before any module is initialized, so the content stays hidden until
        // StartModule.
        card.Load();
        Assert.False(card.content!.ActiveSelf);
        StartModule();

        Assert.True(card.content.ActiveSelf);
        Assert.Equal("One", card.titleText!.Text);
    }

    [Fact]
    public void a_second_load_frees_the_first_picture_and_disabling_frees_the_second()
    {
        PromoFixture.Register(("one", PromoFixture.Promo("One", "one.png")));
        StartModule();
        var card = Card(loadManually: true);

        card.Load();
        // Both textures are held here because the card drops its own reference when disabled, and
        // their release could not be checked afterwards.
        var first = card.image!.image!.Texture!;
        card.Load();
        var second = card.image.image.Texture!;
        card.GameObject.SetActive(false);

        Assert.NotSame(first, second);
        Assert.True(first.IsReleased);
        Assert.True(second.IsReleased);
        Assert.False(RuntimeTextures.Registry.TryGet(second.Id, out _));
        Assert.Null(card.image.image.Texture);
        Assert.False(card.loaded);
    }

    [Fact]
    public void a_card_whose_promotion_has_no_picture_at_all_stays_hidden()
    {
        PromoFixture.Register(("one", PromoFixture.Promo("One")));
        StartModule();

        var card = Card(loadManually: false);

        // Loading can finish without anything to show: the title is filled in and loaded is true,
        // yet the content stays hidden for lack of a picture.
        Assert.True(card.loaded);
        Assert.Equal("One", card.titleText!.Text);
        Assert.False(card.content!.ActiveSelf);
    }

    private void StartModule()
    {
        Zephyrin.Instance.Initialize();
        Ibbet.Instance.Initialize();
        StepFor(0.5f, 0.1f);
    }

    private static CrossPromoCard Card(bool loadManually) => PromoCards.Card(loadManually);
}
