/*
 * Builds the popup that offers boosters for a rewarded ad. Register passes Build to
 * GameScreenTemplates; Build takes the root, view and texts from Screen and fills the content
 * root. The pictures are left without a sprite and the sprites are stored in the view by reward
 * type, so that the controller's Initialize can pick the booster for each opening.
 */
using KelvoraGames.DorizoObjects.App;
using System.Numerics;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The not-enough-coins popup's template: the title, the close button, the booster's picture, the offer and the claim
/// button with the video mark, the number of boosters and the booster again.
/// </summary>
public static class NotEnoughCoinsPopupTemplate
{
    public const string TitleKey = "NotEnoughCoins_Title";
    public const string MessageKey = "NotEnoughCoins_Message";

    public static readonly Vector2 ClaimCenter = new(ContentSize.X / 2f, 230f);
    public static readonly Vector2 ClaimSize = new(520f, 170f);

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<NotEnoughCoinsPopupController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, view, texts) = Screen<NotEnoughCoinsPopupController, NotEnoughCoinsPopupView>(nameof(NotEnoughCoinsPopupController), sprites, services);
        var content = view.ContentRoot!.Transform;
        Title(content, texts, TitleKey, sprites);
        view.exitButton = SwitchesPopupTemplateParts.CloseButton(content, sprites);
        // Initialize throws for a reward type without an entry here; an entry whose sprite is null
        // passes and leaves the pictures empty.
        view.rewardSprites[RewardType.Hint] = sprites("icon_hint");
        view.rewardSprites[RewardType.Skip] = sprites("icon_skip");
        view.rewardSprites[RewardType.TimeFreeze] = sprites("icon_time_freeze");
        // Initialize sets the same sprite on each image in this list, so the large picture and the
        // small one on the button always agree.
        view.rewardImage.Add(Picture(UiLayout.Box("Booster", content, new Vector2(ContentSize.X / 2f, 640f), new Vector2(260f, 260f)).GameObject, null));
        var message = Text("Message", content, new Vector2(ContentSize.X / 2f, 420f), new Vector2(MessageWidth, 120f), 46f, DarkText);
        message.Wrap = true;
        texts.localizedTexts[MessageKey] = message;

        var (claim, label) = Button("ClaimButton", content, ClaimCenter, ClaimSize, sprites("button_green"));
        view.claimButton = claim;
        // Positions inside the button count from its own lower left corner. Across its width of
        // 520 the video mark takes 55 to 165, the number 190 to 350 and the small booster 355 to
        // 465.
        Picture(UiLayout.Box("Video", claim.Transform, new Vector2(110f, 95f), new Vector2(110f, 110f)).GameObject, sprites("icon_video"));
        // Button makes the label nearly as large as the button itself, so it is narrowed and moved
        // to fit between the two icons.
        label.RectTransform.SizeDelta = new Vector2(160f, 110f);
        label.RectTransform.AnchoredPosition = new Vector2(270f, 95f);
        // Initialize overwrites this with the configured adBoosterCount; being a number, the label
        // gets no localization key.
        label.Text = "1";
        view.adRewardCountText = label;
        view.rewardImage.Add(Picture(UiLayout.Box("SmallBooster", claim.Transform, new Vector2(410f, 95f), new Vector2(110f, 110f)).GameObject, null));
        return screen;
    }
}
