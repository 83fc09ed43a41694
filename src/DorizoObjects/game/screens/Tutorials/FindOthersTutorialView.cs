using KelvoraGames.CorvelCore.Runtime;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The parts of a tutorial that leads to a tap on the level's first object and then invites the player to find the others.</summary>
public abstract class FindOthersTutorialView : EmptyView
{
    public GameObject? TitleTutorial;
    public GameObject? TapTutorial;
    public GameObject? FindOthersTutorial;
    public Button? CloseFindOthersButton;

    /// <summary>The hand pointing at the first object while the tutorial waits on it.</summary>
    public PointingFinger? pointingFinger;

    /// <summary>Seconds without a find before a free hint.</summary>
    public float HintShowime = 30f;

    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
