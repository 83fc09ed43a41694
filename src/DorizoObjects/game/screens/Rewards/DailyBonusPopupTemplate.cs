/*
 * Registers and builds the daily bonus popup. Build lays out the title, close button, day buttons,
 * message and finger, and hands the view those that the controller works with. DayButton gives a
 * day three stacked plates made by State, one for each state, and DailyBonusButtonView later shows
 * one of them. Positions inside a day are measured from its lower left corner.
 */
using System.Numerics;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.DorrishModule;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The daily bonus popup's template: the title, the close button, seven day buttons (four above, three below), each
/// with its collected, collectable and coming plate, the message and the pointing finger at the first day.
/// </summary>
public static class DailyBonusPopupTemplate
{
    public const string TitleKey = "DailyBonus_Title";
    public const string MessageKey = "DailyBonus_Message";
    public const string CollectKey = "DailyBonus_Collect";

    /// <summary>
    /// With 165 between centres, a width of 150 leaves a gap of 15 between neighbours; four days
    /// take 3 * 165 + 150 = 645.
    /// </summary>
    public static readonly Vector2 DaySize = new(150f, 200f);

    // From one day's centre to the next in a row; four days and their gaps fit between the frame's sides.
    private const float DayPitch = 165f;

    /// <summary>The centre of the button of a day index, in the content.</summary>
    public static Vector2 DayCenter(int day) => day < 4
        ? new Vector2((ContentSize.X / 2f) + (DayPitch * (day - 1.5f)), 680f)
        : new Vector2((ContentSize.X / 2f) + (DayPitch * (day - 5)), 420f);

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<DailyBonusController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, view, texts) = Screen<DailyBonusController, DailyBonusView>(nameof(DailyBonusController), sprites, services);
        var content = view.ContentRoot!.Transform;
        Title(content, texts, TitleKey, sprites);
        view.exitButton = SwitchesPopupTemplateParts.CloseButton(content, sprites);
        // Added in day order because the controller uses the position in this list as the day
        // index.
        for (var day = 0; day < DailyBonusController.DayCount; day++)
            view.dailyBonusButtons.Add(DayButton(content, day, sprites, services));
        var message = Text("Message", content, new Vector2(ContentSize.X / 2f, 205f), new Vector2(MessageWidth, 150f), 44f, DarkText);
        message.Wrap = true;
        texts.localizedTexts[MessageKey] = message;

        // The finger's centre is 175 below that of the first day. The day reaches 100 down and the
        // finger 75 up, so the finger's top just touches the day's lower edge. It stays inactive
        // until the controller's tutorial shows it.
        var finger = UiLayout.Box("TutorialFinger", content, DayCenter(0) + new Vector2(-45f, -175f), new Vector2(150f, 150f));
        Picture(finger.GameObject, sprites("tutorial_hand"));
        finger.GameObject.SetActive(false);
        view.tutorialFinger = finger.GameObject;
        return screen;
    }

    private static DailyBonusButtonView DayButton(Transform content, int day, Func<string, Sprite?> sprites, GameServices services)
    {
        // The object's name counts from one while index counts from zero: index 0 is "Day 1".
        var root = UiLayout.Box("Day " + (day + 1), content, DayCenter(day), DaySize);
        var button = root.GameObject.AddComponent<DailyBonusButtonView>();
        button.index = day;
        button.Texts = services.Texts;
        var half = DaySize / 2f;

        button.pastParent = State("Past", root.Transform, sprites("button_grey"), sprites("icon_coin"));
        Picture(UiLayout.Box("Collected", button.pastParent.Transform, half + new Vector2(35f, -10f), new Vector2(64f, 64f)).GameObject, sprites("icon_star"));

        button.presentParent = State("Present", root.Transform, sprites("button_green"), sprites("icon_coin"));
        // The button sits on the present plate, not on the root, so a day can be tapped only while
        // that plate is active.
        button.collectButton = button.presentParent.AddComponent<Button>();
        // State makes its plate without asking for taps, so the one plate that carries a button
        // has to turn them on.
        button.presentParent.GetComponent<Image>()!.RaycastTarget = true;
        var collect = Text("Collect", button.presentParent.Transform, new Vector2(half.X, 26f), new Vector2(140f, 44f), 30f, LightText);
        // Texts are stored by key, and all the days use the same key. In the popup's own table
        // each day would overwrite the one before, so every day gets its own LocalizedView.
        root.GameObject.AddComponent<LocalizedView>().localizedTexts[CollectKey] = collect;

        // No coin here, which leaves the middle of the plate free for the day text.
        button.futureParent = State("Future", root.Transform, sprites("button_blue"), null);
        button.dayText = Text("DayText", button.futureParent.Transform, half, new Vector2(140f, 70f), 40f, LightText);

        // Belongs to the root rather than to a plate, so the past and present states share it;
        // MakeFuture hides it.
        button.moneyText = Text("MoneyText", root.Transform, new Vector2(half.X, DaySize.Y - 30f), new Vector2(146f, 48f), 24f, LightText);
        return button;
    }

    private static GameObject State(string name, Transform root, Sprite? plate, Sprite? coin)
    {
        var state = UiLayout.Stretch(name, root).GameObject;
        Picture(state, plate);
        // The coin is left out when no sprite is given, and also when the lookup found none.
        if (coin is not null)
            Picture(UiLayout.Box("Coin", state.Transform, DaySize / 2f, new Vector2(88f, 88f)).GameObject, coin);
        return state;
    }
}
