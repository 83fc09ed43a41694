/*
 * Covers the home menu as a whole: what it shows on arrival, how play leaves it, and how blocking
 * it stops tab changes and settings. Each test begins in a running level and reaches the menu
 * through GoHome, so the level is torn down first, as in the game. Menu and InGame tell which of
 * the two is alive; after play the menu is gone at the next step, while the level takes more
 * frames to appear.
 */
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.UI;

namespace DorizoObjects.Tests.Menu;

public sealed class MenuTests : MenuHostTest
{
    [Fact]
    public void home_opens_on_its_tab_without_a_banner_and_play_starts_the_furthest_level_reached()
    {
        var host = StartInLevel();
        // Furthest and displayed level differ on purpose: the label must read 3 + 1 = 4, and play
        // must load index 3, not 1.
        Profile.MaxDisplayLevelIndex = 3;
        Profile.DisplayLevelIndex = 1;

        var menu = GoHome(host);

        Assert.Equal(MenuType.Home, menu.SelectedMenuType);
        Assert.True(AdManager.Instance!.IsMenuActive());
        Assert.Null(InGame?.LevelBase);
        var home = menu.GetTab<HomeController>(MenuType.Home)!;
        Assert.Equal("LEVEL 4", home.GetComponentsInChildren<Label>().Single(label => label.Name == "LevelText").Text);

        home.OnPlayClicked();
        host.Step();

        Assert.Null(Menu);
        Assert.False(AdManager.Instance.IsMenuActive());
        Assert.Equal(3, LevelManager.Instance!.DisplayLevelIndex);
        Assert.True(host.StepUntil(() => InGame?.LevelBase is not null, MostFrames), "no level after play");
    }

    [Fact]
    public void each_visit_builds_a_fresh_menu_and_the_money_binding_goes_with_the_old_one()
    {
        var host = StartInLevel();
        var first = GoHome(host);
        first.GetTab<HomeController>(MenuType.Home)!.OnPlayClicked();
        host.Step();
        Assert.True(host.StepUntil(() => InGame?.LevelBase is not null, MostFrames));

        var second = GoHome(host);
        // Money is added only after the second menu exists, so its label has to follow the change
        // and not just show the amount read when it was built.
        Profile.AddMoney(25);

        Assert.NotSame(first, second);
        Assert.Equal(Profile.GetMoney().ToString(System.Globalization.CultureInfo.InvariantCulture),
            second.GetComponentsInChildren<Label>().Single(label => label.Name == "MoneyText").Text);
    }

    [Fact]
    public void a_blocked_menu_switches_no_tab_and_raises_nothing()
    {
        var host = StartInLevel();
        var menu = GoHome(host);
        var raised = new List<MenuType>();
        // Subscribed after GoHome, so the selection of the home tab on arrival is not counted.
        MenuController.MenuSelected += raised.Add;

        menu.IsMenuBlocked = true;
        menu.OpenMenu(MenuType.LevelSelection);
        menu.OpenSettings();
        host.Step();

        Assert.Empty(raised);
        Assert.Equal(MenuType.Home, menu.SelectedMenuType);
        Assert.Null(UIManager.Instance!.FindFirst<SettingsController>());

        menu.IsMenuBlocked = false;
        menu.OpenMenu(MenuType.LevelSelection);
        menu.OpenSettings();
        // A single entry shows that the call refused while blocked was dropped, not queued until
        // the block ended, and that opening the settings raises no tab selection.
        Assert.Equal([MenuType.LevelSelection], raised);
        Assert.True(UIManager.Instance.FindFirst<SettingsController>() is { IsActiveAndEnabled: true });
    }
}
