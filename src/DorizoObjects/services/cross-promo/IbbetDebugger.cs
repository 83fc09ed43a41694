using System.Text.Json.Nodes;
using KelvoraGames.Framework;

namespace KelvoraGames.IbbetModule;

/// <summary>The cross-promotion debug page: a button that logs the promotions as JSON.</summary>
public sealed class IbbetDebugger : ModuleDebugger<IbbetDebugger, Ibbet, IbbetConfig>
{
    /// <summary>The promotions in their stored form, the promotion map as "m_keys" and "m_values".</summary>
    public static string PromoDataJson(CrossPromoData? data) => data is null
        ? "null"
        : new JsonObject
        {
            [nameof(CrossPromoData.PinnedPromoId)] = data.PinnedPromoId,
            [nameof(CrossPromoData.Promos)] = StoredMap.Write(data.Promos ?? []),
        }.ToJsonString();

    protected override void InitializeOptionalParameters() =>
        AddOptionalButton("Log JSON", () => Module.Logger.Debug(PromoDataJson(Ibbet.CrossPromoData)), 0);
}
