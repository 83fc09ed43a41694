using Platform.Rendering;

namespace Platform.Sdk.Ads;

/// <summary>
/// One ad view of the network (a banner at the bottom centre of the screen, or an MREC at its centre): its settings,
/// whether it is shown, the ad it holds (null until its first load filled) and the time since its last load
/// answered, after which it refreshes.
/// </summary>
public sealed class AdView
{
    private readonly Dictionary<string, string?> _extraParameters = new(StringComparer.Ordinal);

    internal AdView(AdKind kind, string adUnitId)
    {
        Kind = kind;
        AdUnitId = adUnitId;
    }

    /// <summary><see cref="AdKind.Banner"/> or <see cref="AdKind.Mrec"/>.</summary>
    public AdKind Kind { get; }

    public string AdUnitId { get; }

    public string? Placement { get; internal set; }

    public Color BackgroundColor { get; internal set; } = Color.White;

    public string? CustomData { get; internal set; }

    public IReadOnlyDictionary<string, string?> ExtraParameters => _extraParameters;

    public bool IsShown { get; internal set; }

    /// <summary>The ad on the view; it stays while the next one loads, and goes when a load fails.</summary>
    public AdInfo? Ad { get; internal set; }

    internal bool IsLoading { get; set; }

    internal bool AdPaid { get; set; }

    internal double SecondsSinceAnswer { get; set; }

    internal void SetExtraParameter(string key, string? value) => _extraParameters[key] = value;
}
