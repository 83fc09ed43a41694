namespace Platform.Debugging;

/// <summary>
/// The in-game debug console's model: options grouped by category and sorted by priority (ties keep the
/// order they were added in). Drawing and showing it belong to the program.
/// </summary>
public static class DebugConsole
{
    private static readonly DebugOptionContainer LooseOptions = new();
    private static readonly List<DebugOptionContainer> Containers = [LooseOptions];

    public static bool IsStarted { get; private set; }

    public static void Start() => IsStarted = true;

    public static void Add(DebugOption option) => LooseOptions.Add(option);

    public static bool Remove(DebugOption option) => LooseOptions.Remove(option);

    public static void Add(DebugOptionContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        if (!Containers.Contains(container))
            Containers.Add(container);
    }

    public static bool Remove(DebugOptionContainer container) => container != LooseOptions && Containers.Remove(container);

    /// <summary>Every option in the console, in the order it is shown.</summary>
    public static IReadOnlyList<DebugOption> Options
    {
        get
        {
            var all = Containers.SelectMany(container => container.Options).Distinct().ToList();
            var categories = all.Select(option => option.Category).Distinct().ToList();
            return all.OrderBy(option => categories.IndexOf(option.Category)).ThenBy(option => option.SortPriority).ToList();
        }
    }

    /// <summary>Categories in the order their first option was added.</summary>
    public static IReadOnlyList<string> Categories => Options.Select(option => option.Category).Distinct().ToList();

    public static IReadOnlyList<DebugOption> OptionsIn(string category) =>
        Options.Where(option => option.Category == category).ToList();

    /// <summary>Finds an option by category and name, for tests and the desktop overlay.</summary>
    public static DebugOption? Find(string category, string name) =>
        Options.FirstOrDefault(option => option.Category == category && option.Name == name);

    public static void Reset()
    {
        IsStarted = false;
        Containers.RemoveAll(container => container != LooseOptions);
        foreach (var option in LooseOptions.Options.ToList())
            LooseOptions.Remove(option);
    }
}
