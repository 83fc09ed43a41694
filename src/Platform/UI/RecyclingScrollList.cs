using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// A vertical list of any length that keeps objects only for the cells in view. It sits next to a
/// <see cref="ScrollRect"/>; cells are built from <see cref="CellTemplate"/> under the scroll
/// content, and a cell that scrolls out is reused for the index that scrolls in.
/// </summary>
public sealed class RecyclingScrollList : Behaviour
{
    private readonly Dictionary<int, GameObject> _shown = [];
    private readonly Stack<GameObject> _spare = [];
    private IRecyclingListDataSource? _source;
    private ScrollRect? _scroll;
    private int _count;
    private (Template? Template, float Height) _templateHeight;

    public Template? CellTemplate { get; set; }

    /// <summary>The height of one cell; the template's own height when 0.</summary>
    public float CellHeight { get; set; }

    public float Spacing { get; set; }

    public int CellCount => _count;

    /// <summary>The cell objects that exist now, shown or waiting for reuse.</summary>
    public int CellObjectCount => _shown.Count + _spare.Count;

    /// <summary>The indices on screen, in order.</summary>
    public IReadOnlyList<int> ShownIndices => [.. _shown.Keys.Order()];

    public GameObject? GetShownCell(int index) => _shown.GetValueOrDefault(index);

    public void Initialize(IRecyclingListDataSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _source = source;
        ReloadData();
    }

    /// <summary>Reads the cell count again and refills every cell on screen.</summary>
    public void ReloadData()
    {
        var scroll = Scroll();
        if (_source is null || scroll.Content is null)
            return;
        _count = Math.Max(0, _source.GetCellCount());
        foreach (var index in _shown.Keys.ToList())
            Hide(index);
        var content = scroll.Content;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, MathF.Max(0f, (_count * Pitch) - Spacing));
        scroll.KeepInBounds();
        Refresh();
    }

    /// <summary>Scrolls so that the cell at <paramref name="index"/> is at the top, or as near as the list allows.</summary>
    public void JumpToIndex(int index)
    {
        var scroll = Scroll();
        if (scroll.Content is null || _count == 0)
            return;
        var offset = Math.Clamp(index, 0, _count - 1) * Pitch;
        scroll.Content.AnchoredPosition = scroll.Content.AnchoredPosition with { Y = offset };
        scroll.KeepInBounds();
        Refresh();
    }

    /// <summary>Destroys every cell object; the next refresh builds new ones.</summary>
    public void ClearCache()
    {
        foreach (var cell in _shown.Values.Concat(_spare))
            Destroy(cell);
        _shown.Clear();
        _spare.Clear();
    }

    protected override void OnEnable() => Scroll().OnValueChanged.AddListener(OnScrolled);

    protected override void OnDisable() => Scroll().OnValueChanged.RemoveListener(OnScrolled);

    private float Pitch => CellHeightOrTemplate() + Spacing;

    private void OnScrolled(Vector2 position) => Refresh();

    private void Refresh()
    {
        var scroll = Scroll();
        if (_source is null || scroll.Content is null || CellTemplate is null || Pitch <= 0f)
            return;
        var viewHeight = (scroll.Viewport ?? GetComponent<RectTransform>())?.Rect.Height ?? 0f;
        var offset = MathF.Max(0f, scroll.Content.AnchoredPosition.Y);
        var first = Math.Clamp((int)MathF.Floor(offset / Pitch), 0, Math.Max(0, _count - 1));
        var last = Math.Min(_count - 1, (int)MathF.Floor((offset + viewHeight) / Pitch));

        foreach (var index in _shown.Keys.Where(index => index < first || index > last).ToList())
            Hide(index);
        for (var index = first; index <= last; index++)
        {
            if (!_shown.ContainsKey(index))
                Show(index, scroll.Content);
        }
    }

    private void Show(int index, RectTransform content)
    {
        var cell = _spare.Count > 0 ? _spare.Pop() : CellTemplate!.Instantiate(content.Transform);
        var rect = cell.GetComponent<RectTransform>() ?? cell.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, CellHeightOrTemplate());
        rect.AnchoredPosition = new Vector2(0f, -index * Pitch);
        cell.SetActive(true);
        _shown[index] = cell;
        _source!.SetCell(cell, index);
    }

    private void Hide(int index)
    {
        var cell = _shown[index];
        _shown.Remove(index);
        cell.SetActive(false);
        _spare.Push(cell);
    }

    private float CellHeightOrTemplate()
    {
        if (CellHeight > 0f || CellTemplate is null)
            return CellHeight;
        if (_templateHeight.Template != CellTemplate)
            _templateHeight = (CellTemplate, CellTemplate.CreateUnmounted().GetComponent<RectTransform>()?.SizeDelta.Y ?? 0f);
        return _templateHeight.Height;
    }

    private ScrollRect Scroll() => _scroll ??= GetComponent<ScrollRect>()
        ?? throw new InvalidOperationException($"'{Name}' needs a ScrollRect next to its RecyclingScrollList.");
}
