using Platform.UI;

namespace KelvoraGames.DorizoObjects.SceneSingletons;

/// <summary>A scene singleton that owns a canvas whose sort order can be raised above the screens and put back.</summary>
public abstract class CanvasUI<T> : Singleton<T> where T : CanvasUI<T>
{
    public Canvas? _canvas;
    public int HighlightedSortOrder = 99;
    private int _defaultSortOrder;

    public bool IsCanvasEnabled => _canvas is { Enabled: true };

    public void SetCanvasEnabled(bool value)
    {
        if (_canvas is { } canvas)
            canvas.Enabled = value;
    }

    public void SetHighlightStatus(bool status) => SetSortOrder(status ? HighlightedSortOrder : _defaultSortOrder);

    public void SetHighlightStatus(int highlightStatus) => SetSortOrder(highlightStatus);

    /// <summary>Keeps the canvas's sort order as the default one; the template sets the canvas before this runs.</summary>
    protected override void Start() => _defaultSortOrder = _canvas?.SortingOrder ?? 0;

    private void SetSortOrder(int order)
    {
        if (_canvas is { } canvas)
            canvas.SortingOrder = order;
    }
}
