using Platform.Serialization;

namespace KelvoraGames.NarwenModule.Models;

/// <summary>The record names the inventory's stored classes carry in the encrypted store.</summary>
public static class InventoryRecords
{
    public const string Library = "KelvoraGames.Narwen.Runtime, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static void Register(NrbfTypeRegistry registry)
    {
        registry.RegisterClass<InventoryEntry>("KelvoraGames.NarwenModule.Models.InventoryEntry", Library, "itemId", "quantity");
        registry.RegisterClass<InventoryPayload>("KelvoraGames.NarwenModule.Models.InventoryPayload", Library, "items");
    }
}
