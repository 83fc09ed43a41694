using System.Globalization;
using System.Text.Json.Serialization;

namespace KelvoraGames.NarwenModule;

/// <summary>One catalogue item of the inventory.</summary>
public class Item
{
    public bool creatingInstance;
    public string id = "";
    public string title = "";

    [Obsolete("consumable isn't using anymore")]
    public bool consumable;

    /// <summary>Above 0: the most of this item a player can own; 0 or less: no maximum.</summary>
    public int maxQuantity;

    [JsonIgnore]
    public string Id => id;

    [JsonIgnore]
    public string Title => title;

    [JsonIgnore]
    public virtual int MaxQuantity => maxQuantity;

    public static Item Create(string id, string title, int maxQuantity) =>
        new() { id = id, title = title, maxQuantity = maxQuantity };

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Item id: {0}\nTitle: {1}\nMaxQuantity: {2}", Id, Title, MaxQuantity);
}
