using Platform.Scene;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The collect-same tutorial: the title and clock messages, the zoom and tap invitations beside the first object, and the find-others message with its close button.</summary>
public sealed class CollectSameLevelTutorialView : FindOthersTutorialView
{
    public GameObject? TimeTutorial;
    public GameObject? ZoomInTutorial;
}
