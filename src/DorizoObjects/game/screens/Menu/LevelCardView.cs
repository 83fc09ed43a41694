using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>A level card: the level number, its picture in a frame, the stars and the completed, locked and unknown marks.</summary>
public sealed class LevelCardView : Behaviour
{
    public Image? LevelImage;
    public Button? CardButton;
    public Label? LevelIndexText;
    public Image? CamrollImage;
    public GameObject? LockImage;
    public GameObject? CheckImage;
    public GameObject? BlackOverlay;
    public GameObject[] Stars = [];
    public GameObject? UnknownImage;
}
