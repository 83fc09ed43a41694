using System.Globalization;
using System.Numerics;
using Platform.Rendering;

namespace Platform.Debugging;

/// <summary>
/// The debug console drawn over the game: a row of category tabs, then the options of the chosen category.
/// A tap on a button presses it; a tap on an editable yes/no or enumeration value moves it to the next value; a tap
/// on an editable number or text opens it for typing (<see cref="Type"/>, <see cref="Erase"/>, then
/// <see cref="Confirm"/> or <see cref="Cancel"/>). A typed value the option cannot take is refused with the reason
/// shown under the rows, and the field stays open. Other values are shown read-only. A category with more options
/// than <see cref="VisibleRows"/> scrolls (<see cref="Scroll"/>); a line under the rows says which are shown.
/// </summary>
public sealed class DebugConsolePanel
{
    public const float Margin = 40f;
    public const float TabHeight = 90f;
    public const float RowHeight = 84f;

    /// <summary>Tabs in one row of the tab bar; more categories wrap into further rows.</summary>
    public const int TabsPerRow = 4;

    /// <summary>Roughly how wide a character of the tab font is, as a share of its size, to fit a long name in its tab.</summary>
    private const float CharacterWidthShare = 0.6f;
    private const float FontSize = 38f;

    private static readonly Color Shade = new(0.02f, 0.03f, 0.08f, 0.88f);
    private static readonly Color TabColor = new(0.2f, 0.24f, 0.4f);
    private static readonly Color ChosenTabColor = new(0.35f, 0.55f, 0.95f);
    private static readonly Color ButtonColor = new(0.25f, 0.5f, 0.35f);
    private static readonly Color EditableColor = new(0.32f, 0.3f, 0.5f);
    private static readonly Color ReadOnlyColor = new(0.16f, 0.17f, 0.24f);
    private static readonly Color TypingColor = new(0.55f, 0.42f, 0.12f);
    private static readonly Color ValueColor = new(1f, 0.9f, 0.55f);
    private static readonly Color RefusalColor = new(1f, 0.45f, 0.4f);

    private string? _category;
    private int _firstRow;

    public bool IsOpen { get; private set; }

    /// <summary>The value being typed into, or null.</summary>
    public DebugValueView? Editing { get; private set; }

    /// <summary>What has been typed into <see cref="Editing"/> so far.</summary>
    public string Draft { get; private set; } = "";

    /// <summary>Why the last typed value was not taken; empty once a value is taken or typing goes on.</summary>
    public string Refusal { get; private set; } = "";

    /// <summary>The category whose options are listed: the chosen one while it exists, else the first.</summary>
    public string? Category
    {
        get
        {
            var categories = DebugConsole.Categories;
            return _category is not null && categories.Contains(_category) ? _category : categories.FirstOrDefault();
        }
    }

    /// <summary>Rows shown at once under the tab bar; the space below them holds the typing help and the scroll line.</summary>
    public static int VisibleRows => Math.Max(1, (int)((ReferenceCanvas.Height - Margin - RowsTop) / (RowHeight + 10f)) - 2);

    private static float RowsTop => Margin + TabRows(DebugConsole.Categories.Count) * (TabHeight + 8f) + 22f;

    /// <summary>The first option of the category that is shown, after scrolling.</summary>
    public int FirstRow => Math.Clamp(_firstRow, 0, MaxFirstRow);

    private int MaxFirstRow => Math.Max(0, OptionCount - VisibleRows);

    private int OptionCount => Category is { } category ? DebugConsole.OptionsIn(category).Count : 0;

    /// <summary>Moves the shown rows by <paramref name="rows"/> (down when positive), within the category's options.</summary>
    public void Scroll(int rows)
    {
        _firstRow = Math.Clamp(FirstRow + rows, 0, MaxFirstRow);
        Cancel();
    }

    public void Toggle()
    {
        IsOpen = !IsOpen;
        Cancel();
    }

    /// <summary>Adds typed characters to the open field; control characters are left out.</summary>
    public void Type(string characters)
    {
        ArgumentNullException.ThrowIfNull(characters);
        var typed = new string(characters.Where(character => !char.IsControl(character)).ToArray());
        if (Editing is null || typed.Length == 0)
            return;
        Draft += typed;
        Refusal = "";
    }

    /// <summary>Takes back the last typed character.</summary>
    public void Erase()
    {
        if (Editing is null || Draft.Length == 0)
            return;
        Draft = Draft[..^1];
        Refusal = "";
    }

    /// <summary>Sets the typed value; a value the option refuses leaves the field open with the reason.</summary>
    public void Confirm()
    {
        if (Editing is null)
            return;
        if (Editing.TrySetText(Draft, out var refusal))
            Cancel();
        else
            Refusal = refusal;
    }

    /// <summary>Closes the open field without setting it.</summary>
    public void Cancel()
    {
        Editing = null;
        Draft = "";
        Refusal = "";
    }

    /// <summary>Handles a tap at a canvas position while the panel is open; answers whether the panel took it.</summary>
    public bool Tap(Vector2 position)
    {
        if (!IsOpen)
            return false;
        Cancel();
        var categories = DebugConsole.Categories;
        for (var index = 0; index < categories.Count; index++)
        {
            if (TabArea(index, categories.Count).Contains(position))
            {
                if (_category != categories[index])
                    _firstRow = 0;
                _category = categories[index];
                return true;
            }
        }
        var shown = ShownOptions();
        for (var index = 0; index < shown.Count; index++)
        {
            if (RowArea(index).Contains(position))
                Activate(shown[index]);
        }
        return true;
    }

