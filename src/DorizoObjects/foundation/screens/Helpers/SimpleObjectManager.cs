using Platform.Diagnostics;
using Platform.Scene;

namespace KelvoraGames.CorvelCore.Runtime.Helpers;

/// <summary>Builds a screen as a copy of its template under the root, keeping the template's local placement; destroys its whole object.</summary>
public sealed class SimpleObjectManager : IObjectManager
{
    public T? Spawn<T>(T original, Transform uiRoot) where T : Component =>
        EngineObject.Instantiate(original, uiRoot, keepWorldPlacement: false);

    public void Dispose<T>(T? instance) where T : EngineObject
    {
        if (!EngineObject.Exists(instance))
        {
            PlatformLog.Error("Object reference is not set to an instance of an object: instance is null");
            return;
        }
        EngineObject.Destroy(instance is Component component ? component.GameObject : instance);
    }
}
