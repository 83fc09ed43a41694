/*
 * Uses the given name, or else the controller type's short name, as the address and passes the
 * loaded template to the callback. Both Load overloads throw NotSupportedException, so with this
 * loader Corvel can create screens only through its asynchronous mounts.
 */
using Platform.Resources;

namespace KelvoraGames.CorvelCore.Runtime.Helpers;

/// <summary>Loads screen templates from addressable assets whose address is the name; asynchronously only.</summary>
public sealed class AddressableUiLoader : IUiLoader
{
    public T? Load<T>() where T : Controller => throw InLineNotSupported();

    public T? Load<T>(string name) where T : Controller => throw InLineNotSupported();

    public void LoadAsync<T>(Action<T?>? onLoad) where T : Controller => LoadAsync(typeof(T).Name, onLoad);

    public void LoadAsync<T>(string name, Action<T?>? onLoad) where T : Controller =>
        Addressables.LoadAssetAsync<T>(name, template => onLoad?.Invoke(template));

    private static NotSupportedException InLineNotSupported() => new("Loading in line is not supported in Addressable systems");
}
