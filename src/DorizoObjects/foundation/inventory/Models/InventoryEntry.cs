using System.Globalization;

namespace KelvoraGames.NarwenModule.Models;

/// <summary>The stored form of one inventory entry.</summary>
public sealed class InventoryEntry
{
    public string itemId = "";
    public int quantity;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "item: {0}; quantity: {1}", itemId, quantity);
}
