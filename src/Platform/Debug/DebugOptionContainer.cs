namespace Platform.Debugging;

/// <summary>A group of options that is added to and removed from the console as one.</summary>
public sealed class DebugOptionContainer
{
    private readonly List<DebugOption> _options = [];

    public IReadOnlyList<DebugOption> Options => _options;

    public void Add(DebugOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        if (!_options.Contains(option))
            _options.Add(option);
    }

    public bool Remove(DebugOption option) => _options.Remove(option);
}
