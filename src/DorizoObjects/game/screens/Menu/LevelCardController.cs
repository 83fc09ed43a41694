/*
 * Binds one reusable card to a zero-based level index. InitializeData stores the index, writes the
 * number and picture, then hands over to RefreshData, which sets the lock, check, star and unknown
 * marks from current progress. Services and View must be assigned before either runs. A tap
 * reaches OpenLevel, which plays the index bound last.
 */
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// Fills a recycled level card for a display index: open up to the furthest level reached, locked in the rest of its
/// block of ten, unknown (no picture asked for) in later blocks. Tapping an open card plays that level.
/// </summary>
public sealed class LevelCardController : Behaviour
{
    public const int BlockSize = 10;

    private int _levelIndex;

    public GameServices Services { get; set; } = null!;
    public LevelCardView? View;
    public Sprite? UnlockedSprite;
    public Sprite? LockedSprite;

    public bool IsInitialized { get; private set; }

    public int LevelIndex => _levelIndex;

    private LevelCardView Card => View ?? throw new InvalidOperationException("The level card has no view.");

    /// <summary>
    /// Integer division yields the block: with a furthest index of 14, index 19 is still in block 1
    /// and known, while index 20 opens block 2 and is unknown.
    /// </summary>
    public bool IsUnknown(int index) => Services.Levels.MaxDisplayLevelIndex / BlockSize < index / BlockSize;

    public void InitializeData(int index)
    {
        _levelIndex = index;
        var card = Card;
        // Rebinding a recycled card must not add the listener again, or one tap would start the
        // level twice.
        if (!IsInitialized)
            card.CardButton?.OnClick.AddListener(OpenLevel);
        if (card.LevelIndexText is { } text)
            text.Text = Services.Texts.LocalizedLevelText(index + 1, LetterCase.Upper);
        if (card.LevelImage is { } image)
            image.Sprite = IsUnknown(index) ? null : Services.Levels.GetLevelThumbnailIndex(index);
        IsInitialized = true;
        RefreshData(index);
    }

    public void RefreshData(int cardIndex)
    {
        var card = Card;
        var furthest = Services.Levels.MaxDisplayLevelIndex;
        var locked = cardIndex > furthest;
        if (card.CardButton is { } button)
            button.Interactable = !locked;
        card.BlackOverlay?.SetActive(locked);
        card.LockImage?.SetActive(locked);
        // The furthest level gets no check mark, whatever the profile reports for it.
        card.CheckImage?.SetActive(!locked && cardIndex != furthest && Services.Profile.GetIsLevelCompletedShown(cardIndex));
        if (card.CamrollImage is { } frame)
            frame.Sprite = locked ? LockedSprite : UnlockedSprite;
        card.UnknownImage?.SetActive(locked && IsUnknown(cardIndex));
        var stars = Services.Levels.GetLevelStarWithIndex(cardIndex);
        // With two stars, entries 0 and 1 show and entry 2 hides, which also clears stars left
        // from the previous binding.
        for (var i = 0; i < card.Stars.Length; i++)
            card.Stars[i].SetActive(i < stars);
        GameObject.SetActive(true);
    }

    public void OpenLevel()
    {
        Services.Audio.PlayUIClickSfx();
        Services.Screens.PlayLevelFromMenu(_levelIndex);
    }
}
