namespace KelvoraGames.QuillanModule;

/// <summary>The attribution SDK's record of where this install came from.</summary>
public interface IAttributionInfo
{
    string adid { get; }

    string network { get; }

    string adgroup { get; }

    string campaign { get; }

    string creative { get; }

    string clickLabel { get; }

    string trackerName { get; }

    string trackerToken { get; }

    string costType { get; }

    string costCurrency { get; }

    string fbInstallReferrer { get; }

    double? costAmount { get; }
}
