namespace KelvoraGames.QuillanModule;

/// <summary>The empty attribution: every text empty, the cost 0. Answered while the SDK has no record yet.</summary>
public sealed class NullAttribution : IAttributionInfo
{
    private NullAttribution()
    {
    }

    public static NullAttribution Instance { get; } = new();

    public string adid => "";
    public string network => "";
    public string adgroup => "";
    public string campaign => "";
    public string creative => "";
    public string clickLabel => "";
    public string trackerName => "";
    public string trackerToken => "";
    public string costType => "";
    public string costCurrency => "";
    public string fbInstallReferrer => "";
    public double? costAmount => 0;
}
