using BenchmarkDotNet.Attributes;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Testing;
using Platform.UI;

namespace Platform.Benchmarks;

/// <summary>
/// The home menu over the started game: a frame of the open 1,000-card level list scrolled to a new place (the cards
/// coming into view refilled), and a visit of the menu (mounted, opened on the list, stepped once, closed).
/// </summary>
[MemoryDiagnoser]
public class LevelListBenchmark
{
    private HeadlessGameHost _host = null!;
    private RecyclingScrollList _list = null!;
    private int _index;

    [GlobalSetup]
    public void SetUp()
    {
        HeadlessStartup.Reset();
        _host = HeadlessStartup.Run();
        _host.Services.Screens.FindInGameScreen()?.Close();
        _list = OpenList().GetTab<LevelSelectionController>(MenuType.LevelSelection)!.GetComponentInChildren<RecyclingScrollList>()
            ?? throw new InvalidOperationException("The level list did not open.");
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _host.Dispose();
        PlatformTestReset.ResetAll();
    }

    [Benchmark]
    public int ScrolledListFrame()
    {
        _index = (_index + 7) % LevelSelectionController.CardCount;
        _list.JumpToIndex(_index);
        _host.Step();
        return _list.CellObjectCount;
    }

    [Benchmark]
    public void MenuVisit()
    {
        var menu = UIManager.Instance!.FindFirst<MenuController>()!;
        menu.Close();
        _host.Step();
        OpenList();
    }

    private MenuController OpenList()
    {
        _host.Services.Screens.OpenHomeMenu(isFullScreen: false);
        var menu = UIManager.Instance!.FindFirst<MenuController>() ?? throw new InvalidOperationException("The menu did not open.");
        menu.OpenMenu(MenuType.LevelSelection);
        _host.Step();
        return menu;
    }
}
