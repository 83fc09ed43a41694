/*
 * Checks the table entry by entry and gathers the problems in two ref values, the message text and
 * the highest severity so far. ValidateEvents resets both and calls ValidateEvent for each entry,
 * which checks the key and leaves the tokens to ValidateToken. The table is valid when the
 * severity is still None at the end, so a warning alone already makes it invalid.
 */
namespace KelvoraGames.QuillanModule;

/// <summary>
/// The configuration editor's check of the events table: blank keys and tokens, missing entries and missing
/// attribution tokens, collected as "[ERROR]" and "[WARNING]" lines.
/// </summary>
public static class EventTableValidator
{
    /// <summary>True when no entry has a problem; an absent table is valid and leaves both outputs as they were.</summary>
    public static bool ValidateEvents(IReadOnlyDictionary<string, AnalyticsEvent?>? events, ref string errorMessage,
        ref ValidationMessageType messageType)
    {
        if (events is null)
            return true;
        errorMessage = "";
        messageType = ValidationMessageType.None;
        foreach (var (key, entry) in events)
            ValidateEvent(key, entry, ref errorMessage, ref messageType);
        return messageType == ValidationMessageType.None;
    }

    /// <summary>
    /// Adds to the ref values without resetting them, so the result also reflects problems found
    /// earlier. To judge one entry alone, pass an empty message and None.
    /// </summary>
    public static bool ValidateEvent(string key, AnalyticsEvent? entry, ref string errorMessage,
        ref ValidationMessageType messageType)
    {
        if (string.IsNullOrEmpty(key))
            AddError("There is an item with an empty key", ref errorMessage, ref messageType);
        else if (HasOuterBlank(key))
            AddError("The item \"" + key + "\" ends or starts with a space.", ref errorMessage, ref messageType);

        // Checked even when the key was bad, so the key " a" with a null entry gives two error
        // lines.
        if (entry is null)
            AddError("The item \"" + key + "\" has null value.", ref errorMessage, ref messageType);
        else
            ValidateToken(key, entry, ref errorMessage, ref messageType);
        return messageType == ValidationMessageType.None;
    }

    private static void ValidateToken(string key, AnalyticsEvent entry, ref string errorMessage,
        ref ValidationMessageType messageType)
    {
        var tokenEmpty = string.IsNullOrEmpty(entry.token);
        // This is the token in effect on the platform running the check, so the same entry can
        // give different lines on Android and elsewhere.
        var adjustToken = entry.adjustToken;
        var adjustTokenEmpty = string.IsNullOrEmpty(adjustToken);

        if (!tokenEmpty && HasOuterBlank(entry.token))
            AddError("The token of item \"" + key + "\" ends or starts with a space character.", ref errorMessage, ref messageType);

        // A missing attribution token is a warning, and the wording also covers an empty general
        // token so that one line reports both.
        if (adjustTokenEmpty)
        {
            AddWarning(tokenEmpty
                ? "The adjust token and token of item \"" + key + "\" is empty."
                : "The adjust token of item \"" + key + "\" is empty.", ref errorMessage, ref messageType);
        }
        else
        {
            if (HasOuterBlank(adjustToken))
                AddError("The adjust token of item \"" + key + "\" ends or starts with a space character.", ref errorMessage, ref messageType);
            if (tokenEmpty)
                AddWarning("The token of item \"" + key + "\" is empty.", ref errorMessage, ref messageType);
        }

        // Looks at both stored tokens, whatever the platform. With the override set, "abc" for
        // Android and nothing for iOS, Android gets this warning alone, while other platforms also
        // get the one for the empty token in effect.
        if (entry._overrideAdjustTokenForIOS)
        {
            if (string.IsNullOrEmpty(entry._adjustToken))
                AddWarning("Override token for IOS is selected yet Adjust Android Token of item \"" + key + "\" is empty.", ref errorMessage, ref messageType);
            else if (string.IsNullOrEmpty(entry._adjustTokenIOS))
                AddWarning("Override token for IOS is selected yet Adjust IOS Token of item \"" + key + "\" is empty.", ref errorMessage, ref messageType);
        }
    }

    /// <summary>
    /// Tests the first and last characters: "a b" passes, "a " does not. The length check guards
    /// the indexing of an empty text.
    /// </summary>
    private static bool HasOuterBlank(string text) => text.Length > 0 && (char.IsWhiteSpace(text[0]) || char.IsWhiteSpace(text[^1]));

    private static void AddError(string message, ref string errorMessage, ref ValidationMessageType messageType)
    {
        // Each line begins with a line break, so a message that started empty has one in front.
        errorMessage += "\n[ERROR] " + message;
        messageType = ValidationMessageType.Error;
    }

    private static void AddWarning(string message, ref string errorMessage, ref ValidationMessageType messageType)
    {
        errorMessage += "\n[WARNING] " + message;
        // A warning raises None but does not lower an Error set before it.
        if (messageType is not ValidationMessageType.Warning and not ValidationMessageType.Error)
            messageType = ValidationMessageType.Warning;
    }
}
