/*
 * Builds the inventory's debug views from Narwen's entries once the module is ready, and adds a
 * button for refreshing them.
 */
using KelvoraGames.Framework;

namespace KelvoraGames.NarwenModule;

/// <summary>The inventory's debug page: one read-only count per owned item.</summary>
public sealed class NarwenDebugger : ModuleDebugger<NarwenDebugger, Narwen, NarwenConfig>
{
    protected override void InitializeOptionalParameters()
    {
        if (!Module.Ready)
            return;
        foreach (var entry in Narwen.GetEntries())
        {
            var itemId = entry.item.Id;
            // The count is read through a lambda, not fixed here; entries at 0 get a view too.
            AddOptionalView(itemId, () => Narwen.GetOwnedQuantity(itemId), null, 0);
        }
        AddOptionalButton("RefreshOptionalContainer", RefreshOptionalContainer, 0);
    }
}
