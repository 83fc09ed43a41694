namespace KelvoraGames.IbbetModule;

/// <summary>One promoted game: its name, its store and impression links, its pictures and its video.</summary>
[Serializable]
public sealed class CrossPromo
{
    public string title = "";

    /// <summary>The store link opened on a click.</summary>
    public string clickUrl = "";

    /// <summary>Requested once per click, before the store link opens.</summary>
    public string impressionUrl = "";

    /// <summary>Resource path of a picture shipped with the app, shown when no downloaded one can be.</summary>
    public string localImagePath = "";

    public List<string>? hrImages = [];

    public List<string>? mrImages = [];

    public List<string>? lrImages = [];

    public string videoUrl = "";

    /// <summary>Extension of the downloaded video's file, with its dot (".mp4").</summary>
    public string remoteVideoExtension = "";

    /// <summary>A video shipped with the app, relative to the streaming-assets folder.</summary>
    public string localVideoPath = "";

    public int iosAppID;

    public string iosDeeplinkUrl = "";

    /// <summary>The address list of one size class; null when the promotion holds no such list.</summary>
    public List<string>? ImagesOf(Resolution resolution) => resolution switch
    {
        Resolution.LowResolution => lrImages,
        Resolution.MediumResolution => mrImages,
        Resolution.HighResolution => hrImages,
        _ => throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "There is no such resolution."),
    };
}
