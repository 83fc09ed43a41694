using System.Collections.ObjectModel;
using KelvoraGames.IbbetModule;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>The promotions of the cross-promotion module's settings, whether or not the module is ready.</summary>
public sealed class IbbetPromotionService : IPromotionService
{
    public IReadOnlyDictionary<string, CrossPromo> Promos =>
        Ibbet.CrossPromoData?.Promos ?? (IReadOnlyDictionary<string, CrossPromo>)ReadOnlyDictionary<string, CrossPromo>.Empty;

    public void Click(CrossPromo promo) => Ibbet.Click(promo);
}
