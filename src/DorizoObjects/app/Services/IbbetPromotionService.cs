using KelvoraGames.IbbetModule;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>The promotions of the cross-promotion module's settings, whether or not the module is ready.</summary>
public sealed class IbbetPromotionService : IPromotionService
{
    private static readonly IReadOnlyDictionary<string, CrossPromo> None = new Dictionary<string, CrossPromo>();

    public IReadOnlyDictionary<string, CrossPromo> Promos => Ibbet.CrossPromoData?.Promos ?? None;

    public void Click(CrossPromo promo) => Ibbet.Click(promo);
}
