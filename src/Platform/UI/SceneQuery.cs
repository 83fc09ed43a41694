using Platform.Scenes;

namespace Platform.UI;

/// <summary>Finds components across every loaded scene, then the objects kept across scene loads, in hierarchy order.</summary>
internal static class SceneQuery
{
    /// <summary>Components of type <typeparamref name="T"/> on objects active in the hierarchy.</summary>
    public static List<T> ActiveComponents<T>()
        where T : class
    {
        var found = new List<T>();
        var scenes = Enumerable.Range(0, SceneManager.SceneCount).Select(SceneManager.GetSceneAt).Append(SceneManager.PersistentScene);
        foreach (var scene in scenes)
        {
            foreach (var root in scene.GetRootGameObjects())
                found.AddRange(root.GetComponentsInChildren<T>());
        }

        return found;
    }
}