    public void Draw(DrawList list)
    {
        if (!IsOpen)
            return;
        list.Rectangle(ReferenceCanvas.Bounds, Shade);
        var categories = DebugConsole.Categories;
        if (categories.Count == 0)
        {
            list.Text("No debug options yet.", FontSize, Color.White, new Rect(Margin, Margin, ReferenceCanvas.Width - 2 * Margin, TabHeight),
                HorizontalAlignment.Center, VerticalAlignment.Middle);
            return;
        }
        var chosen = Category;
        for (var index = 0; index < categories.Count; index++)
        {
            var area = TabArea(index, categories.Count);
            list.Rectangle(area, categories[index] == chosen ? ChosenTabColor : TabColor);
            var fitting = Math.Min(FontSize * 0.75f, (area.Width - 16f) / (CharacterWidthShare * Math.Max(1, categories[index].Length)));
            list.Text(categories[index], fitting, Color.White, area, HorizontalAlignment.Center, VerticalAlignment.Middle, wrap: false);
        }
        var shown = ShownOptions();
        for (var index = 0; index < shown.Count; index++)
            DrawRow(list, shown[index], RowArea(index));
        if (Editing is not null)
            DrawTypingHelp(list, RowArea(shown.Count));
        else
            DrawScrollLine(list, RowArea(shown.Count));
    }

    public static Rect TabArea(int index, int count)
    {
        var width = (ReferenceCanvas.Width - 2 * Margin) / Math.Clamp(count, 1, TabsPerRow);
        return new Rect(Margin + index % TabsPerRow * width + 4f, Margin + index / TabsPerRow * (TabHeight + 8f), width - 8f, TabHeight);
    }

    /// <summary>The place of the <paramref name="index"/>th row shown, under the tab bar of the console's categories.</summary>
    public static Rect RowArea(int index) =>
        new(Margin, RowsTop + index * (RowHeight + 10f), ReferenceCanvas.Width - 2 * Margin, RowHeight);

    private static int TabRows(int count) => Math.Max(1, (count + TabsPerRow - 1) / TabsPerRow);

    private void DrawRow(DrawList list, DebugOption option, Rect area)
    {
        var inner = new Rect(area.X + 24f, area.Y, area.Width - 48f, area.Height);
        switch (option)
        {
            case DebugButton:
                list.Rectangle(area, ButtonColor);
                list.Text(option.Name, FontSize, Color.White, inner, HorizontalAlignment.Center, VerticalAlignment.Middle, wrap: false);
                break;
            case DebugValueView view when view == Editing:
                list.Rectangle(area, TypingColor);
                list.Text(option.Name, FontSize, Color.White, inner, HorizontalAlignment.Left, VerticalAlignment.Middle, wrap: false);
                list.Text(Draft + "_", FontSize, Color.White, inner, HorizontalAlignment.Right, VerticalAlignment.Middle, wrap: false);
                break;
            case DebugValueView view:
                list.Rectangle(area, view.IsEditable ? EditableColor : ReadOnlyColor);
                list.Text(option.Name, FontSize, Color.White, inner, HorizontalAlignment.Left, VerticalAlignment.Middle, wrap: false);
                list.Text(view.Text, FontSize, ValueColor, inner, HorizontalAlignment.Right, VerticalAlignment.Middle, wrap: false);
                break;
        }
    }

    private List<DebugOption> ShownOptions() =>
        Category is { } category ? DebugConsole.OptionsIn(category).Skip(FirstRow).Take(VisibleRows).ToList() : [];

    private void DrawScrollLine(DrawList list, Rect area)
    {
        var count = OptionCount;
        if (count <= VisibleRows)
            return;
        var first = FirstRow;
        var line = string.Create(CultureInfo.InvariantCulture,
            $"Rows {first + 1}-{Math.Min(count, first + VisibleRows)} of {count}. The wheel or Page Up and Page Down scroll.");
        list.Text(line, FontSize * 0.85f, Color.White, area, HorizontalAlignment.Center, VerticalAlignment.Middle);
    }

    private void DrawTypingHelp(DrawList list, Rect area)
    {
        var help = Refusal.Length > 0 ? Refusal : $"Now {Editing!.Text}. Type the new value, Enter sets it, Esc cancels.";
        var lines = new Rect(area.X, area.Y, area.Width, area.Height * 2f);
        list.Text(help, FontSize * 0.85f, Refusal.Length > 0 ? RefusalColor : Color.White, lines, HorizontalAlignment.Center, VerticalAlignment.Top);
    }

    private void Activate(DebugOption option)
    {
        switch (option)
        {
            case DebugButton button:
                button.Press();
                break;
            case DebugValueView { IsEditable: true, IsTyped: true } view:
                Editing = view;
                Draft = "";
                break;
            case DebugValueView { IsEditable: true } view:
                view.TrySetText(NextValue(view));
                break;
        }
    }

    private static string NextValue(DebugValueView view)
    {
        if (view.ValueType == typeof(bool))
            return view.Text == "True" ? "False" : "True";
        var names = Enum.GetNames(view.ValueType);
        var index = Array.IndexOf(names, view.Text);
        return names[(index + 1) % names.Length];
    }
}
