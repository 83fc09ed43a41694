using KelvoraGames.IbbetModule;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>The promotions of the maker's other games as the win screen reads them, and the click on one.</summary>
public interface IPromotionService
{
    /// <summary>The promotions by promotion key, in their order; empty when there are none.</summary>
    IReadOnlyDictionary<string, CrossPromo> Promos { get; }

    /// <summary>The impression request, then the store link.</summary>
    void Click(CrossPromo promo);
}
