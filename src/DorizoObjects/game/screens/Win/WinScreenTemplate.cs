/*
 * Builds the win screen's node tree in code and wires its parts to the controller and the view.
 * Register hands Build over under the controller's type; Build makes the root, adds WinController,
 * WinView and the localized texts to it, then fills the content root from the frame up to the
 * buttons. BuildCrossPromo adds the promotion panel to the same content and calls BuildCard for
 * its cards. Nodes the controller moves, shows or writes to at run time are stored in view fields,
 * while fixed captions are paired with a localization key in the shared text list.
 */
using KelvoraGames.DorizoObjects.App;
using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.IbbetModule;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Platform.Video;
using static KelvoraGames.DorizoObjects.UI.InGameWidgets;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The win screen's template: a dimmed background, and a popup with the title ribbon, three stars, the time that was
/// left, the reward with its claim button, Next, and the promotion panel that takes the lower half when shown.
/// </summary>
public static class WinScreenTemplate
{
    public const string TitleKey = "Win_Title";
    public const string ClaimKey = "Win_Claim";
    public const string FreeKey = "Win_Free";
    public const string NextKey = "Win_Next";
    public const string PlayKey = "Win_Play";
    /// <summary>
    /// BuildCard centres its row with index - 1, so the cards sit symmetrically only while this is
    /// 3; another count needs a new offset and card width there.
    /// </summary>
    public const int CardCount = 3;
    /// <summary>
    /// With FrameDrop, measured centre to centre, the frame spans 600 - 70 = 530 above to 670 below
    /// the content's centre. Its top stays level with the 1061-high content box (about 530), and
    /// all the extra height falls at the bottom.
    /// </summary>
    public const float FrameHeight = 1200f;
    public const float FrameDrop = 70f;

    private static readonly Color TextColor = Color.White;
    private static readonly Color DarkText = new(0.25f, 0.14f, 0.05f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<WinController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var screen = Stretched(nameof(WinController), null);
        var controller = screen.AddComponent<WinController>();
        // Has to be set before the controller's handlers are added: AddHandlers reads the profile,
        // the ads and the reward amount through Services, which starts out null.
        controller.Services = services;
        var view = screen.AddComponent<WinView>();
        controller.SetView(view);
        var texts = screen.AddComponent<LocalizedCustomView>();
        // Order matters from here: the blocker is read only after CreateBgLock and the content
        // root only after ValidateContentRoot, and a null in either would throw on the next
        // access.
        view.CreateBgLock();
        view.BackgroundBlocker!.GetComponent<Image>()!.Color = Dim;
        view.ValidateContentRoot();
        var content = view.ContentRoot!;
        content.GetComponent<RectTransform>()!.SizeDelta = new Vector2(900f, 1061f);
        view.CreateInputLock();

        // The frame reaches further down than the content box, so the claim and next buttons sit inside its rim.
        view.defaultBgSize = FrameHeight;
        var background = Node("Background", content.Transform, new Vector2(0f, -FrameDrop), new Vector2(900f, view.defaultBgSize));
        view.bgImage = Picture(background, sprites("popup_frame"), Color.White, takesTaps: true);

        var ribbon = Node("Ribbon", content.Transform, new Vector2(0f, 470f), new Vector2(720f, 190f));
        Picture(ribbon, sprites("popup_ribbon"), Color.White);
        texts.localizedTexts.Add(new TextData { key = TitleKey, text = Text("Title", ribbon.Transform, new Vector2(0f, 10f), new Vector2(640f, 110f), 72f, TextColor) });

        var stars = new List<Image>();
        for (var i = 0; i < 3; i++)
        {
            // The middle star stands 40 higher: i = 0, 1, 2 gives (-230, 260), (0, 300), (230,
            // 260). List order is also the order of the reveal, left to right.
            var x = (i - 1) * 230f;
            var y = i == 1 ? 300f : 260f;
            // The empty slot stays visible at the same spot, so a star that wasn't earned still
            // shows its outline; the filled star made after it starts inactive until RevealStars
            // fades it in.
            Picture(Node($"StarSlot {i}", content.Transform, new Vector2(x, y), new Vector2(200f)), sprites("icon_star_empty"), Color.White);
            var star = Picture(Node($"Star {i}", content.Transform, new Vector2(x, y), new Vector2(200f)), sprites("icon_star"), Color.White);
            star.GameObject.SetActive(false);
            stars.Add(star);
        }
        view.stars = [.. stars];

        // The time text must remain a direct child of this group: the controller takes the text's
        // parent as the chip, places it over the in-game clock on opening and hides it on closing.
        var clock = Node("WinClockGroup", content.Transform, new Vector2(0f, 110f), new Vector2(300f, 100f));
        Picture(clock, sprites("button_orange"), Color.White);
        Picture(Node("ClockIcon", clock.Transform, new Vector2(-105f, 0f), new Vector2(80f)), sprites("icon_clock"), Color.White);
        view.timeText = Text("TimeText", clock.Transform, new Vector2(30f, 0f), new Vector2(190f, 90f), 58f, TextColor);
        // Its starting point is irrelevant, since the controller moves each trail onto the time
        // text when the screen opens.
        view.trails = [Node("Trail", content.Transform, Vector2.Zero, new Vector2(40f)).Transform];

        var centered = Node("DefaultCenteredView", content.Transform, new Vector2(0f, -60f), new Vector2(600f, 160f));
        Picture(Node("Coin", centered.Transform, new Vector2(-80f, 0f), new Vector2(130f)), sprites("icon_coin"), Color.White);
        // Has no localization key because AddHandlers writes the amount, as "+" and the level
        // reward.
        view.moneyText = Text("MoneyText", centered.Transform, new Vector2(70f, 0f), new Vector2(200f, 120f), 84f, DarkText);
        view.defaultCenteredView = centered;

        view.claimButton = Button("ClaimButton", content.Transform, new Vector2(0f, -280f), new Vector2(460f, 170f), sprites("button_green"), Color.White);
        texts.localizedTexts.Add(new TextData { key = ClaimKey, text = Text("Label", view.claimButton.Transform, new Vector2(30f, 8f), new Vector2(300f, 110f), 64f, TextColor) });
        // Shares its place with the free icon below; on opening the controller shows exactly one
        // of them, the free icon until the first reward has been claimed.
        view.adIcon = Node("AdIcon", view.claimButton.Transform, new Vector2(-160f, 8f), new Vector2(96f, 72f));
        Picture(view.adIcon, sprites("icon_video"), Color.White);
        view.freeIcon = Node("FreeIcon", view.claimButton.Transform, new Vector2(-160f, 8f), new Vector2(120f, 64f));
        Picture(view.freeIcon, sprites("button_orange"), Color.White);
        texts.localizedTexts.Add(new TextData { key = FreeKey, text = Text("Free", view.freeIcon.Transform, Vector2.Zero, new Vector2(120f, 64f), 34f, TextColor) });

        view.nextButton = Button("NextButton", content.Transform, new Vector2(0f, -460f), new Vector2(360f, 130f), sprites("button_blue"), Color.White);
        texts.localizedTexts.Add(new TextData { key = NextKey, text = Text("Label", view.nextButton.Transform, new Vector2(0f, 6f), new Vector2(320f, 100f), 56f, TextColor) });

        view.crossPromoView = BuildCrossPromo(content.Transform, sprites, texts);
        // The panel takes the reward's place between the stars and the buttons, so the popup keeps its height.
        view.crossPromoBgSize = view.defaultBgSize;
        // The panel keeps its own reference, which its play action reads when the button is
        // tapped.
        view.crossPromoView.Services = services;
        return screen;
    }

