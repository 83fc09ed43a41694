using System.Globalization;
using Platform.Serialization;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// Reads the level order setting: a JSON object whose members are application versions or "default", each holding
/// the play order as comma-separated level ids.
/// </summary>
public static class LevelOrderParser
{
    public const string DefaultMember = "default";

    /// <summary>The level ids of the member named exactly <paramref name="version"/>, else of "default".</summary>
    /// <exception cref="FormatException">The text is not such an object, has neither member, or holds a piece that is no integer.</exception>
    public static int[] Parse(string? idString, string version)
    {
        if (string.IsNullOrWhiteSpace(idString))
            throw new FormatException("The level order is empty.");
        if (!JsonText.TryDeserialize<Dictionary<string, string>>(idString, out var orders, out var error))
            throw new FormatException("The level order is not a JSON object of texts: " + error);
        if (!orders.TryGetValue(version, out var order) && !orders.TryGetValue(DefaultMember, out order))
            throw new FormatException($"The level order has no member \"{version}\" and no member \"{DefaultMember}\".");
        if (order is null)
            throw new FormatException("The level order's chosen member holds null.");
        var pieces = order.Split(',');
        var ids = new int[pieces.Length];
        for (var index = 0; index < pieces.Length; index++)
        {
            if (!int.TryParse(pieces[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out ids[index]))
                throw new FormatException(string.Format(CultureInfo.InvariantCulture, "Invalid ID at index {0} order {1}", index, order));
        }
        return ids;
    }
}
