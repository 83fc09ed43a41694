using System.Collections;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Routines;
using Platform.Tweening;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The collecting event's tutorial on the home tab, after the first event object was collected in a level: the
/// event's icon flies into the event chest, whose counter shows 0 until it lands. Only the home tab's counter shows 0;
/// the stored count is never changed, so stopping the game during the flight loses nothing.
/// </summary>
public sealed class EventMenuTutorialController : Controller<EventMenuTutorialView>
{
    public const float FlightDelaySeconds = 1f;
    public const float FlightSeconds = 1f;
    public const float LandedSeconds = 1f;

    public int eventObjectCount;

    public GameServices Services { get; set; } = null!;

    private static HomeController? Home => UIManager.Instance?.FindFirst<HomeController>();

    public override void Open()
    {
        base.Open();
        View.InputLock = true;
        View.blackout?.SetActive(true);
        if (View.diamond is not { } diamond || View.chestPoint is not { } chest)
        {
            DiamondInTheChest();
            return;
        }
        diamond.Sprite = Services.Profile.GetEventObjectUISprite();
        diamond.Transform.MoveTo(UiPlacement.PositionOf(chest), FlightSeconds).SetDelay(FlightDelaySeconds).SetEase(Ease.Linear).OnComplete(DiamondInTheChest);
        diamond.Transform.ScaleTo(1f, FlightSeconds).SetDelay(FlightDelaySeconds).SetEase(Ease.InSine);
    }

    public void DiamondInTheChest()
    {
        Home?.ShowEventProgress(eventObjectCount);
        StartCoroutine(Finish());
    }

    protected override void AddHandlers()
    {
        eventObjectCount = Services.Profile.CollectedEventObjectCount;
        Home?.ShowEventProgress(0);
    }

    private IEnumerator Finish()
    {
        yield return new WaitForSeconds(LandedSeconds);
        View.diamond?.GameObject.SetActive(false);
        View.blackout?.SetActive(false);
        View.InputLock = false;
        Services.Profile.IsEventMenuTutorialShown = true;
        UIManager.Instance?.Unmount(this);
    }
}
