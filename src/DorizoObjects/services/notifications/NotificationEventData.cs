using System.Text.Json;

namespace KelvoraGames.WrennaModule;

public sealed partial class Notification
{
    /// <summary>The analytics event a tapped notification sends, read from its extra data.</summary>
    [Serializable]
    public sealed class NotificationEventData
    {
        public string Name = "";
        public Dictionary<string, object> Parameters = [];

        /// <summary>
        /// The event in <paramref name="json"/>, an object with "Name" (a string) and "Parameters" (an object); null
        /// when it has neither. Only plain values (text, numbers, true and false) are taken as parameters; the names
        /// of the others are put in <paramref name="skipped"/>.
        /// </summary>
        /// <exception cref="JsonException">The text is not such an object.</exception>
        public static NotificationEventData? Parse(string json, out IReadOnlyList<string> skipped)
        {
            var left = new List<string>();
            skipped = left;
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonException("The notification's data is not a JSON object.");
            var data = new NotificationEventData();
            var found = false;
            if (root.TryGetProperty("Name", out var name))
            {
                found = true;
                data.Name = name.ValueKind == JsonValueKind.String ? name.GetString()! : throw new JsonException("\"Name\" is not a string.");
            }
            if (root.TryGetProperty("Parameters", out var parameters) && parameters.ValueKind != JsonValueKind.Null)
            {
                found = true;
                if (parameters.ValueKind != JsonValueKind.Object)
                    throw new JsonException("\"Parameters\" is not an object.");
                foreach (var parameter in parameters.EnumerateObject())
                {
                    if (PlainValue(parameter.Value) is { } value)
                        data.Parameters[parameter.Name] = value;
                    else
                        left.Add(parameter.Name);
                }
            }
            return found ? data : null;
        }

        private static object? PlainValue(JsonElement element) => element.ValueKind switch
        {
            JsonValueKind.String => element.GetString(),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number when element.TryGetInt64(out var whole) => whole,
            JsonValueKind.Number => element.GetDouble(),
            _ => null,
        };
    }
}
