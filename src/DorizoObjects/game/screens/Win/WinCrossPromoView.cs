using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.IbbetModule;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The win screen's panel that promotes one of the maker's other games, its promotions on cards in random order.</summary>
public sealed class WinCrossPromoView : Behaviour
{
    public Label? gameName;
    public List<CrossPromoCard> cards = [];

    /// <summary>The cards' picture views.</summary>
    public List<CrossPromoImageView> images = [];

    public Button? playButton;
    public CrossPromo? defaultPromo;

    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    public Action? PlayButtonAction { get; private set; }

    public void Initialize(IReadOnlyDictionary<string, CrossPromo>? promos, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (promos is null || promos.Count == 0)
            return;
        var keys = promos.Keys.ToList();
        defaultPromo = promos[keys[0]];
        var promo = defaultPromo;
        PlayButtonAction = () => Services.Promotions.Click(promo);
        if (gameName is not null)
            gameName.Text = LocalizationManager.Instance!.LocalizedTryText(promo.title, LetterCase.Pascal);
        for (var i = 0; i < cards.Count; i++)
        {
            var shown = i < promos.Count;
            cards[i].GameObject.SetActive(shown);
            if (!shown)
                continue;
            var key = keys[random.Next(keys.Count)];
            keys.Remove(key);
            cards[i].PromoMap = key;
            // A promotion with a video shows it; one without shows its picture.
            cards[i].PlayVideo = HasVideo(promos[key]);
            cards[i].Load();
        }
    }

    private static bool HasVideo(CrossPromo promo) =>
        !string.IsNullOrWhiteSpace(promo.videoUrl) || !string.IsNullOrWhiteSpace(promo.localVideoPath);

    protected override void Awake() => playButton?.OnClick.AddListener(() => PlayButtonAction?.Invoke());
}
