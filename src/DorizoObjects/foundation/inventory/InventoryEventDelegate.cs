/*
 * Carries an item id and a quantity to the handlers of the inventory's added and removed events.
 */
namespace KelvoraGames.NarwenModule;

public delegate void InventoryEventDelegate(string itemId, int quantity);
