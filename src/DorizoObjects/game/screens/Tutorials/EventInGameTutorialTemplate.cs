/*
 * Registers the event tutorial's screen and builds it on request. Ring, hand and message are all
 * children of one invitation box, so the controller can place, show and hide them by acting on
 * that box alone. The controller then places the message separately, above or below the object.
 */
using System.Numerics;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.TutorialTemplateParts;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The in-level event tutorial's template: a ring and the hand on the event object, with the message beside it.</summary>
public static class EventInGameTutorialTemplate
{
    public const string CollectKey = "Tutorial_EventCollect";

    private const float RingSize = 240f;
    /// <summary>
    /// Half the width is 430, and the controller keeps the message's centre 450 from the screen's
    /// sides, leaving 20 clear; a wider box needs a larger MessageEdge there.
    /// </summary>
    private static readonly Vector2 MessageSize = new(860f, 260f);

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<EventInGameTutorialController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, controller, view, texts) = Screen<EventInGameTutorialController, EventInGameTutorialView>();
        controller.Services = services;
        var content = view.ContentRoot!.Transform;
        var invitation = UiLayout.Box("EventTutorial", content, ScreenCenter, new Vector2(RingSize));
        Picture(UiLayout.Stretch("Ring", invitation.Transform).GameObject, sprites("hint_ring"));
        // The hand's fingertip, at the top of its picture, touches the ring's centre.
        Picture(UiLayout.Box("Hand", invitation.Transform, new Vector2(RingSize / 2f + (HandSize / 4f), (RingSize - HandSize) / 2f), new Vector2(HandSize)).GameObject,
            sprites("tutorial_hand"));
        // Measured within the ring's box: 240 / 2 = 120 across and 120 + 290 = 410 up, which is
        // 290 above the ring's centre.
        var message = MessageBox("Message", invitation.Transform, new Vector2(RingSize / 2f, RingSize / 2f + EventInGameTutorialController.MessageOffset), MessageSize, texts, CollectKey, sprites);
        // Made opaque here because the controller only switches the invitation on and off and does
        // not fade the message.
        message.Alpha = 1f;
        view.EventTutorialMessage = message.GameObject;
        view.EventTutorial = invitation.GameObject;
        // Stays hidden until the controller has zoomed in and placed it on the event object.
        invitation.GameObject.SetActive(false);
        return screen;
    }
}
