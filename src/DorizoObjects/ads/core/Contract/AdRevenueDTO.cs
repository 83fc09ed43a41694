namespace KelvoraGames.LumaroModule;

/// <summary>The revenue of one impression, kept in dollars and in cents per thousand impressions at once.</summary>
public sealed class AdRevenueDTO
{
    private double _revenue;
    private double _ecpm;

    /// <summary>US dollars earned by one impression.</summary>
    public double Revenue
    {
        get => _revenue;
        set
        {
            _revenue = value;
            _ecpm = value * 1000 * 100;
        }
    }

    /// <summary>US cents per thousand impressions.</summary>
    public double Ecpm
    {
        get => _ecpm;
        set
        {
            _ecpm = value;
            _revenue = value / 100000;
        }
    }

    /// <summary>US dollars per thousand impressions.</summary>
    public double EcpmInDollar => Ecpm / 100;
}
