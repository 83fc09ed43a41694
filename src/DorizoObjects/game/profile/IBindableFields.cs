using KelvoraGames.Framework;

namespace KelvoraGames.DorizoObjects.Profile;

/// <summary>
/// Change callbacks on cached profile values: a bound callback hears the current value at once, then every change.
/// Only cached keys can be bound; the others fail with a <see cref="KeyNotFoundException"/>.
/// </summary>
public interface IBindableFields
{
    void BindBool(string key, Subject<bool>.SubscriptionCallback callback);

    void BindFloat(string key, Subject<float>.SubscriptionCallback callback);

    void BindInt(string key, Subject<int>.SubscriptionCallback callback);

    void BindString(string key, Subject<string>.SubscriptionCallback callback);

    void BindDateTime(string key, Subject<DateTime>.SubscriptionCallback callback);

    void UnbindBool(string key, Subject<bool>.SubscriptionCallback callback);

    void UnbindFloat(string key, Subject<float>.SubscriptionCallback callback);

    void UnbindInt(string key, Subject<int>.SubscriptionCallback callback);

    void UnbindString(string key, Subject<string>.SubscriptionCallback callback);

    void UnbindDateTime(string key, Subject<DateTime>.SubscriptionCallback callback);
}
