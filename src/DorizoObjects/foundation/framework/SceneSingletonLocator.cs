/*
 * Searches the loaded scene for an active component of the requested type and builds one on a new
 * persistent object when the search finds none; nothing is remembered here, since
 * SingletonBehaviour keeps the answer in its lazy holder.
 */
using Platform.Diagnostics;
using Platform.Scene;

namespace KelvoraGames.Framework;

/// <summary>Finds or creates the one component of a scene singleton type.</summary>
internal static class SceneSingletonLocator
{
    public static T? GetInstance<T>(bool shuttingDown) where T : Behaviour, new()
    {
        // Tested before the search, so a first read during quit neither searches nor creates an
        // object.
        if (shuttingDown)
        {
            PlatformLog.Warning(typeof(T).Name + " has already destroyed, returning null.");
            return null;
        }
        return EngineObject.FindFirstActive<T>() ?? CreateInstance<T>();
    }

    private static T CreateInstance<T>() where T : Behaviour, new()
    {
        var holder = new GameObject("[" + typeof(T).Name + "]");
        var component = holder.AddComponent<T>();
        EngineObject.DontDestroyOnLoad(holder);
        return component;
    }
}
