using System.Globalization;
using Platform.Storage;

namespace KelvoraGames.DorizoObjects.Profile;

/// <summary>
/// How each kind of profile value sits in the preference store. A bool is the integer 1 or 0 and reads as true only
/// for 1; a date-time is the decimal text of its 64-bit binary form, and text that does not decode reads as the default.
/// </summary>
internal static class PreferenceEncoding
{
    public static bool ReadBool(string key, bool defaultValue) => Prefs.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void WriteBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    public static int ReadInt(string key, int defaultValue) => Prefs.GetInt(key, defaultValue);

    public static void WriteInt(string key, int value) => Prefs.SetInt(key, value);

    public static float ReadFloat(string key, float defaultValue) => Prefs.GetFloat(key, defaultValue);

    public static void WriteFloat(string key, float value) => Prefs.SetFloat(key, value);

    public static string ReadString(string key, string defaultValue) => Prefs.GetString(key, defaultValue);

    public static void WriteString(string key, string value) => Prefs.SetString(key, value);

    public static DateTime ReadDateTime(string key, DateTime defaultValue)
    {
        if (!long.TryParse(Prefs.GetString(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
            return defaultValue;
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return defaultValue;
        }
    }

    public static void WriteDateTime(string key, DateTime value) =>
        Prefs.SetString(key, value.ToBinary().ToString(CultureInfo.InvariantCulture));
}
