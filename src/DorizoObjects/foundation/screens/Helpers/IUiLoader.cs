namespace KelvoraGames.CorvelCore.Runtime.Helpers;

/// <summary>Finds the controller of a screen template; the answer is the template's own component, not an instance.</summary>
public interface IUiLoader
{
    T? Load<T>() where T : Controller;

    T? Load<T>(string name) where T : Controller;

    void LoadAsync<T>(Action<T?>? onLoad) where T : Controller;

    void LoadAsync<T>(string name, Action<T?>? onLoad) where T : Controller;
}