    private static WinCrossPromoView BuildCrossPromo(Transform content, Func<string, Sprite?> sprites, LocalizedCustomView texts)
    {
        // Spans 145 to -175, so it covers the coin and amount (20 to -140) and ends 20 above the
        // claim button's top edge at -195.
        var node = Node("CrossPromoView", content, new Vector2(0f, -15f), new Vector2(680f, 320f));
        Picture(node, sprites("panel"), Color.White);
        var promo = node.AddComponent<WinCrossPromoView>();
        promo.gameName = Text("GameName", node.Transform, new Vector2(0f, 128f), new Vector2(640f, 56f), 42f, DarkText);
        for (var i = 0; i < CardCount; i++)
        {
            // Cards are filled in this order and those beyond the number of promotions are
            // switched off, so with two promotions the right-hand card is the one missing.
            promo.cards.Add(BuildCard(node.Transform, i, sprites));
            promo.images.Add(promo.cards[i].image!);
        }
        promo.playButton = Button("PlayButton", node.Transform, new Vector2(0f, -112f), new Vector2(280f, 84f), sprites("button_green"), Color.White);
        texts.localizedTexts.Add(new TextData { key = PlayKey, text = Text("Label", promo.playButton.Transform, Vector2.Zero, new Vector2(260f, 80f), 46f, TextColor) });
        node.SetActive(false);
        return promo;
    }

    // A manual card: the panel loads it with the promotion key it picked.
    private static CrossPromoCard BuildCard(Transform panel, int index, Func<string, Sprite?> sprites)
    {
        var size = new Vector2(200f, 150f);
        // Centres lie at -215, 0 and 215; at 200 wide that leaves gaps of 15 and a row of 630
        // inside the 680 panel.
        var button = Button($"Card {index}", panel, new Vector2((index - 1) * 215f, 16f), size, sprites("button_grey"), Color.White);
        var card = button.GameObject.AddComponent<CrossPromoCard>();
        card.button = button;
        card.loadManually = true;
        card.resolution = Resolution.MediumResolution;
        card.content = Node("Content", button.Transform, Vector2.Zero, size);
        var pictureSize = new Vector2(184f, 83f);
        var picture = Node("Image", card.content.Transform, new Vector2(0f, 14f), pictureSize);
        card.image = picture.AddComponent<CrossPromoImageView>();
        card.image.image = RawPicture(picture);
        // Lies exactly over the picture with the same size, as a card shows one or the other,
        // depending on whether its promotion has a video.
        var movie = Node("Video", card.content.Transform, new Vector2(0f, 14f), pictureSize);
        card.video = movie.AddComponent<CrossPromoVideoView>();
        card.video.image = RawPicture(movie);
        card.video.videoPlayer = movie.AddComponent<VideoPlayer>();
        card.titleText = Text("Title", card.content.Transform, new Vector2(0f, -55f), new Vector2(190f, 34f), 22f, TextColor);
        card.content.SetActive(false);
        return card;
    }

    private static RawImage RawPicture(GameObject node)
    {
        var image = node.AddComponent<RawImage>();
        // Otherwise the picture or video would catch the tap meant for the card's button beneath
        // it.
        image.RaycastTarget = false;
        return image;
    }
}
