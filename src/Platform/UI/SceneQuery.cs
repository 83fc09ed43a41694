using Platform.Scenes;

namespace Platform.UI;

/// <summary>Finds components across every loaded scene, then the objects kept across scene loads, in hierarchy order.</summary>
internal static class SceneQuery
{
    /// <summary>Clears <paramref name="found"/> and fills it with the components of type <typeparamref name="T"/> on objects active in the hierarchy.</summary>
    public static void CollectActive<T>(List<T> found)
        where T : class
    {
        found.Clear();
        for (var i = 0; i < SceneManager.SceneCount; i++)
            CollectActive(SceneManager.GetSceneAt(i), found);
        CollectActive(SceneManager.PersistentScene, found);
    }

    private static void CollectActive<T>(Scenes.Scene scene, List<T> found)
        where T : class
    {
        foreach (var root in scene.Roots)
            root.AppendActiveComponentsInChildren(found);
    }
}
