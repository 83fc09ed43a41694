namespace KelvoraGames.NarwenModule;

/// <summary>How many of one catalogue item the player owns.</summary>
public sealed class ItemEntry
{
    public ItemEntry(Item item, int quantity)
    {
        this.item = item;
        this.quantity = quantity;
    }

    public int quantity;
    public Item item;
}
