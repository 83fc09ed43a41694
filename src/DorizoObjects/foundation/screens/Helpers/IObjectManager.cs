/*
 * Corvel creates screens under uiRoot through Spawn, where null means failure, and destroys them
 * through Dispose.
 */
using Platform.Scene;

namespace KelvoraGames.CorvelCore.Runtime.Helpers;

/// <summary>Creates and destroys screen instances.</summary>
public interface IObjectManager
{
    T? Spawn<T>(T original, Transform uiRoot) where T : Component;

    void Dispose<T>(T? instance) where T : EngineObject;
}
