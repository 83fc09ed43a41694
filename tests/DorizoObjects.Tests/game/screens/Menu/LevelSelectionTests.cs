/*
 * Checks what the cards of the level list show and do for a given progress, by driving a headless
 * host the way a player would. A test starts inside a level, writes progress to the profile, and
 * then goes home and opens the list, so the cards are built from that progress. CardAt goes
 * through OpenList and jumps to the wanted index, because a recycling list has cell objects only
 * for the indices near the viewport. Taps are sent straight to a card's button and take effect
 * once the host has stepped.
 */
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.UI;

namespace DorizoObjects.Tests.Menu;

public sealed class LevelSelectionTests : MenuHostTest
{
    /// <summary>
    /// Current is playable like Open but has no check mark. Locked and Unknown are both closed to
    /// taps, and Unknown also loses its picture and shows the unknown image instead.
    /// </summary>
    public enum CardState
    {
        Open,
        Current,
        Locked,
        Unknown,
    }

    /// <summary>
    /// Pictures come in blocks of ten. With furthest 12 the block 10 to 19 is loaded, so 13 and 19
    /// are Locked with a picture while 20 is Unknown. With furthest 9 the next index, 10, already
    /// starts a new block, so it goes straight from Current to Unknown.
    /// </summary>
    [Theory]
    [InlineData(12, 0, CardState.Open)]
    [InlineData(12, 11, CardState.Open)]
    [InlineData(12, 12, CardState.Current)]
    [InlineData(12, 13, CardState.Locked)]
    [InlineData(12, 19, CardState.Locked)]
    [InlineData(12, 20, CardState.Unknown)]
    [InlineData(12, 999, CardState.Unknown)]
    [InlineData(9, 9, CardState.Current)]
    [InlineData(9, 10, CardState.Unknown)]
    public void a_card_is_open_locked_or_unknown_by_the_furthest_level_reached(int furthest, int index, CardState expected)
    {
        var host = StartInLevel();
        Reach(host, furthest);
        for (var i = 0; i < furthest; i++)
            Profile.SetIsLevelCompleted(i, true);
        // The furthest level is stored as completed too, which makes the Current rows prove that
        // its card shows no check mark even then.
        Profile.SetIsLevelCompleted(furthest, true);

        var card = CardAt(host, index);

        var locked = expected is CardState.Locked or CardState.Unknown;
        Assert.Equal(!locked, card.CardButton!.Interactable);
        Assert.Equal(locked, card.BlackOverlay!.ActiveSelf);
        Assert.Equal(locked, card.LockImage!.ActiveSelf);
        Assert.Equal(expected == CardState.Open, card.CheckImage!.ActiveSelf);
        Assert.Equal(expected == CardState.Unknown, card.UnknownImage!.ActiveSelf);
        Assert.Equal(expected == CardState.Unknown, card.LevelImage!.Sprite is null);
        // The label counts from one, so index 12 reads "LEVEL 13".
        Assert.Equal("LEVEL " + (index + 1), card.LevelIndexText!.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void a_card_shows_the_stars_stored_for_its_level(int stars)
    {
        var host = StartInLevel();
        Profile.MaxDisplayLevelIndex = 5;
        LevelManager.Instance!.SetLevelStarWithIndex(2, stars);

        var card = CardAt(host, 2);

        Assert.Equal(stars, card.Stars.Count(star => star.ActiveSelf));
    }

    [Fact]
    public void the_list_opens_at_the_current_level_not_the_furthest()
    {
        var host = StartInLevel();
        Profile.MaxDisplayLevelIndex = 40;
        // The two indices differ, so a list that opened at the furthest level would show 40 first
        // and fail.
        Profile.DisplayLevelIndex = 25;

        var list = OpenList(host);

        Assert.Equal(25, list.ShownIndices[0]);
        // The upper bound holds the list to reusing a few cells instead of making one per level.
        Assert.InRange(list.CellObjectCount, 1, 8);
    }

    [Fact]
    public void tapping_an_earlier_card_replays_it_and_a_locked_card_does_nothing()
    {
        var host = StartInLevel();
        Profile.MaxDisplayLevelIndex = 6;
        Profile.DisplayLevelIndex = 6;
        var list = OpenList(host);
        // Jumping to 3 brings card 7 among the shown cells; the lookup needs the cell to exist.
        list.JumpToIndex(3);

        // Index 7 is one past the furthest level, 6, so its card is locked and the menu must still
        // be there after the step.
        list.GetShownCell(7)!.GetComponent<LevelCardView>()!.CardButton!.OnPointerClick(new PointerEventData());
        host.Step();
        Assert.NotNull(Menu);

        list.JumpToIndex(2);
        list.GetShownCell(2)!.GetComponent<LevelCardView>()!.CardButton!.OnPointerClick(new PointerEventData());
        host.Step();

        Assert.Null(Menu);
        Assert.Equal(2, LevelManager.Instance!.DisplayLevelIndex);
        // Replaying level 2 moves only the displayed level; the furthest one reached stays at 6.
        Assert.Equal(6, LevelManager.Instance.MaxDisplayLevelIndex);
        Assert.True(host.StepUntil(() => InGame?.LevelBase is not null, MostFrames), "no level after the card");
        Assert.Equal(LevelManager.Instance.GetLevelId(2), InGame!.LevelBase!.LevelData.levelId);
    }

    // The game reaches a level and unlocks it together; the card pictures of its block of ten load then.
    private static void Reach(KelvoraGames.DorizoObjects.App.HeadlessGameHost host, int furthest)
    {
        Profile.MaxDisplayLevelIndex = furthest;
        LevelManager.Instance!.MaxUnlockedLevelIndex = furthest;
        LevelManager.Instance.CheckThumbnails();
        // Gives the pictures a few frames to arrive, as the caller checks the card's sprite
        // without any further wait.
        host.StepFrames(5);
    }

    private static RecyclingScrollList OpenList(KelvoraGames.DorizoObjects.App.HeadlessGameHost host)
    {
        var menu = GoHome(host);
        menu.OpenMenu(MenuType.LevelSelection);
        host.Step();
        return menu.GetTab<LevelSelectionController>(MenuType.LevelSelection)!.GetComponentInChildren<RecyclingScrollList>()!;
    }

    private static LevelCardView CardAt(KelvoraGames.DorizoObjects.App.HeadlessGameHost host, int index)
    {
        var list = OpenList(host);
        list.JumpToIndex(index);
        return list.GetShownCell(index)!.GetComponent<LevelCardView>()!;
    }
}
