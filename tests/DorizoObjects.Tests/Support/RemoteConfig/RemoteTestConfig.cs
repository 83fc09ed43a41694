/*
 * Supplies known defaults for remote-settings tests: ProviderTest registers an instance with
 * Zephyrin and maps the key of each setting found on this type to the provider under test, so a
 * field added with the attribute joins that mapping.
 */
using KelvoraGames.Diagnostics;
using KelvoraGames.ZephyrinModule;

namespace DorizoObjects.Tests.RemoteConfig;

/// <summary>A configuration asset with one remote setting of every kind the system uses.</summary>
public sealed class RemoteTestConfig
{
    [RemoteSetting("flag")]
    public bool flag = true;

    [RemoteSetting("count")]
    public int count = 3;

    [RemoteSetting("big")]
    public long big = 40L;

    [RemoteSetting("share")]
    public float share = 0.25f;

    [RemoteSetting("ratio")]
    public double ratio = 1.5;

    [RemoteSetting("title")]
    public string? title = "Hello";

    [RemoteSetting("logFlags")]
    public LogFlags logFlags = LogFlags.Error;

    /// <summary>
    /// Collections name the JSON parser explicitly, while the scalar settings above leave the
    /// parser type at its default.
    /// </summary>
    [RemoteSetting("levels", parserType: RemoteSettingAttribute.Parser.JSON)]
    public List<int> levels = [1, 2, 3];

    [RemoteSetting("names", parserType: RemoteSettingAttribute.Parser.JSON)]
    public string[] names = ["a"];

    [RemoteSetting("appToken", Secret = true)]
    public string appToken = "tok-123";
}
