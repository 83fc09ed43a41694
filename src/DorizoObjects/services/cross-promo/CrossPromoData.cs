namespace KelvoraGames.IbbetModule;

/// <summary>The promotions, by promotion key in the order they were read, and the key of the pinned one.</summary>
[Serializable]
public sealed class CrossPromoData
{
    public string PinnedPromoId = "";

    public OrderedDictionary<string, CrossPromo> Promos = [];
}
