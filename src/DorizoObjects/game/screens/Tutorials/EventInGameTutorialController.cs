using System.Collections;
using System.Numerics;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Rendering;
using Platform.Routines;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The collecting event's tutorial in the first level that shows the event object: it zooms onto the object, invites
/// the player to collect it and hands the level back once it is collected. The clock stands and no tap counts as
/// wrong from the opening to the hand-back; the level's own wrong-tap switch is left as its kind set it.
/// </summary>
public sealed class EventInGameTutorialController : TutorialControllerBase<EventInGameTutorialView>
{
    public const float ZoomDelaySeconds = 0.5f;
    public const float ZoomScale = 1.75f;
    public const float ZoomSeconds = 1f;

    /// <summary>How far the message's centre sits above or below the object's centre.</summary>
    public const float MessageOffset = 290f;

    // How close the message's centre may come to a side of the screen: half its width and a margin.
    private const float MessageEdge = 450f;

    private EventClickableObject? _eventObject;

    public void EndTapTutorial(ClickableObject obj)
    {
        if (_eventObject is { } eventObject)
            eventObject.OnEventObjectClicked -= EndTapTutorial;
        View.EventTutorial?.SetActive(false);
        StartCoroutine(EndRoutine());
    }

    protected override bool InitializeTutorial()
    {
        if (!base.InitializeTutorial())
            return false;
        StartCoroutine(StartRoutine());
        return true;
    }

    protected override void OnDestroy()
    {
        if (_eventObject is { } eventObject)
            eventObject.OnEventObjectClicked -= EndTapTutorial;
        base.OnDestroy();
    }

    private IEnumerator StartRoutine()
    {
        TakeHoldOfLevel();
        Level.WrongTapsSuspended = true;
        _eventObject = InGameScreen.EventClickableObject;
        if (_eventObject is not { } eventObject)
        {
            // Nothing to collect: the level is handed back, and the tutorial comes again with the next event object.
            HandBack();
            yield break;
        }
        yield return new WaitForSeconds(ZoomDelaySeconds);
        yield return WaitForZoom(ZoomOnto(eventObject.Transform, ZoomScale, ZoomSeconds), ZoomSeconds);
        ShowInvitation(eventObject);
        eventObject.OnEventObjectClicked += EndTapTutorial;
        SetPlayerCanInputWith(PlayerInputType.Click);
        View.InputLock = false;
    }

    private IEnumerator EndRoutine()
    {
        yield return WaitForZoom(ZoomOut(ZoomSeconds), ZoomSeconds);
        Services.Profile.IsEventInGameTutorialShown = true;
        HandBack();
    }

    private void HandBack()
    {
        InGameScreen.StartTimer();
        Level.WrongTapsSuspended = false;
        HandLevelBack();
        GameObject.SetActive(false);
    }

    private void ShowInvitation(EventClickableObject eventObject)
    {
        if (View.EventTutorial is not { } invitation)
            return;
        var at = eventObject.Transform.Position;
        UiPlacement.PlaceAt(invitation.Transform, at);
        if (View.EventTutorialMessage is { } message)
        {
            // The message goes on the side of the object with more room, kept clear of the screen's sides.
            var above = at.Y < ReferenceCanvas.Height / 2f;
            var x = Math.Clamp(at.X, MessageEdge, ReferenceCanvas.Width - MessageEdge);
            UiPlacement.PlaceAt(message.Transform, new Vector3(x, at.Y + (above ? MessageOffset : -MessageOffset), at.Z));
        }
        invitation.SetActive(true);
    }
}
