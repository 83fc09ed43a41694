using System.Globalization;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The level clock as the player reads it: two-digit minutes and seconds, fractions of a second dropped.</summary>
public static class InGameClockText
{
    public static string Format(float seconds)
    {
        var whole = float.IsFinite(seconds) ? (long)MathF.Max(seconds, 0f) : 0L;
        return TimeSpan.FromSeconds(whole).ToString(@"mm\:ss", CultureInfo.InvariantCulture);
    }
}
