/*
 * Checks that a long list keeps objects only for the cells in view and reuses them while
 * scrolling. The constructor builds a 1000 unit high viewport with a ScrollRect and a list whose
 * template counts the cells it makes in _built. Each test then calls Initialize with _cards, which
 * records the index every cell is filled with. The viewport's top edge is at y 1460, from which
 * row positions are worked out.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tests.Support;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class RecyclingScrollListTests : PlatformTest
{
    private const float CellHeight = 200f;
    private static readonly Vector2 Center = new(540, 960);
    private readonly UiFixture _ui;
    private readonly ScrollRect _scroll;
    private readonly RecyclingScrollList _list;
    /// <summary>
    /// Can be built in an initializer, before the base constructor runs, because it creates no
    /// scene objects.
    /// </summary>
    private readonly Cards _cards = new(1000);
    private int _built;

    public RecyclingScrollListTests()
    {
        _ui = new UiFixture();
        var viewport = UiLayout.Box("LevelSelection", _ui.CanvasObject.Transform, Center, new Vector2(1000, 1000));
        viewport.GameObject.AddComponent<Image>();
        viewport.GameObject.AddComponent<RectMask2D>();
        _scroll = viewport.GameObject.AddComponent<ScrollRect>();
        _scroll.Horizontal = false;
        var content = new GameObject("Content").AddComponent<RectTransform>();
        content.Transform.SetParent(viewport.Transform, keepWorldPlacement: false);
        _scroll.Content = content;
        _list = viewport.GameObject.AddComponent<RecyclingScrollList>();
        // Runs once for each new cell object, not for each index shown, so _built tells building
        // apart from reuse.
        _list.CellTemplate = new Template("LevelCard", () =>
        {
            _built++;
            var card = new GameObject("LevelCard");
            card.AddComponent<RectTransform>().SizeDelta = new Vector2(0, CellHeight);
            card.AddComponent<Image>();
            card.AddComponent<Button>();
            return card;
        });
    }

    [Fact]
    public void a_thousand_cards_keep_only_the_visible_ones_as_objects()
    {
        _list.Initialize(_cards);

        Assert.Equal(1000, _list.CellCount);
        // Five cells of 200 fill the view; the sixth begins exactly at its lower edge.
        Assert.Equal([0, 1, 2, 3, 4, 5], _list.ShownIndices);
        Assert.Equal(6, _list.CellObjectCount);
        Assert.Equal(1000 * CellHeight, _scroll.Content!.Size.Y);
        Assert.Equal(Enumerable.Range(0, 6), _cards.Filled.Select(fill => fill.Index));
    }

    [Fact]
    public void scrolling_reuses_cells_for_the_indices_that_come_into_view()
    {
        _list.Initialize(_cards);
        var built = _built;

        for (var i = 0; i < 20; i++)
        {
            // Each drag moves the content 600 units, three cells, so twenty of them bring index 60
            // to the top.
            _ui.Input.Drag(UiFixture.Screen(Center + new Vector2(0, -300)), UiFixture.Screen(Center + new Vector2(0, 300)), frames: 3);
            _ui.RunInput();
        }

        Assert.Equal([60, 61, 62, 63, 64, 65], _list.ShownIndices);
        Assert.True(_built - built <= 2, $"built {_built - built} more cells while scrolling");
        Assert.True(_list.CellObjectCount <= 8);
        var card = _list.GetShownCell(62)!;
        Assert.Equal(62, _cards.IndexOf(card));
        // Cell 62 is the third row, so its middle lies 2.5 cells below the top edge, at y 960.
        Assert.True(card.GetComponent<RectTransform>()!.ContainsWorldPoint(new Vector2(540, 960 + 500 - (2.5f * CellHeight))));
    }

    [Fact]
    public void jump_to_index_puts_the_cell_at_the_top_and_stops_at_the_end()
    {
        _list.Initialize(_cards);

        _list.JumpToIndex(500);
        Assert.Equal(500, _list.ShownIndices[0]);

        _list.JumpToIndex(999);
        // Index 999 cannot reach the top: the furthest offset is 200000 - 1000 = 199000, which
        // puts index 995 there.
        Assert.Equal(995, _list.ShownIndices[0]);
        Assert.Equal(999, _list.ShownIndices[^1]);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 1e-4f);
    }

    [Fact]
    public void a_tap_reaches_the_button_of_the_card_under_it()
    {
        _list.Initialize(_cards);
        _list.JumpToIndex(40);
        var tapped = new List<int>();
        foreach (var index in _list.ShownIndices)
            _list.GetShownCell(index)!.GetComponent<Button>()!.OnClick.AddListener(() => tapped.Add(_cards.IndexOf(_list.GetShownCell(index)!)));

        // One and a half cells below the top edge is y 1160, the middle of the second row, index
        // 41.
        _ui.Tap(new Vector2(540, 960 + 500 - (CellHeight * 1.5f)));

        Assert.Equal([41], tapped);
    }

    [Fact]
    public void clear_cache_destroys_the_cells_and_a_new_start_builds_them_again()
    {
        _list.Initialize(_cards);
        var cell = _list.GetShownCell(0)!;

        _list.ClearCache();
        _ui.Frame();
        _list.Initialize(_cards);

        Assert.True(cell.IsDestroyed);
        // Six and not twelve: the cleared cells no longer count.
        Assert.Equal(6, _list.CellObjectCount);
        Assert.All(_list.ShownIndices, index => Assert.False(_list.GetShownCell(index)!.IsDestroyed));
    }

    private sealed class Cards(int count) : IRecyclingListDataSource
    {
        private readonly Dictionary<GameObject, int> _indexOf = [];

        public List<(GameObject Cell, int Index)> Filled { get; } = [];

        public int GetCellCount() => count;

        public void SetCell(GameObject cell, int index)
        {
            // Overwritten when a cell is reused, so IndexOf gives the latest index, while Filled
            // keeps the whole history in order.
            _indexOf[cell] = index;
            Filled.Add((cell, index));
        }

        /// <summary>
        /// Throws for a cell that was never filled.
        /// </summary>
        public int IndexOf(GameObject cell) => _indexOf[cell];
    }
}
