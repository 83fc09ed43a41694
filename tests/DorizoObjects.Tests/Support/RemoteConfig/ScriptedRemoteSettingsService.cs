using DorizoObjects.Tests.Foundation;
using KelvoraGames.ZephyrinModule;

namespace DorizoObjects.Tests.RemoteConfig;

/// <summary>
/// A remote-settings provider for tests: answers its start at once with <see cref="ScriptedService.AnswerAtOnce"/> or when told, and
/// serves <see cref="Values"/>; after a failed start, or for a key it lacks, it serves the module's defaults, as a
/// provider that fell back to them does.
/// </summary>
public sealed class ScriptedRemoteSettingsService : ScriptedService, IRemoteSettingsService
{
    public Dictionary<string, object?> Values { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Failing { get; } = new(StringComparer.Ordinal);

    public object? GetValue(Type type, string key)
    {
        if (Failing.Contains(key))
            throw new InvalidOperationException($"The value of {key} is unreadable.");
        if (!StartFailed && Values.TryGetValue(key, out var value))
            return value;
        return Zephyrin.Instance.DefaultRemoteVariables.GetValueOrDefault(key);
    }
}
