using KelvoraGames.CorvelCore.Runtime;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The collect-same tutorial: the title and clock messages, the zoom and tap invitations on the first object, and the find-others message with its close button.</summary>
public sealed class CollectSameLevelTutorialView : EmptyView
{
    public GameObject? TitleTutorial;
    public GameObject? TimeTutorial;
    public GameObject? ZoomInTutorial;
    public GameObject? TapTutorial;
    public GameObject? FindOthersTutorial;
    public Button? CloseFindOthersButton;

    /// <summary>Seconds without a find before a free hint.</summary>
    public float HintShowime = 30f;

    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
