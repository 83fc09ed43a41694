using Platform.Scenes;

namespace Platform.UI;

/// <summary>Finds components across every loaded scene, in hierarchy order.</summary>
internal static class SceneQuery
{
    /// <summary>Components of type <typeparamref name="T"/> on objects active in the hierarchy.</summary>
    public static List<T> ActiveComponents<T>()
        where T : class
    {
        var found = new List<T>();
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            foreach (var root in SceneManager.GetSceneAt(i).GetRootGameObjects())
                found.AddRange(root.GetComponentsInChildren<T>());
        }

        return found;
    }
}
