using KelvoraGames.Diagnostics;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// Events whose table entry has an empty token: the app and engine services do not send them (an event without a
/// name), and say so once per event name.
/// </summary>
internal sealed class TokenlessEvents
{
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>True when <paramref name="token"/> can be sent; otherwise logs once for <paramref name="eventName"/>.</summary>
    public bool Allows(string eventName, string token, Logger logger)
    {
        if (token.Length > 0)
            return true;
        bool first;
        lock (_reported)
            first = _reported.Add(eventName);
        if (first)
            logger.Warning("Event " + eventName + " has an empty token in Quillan.Config.events; it is not sent.");
        return false;
    }
}
