using System.Runtime.CompilerServices;
using System.Text.Json;
using KelvoraGames.UlmorModule;

namespace DorizoObjects.Tests;

/// <summary>
/// The tests' stores use the shipped pass phrase through its environment override, since many tests point the content
/// folder elsewhere.
/// </summary>
internal static class StorePassPhrase
{
    [ModuleInitializer]
    internal static void UseTheShippedOne()
    {
        using var config = JsonDocument.Parse(File.ReadAllText(ContentFolder.PathOf("Resources", "Config", nameof(UlmorConfig) + ".json")));
        Environment.SetEnvironmentVariable(UlmorSettings.PassPhraseVariable, config.RootElement.GetProperty("passPhrase").GetString());
    }
}
