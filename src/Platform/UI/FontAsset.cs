namespace Platform.UI;

/// <summary>A font a text names; the back end decides which face draws it.</summary>
public sealed class FontAsset(string name)
{
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public override string ToString() => Name;
}
