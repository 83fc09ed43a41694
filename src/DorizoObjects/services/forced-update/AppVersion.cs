using System.Globalization;
using System.Text.RegularExpressions;

namespace KelvoraGames.JorvelModule;

/// <summary>
/// An application version of two to four dot-separated non-negative parts that each fit in 32 bits ("1.0.12").
/// Nothing else parses: no single number, no suffix, no sign, no blanks. A missing part orders below any present
/// one, so 1.2.0 is above 1.2.
/// </summary>
public sealed partial class AppVersion : IComparable<AppVersion>
{
    private readonly int[] _parts;

    private AppVersion(int[] parts) => _parts = parts;

    public static bool TryParse(string? text, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AppVersion? version)
    {
        version = null;
        if (text is null || !Shape().IsMatch(text))
            return false;
        var pieces = text.Split('.');
        var parts = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out parts[i]))
                return false;
        }
        version = new AppVersion(parts);
        return true;
    }

    public int CompareTo(AppVersion? other)
    {
        if (other is null)
            return 1;
        for (var i = 0; i < Math.Max(_parts.Length, other._parts.Length); i++)
        {
            var mine = i < _parts.Length ? _parts[i] : -1;
            var theirs = i < other._parts.Length ? other._parts[i] : -1;
            if (mine != theirs)
                return mine.CompareTo(theirs);
        }
        return 0;
    }

    public override string ToString() => string.Join('.', _parts);

    [GeneratedRegex(@"^\d+(\.\d+){1,3}$", RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 100)]
    private static partial Regex Shape();
}
