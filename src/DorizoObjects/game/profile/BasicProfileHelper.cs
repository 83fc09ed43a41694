/*
 * Keeps the player's values in one UserProfile, split by type into five data groups, and passes
 * each typed read, write, bind and unbind to the group of that type. Initialize must run first: it
 * builds the profile, fills it from the preference store and hooks the disk flush to the global
 * save event. Until then the members that go through User throw. Exists does not need it, since it
 * asks the preference store directly and not the cached groups.
 */
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using Platform.Storage;

namespace KelvoraGames.DorizoObjects.Profile;

/// <summary>
/// The profile store over the preference store. Every set writes the preference store's memory at once; the memory
/// reaches the disk on the global save event.
/// </summary>
public sealed class BasicProfileHelper : IProfileHelper
{
    /// <summary>
    /// Null until Initialize. Reset swaps in a new object, so read it through User each time and
    /// keep no reference across a reset.
    /// </summary>
    private UserProfile? _userProfile;

    public UserProfile User => _userProfile ?? throw new InvalidOperationException(nameof(BasicProfileHelper) + " is not initialized.");

    public void Initialize()
    {
        // The field is set before Load because Load reaches the groups through User, which throws
        // while the field is null.
        _userProfile = new UserProfile();
        Load(null);
        // Unsubscribing first means that a second Initialize leaves one subscription, not two
        // flushes per save event.
        GlobalEventsManager.Save.Unsubscribe(FlushToDisk);
        GlobalEventsManager.Save.Subscribe(FlushToDisk);
    }

    /// <summary>Back to a fresh profile, written over the stored one. Callbacks bound to the old values stay with those.</summary>
    public void Reset()
    {
        _userProfile = new UserProfile();
        // Without this write the preference store would keep the old values, and the next Load
        // would bring them back.
        Save();
    }

    public void Save()
    {
        User.boolData.Save();
        User.floatData.Save();
        User.intData.Save();
        User.stringData.Save();
        User.dateData.Save();
    }

    /// <summary>
    /// The callback, which may be null, is called before this method returns, after the Load calls
    /// of all five groups.
    /// </summary>
    public void Load(Action? onLoad)
    {
        User.boolData.Load();
        User.floatData.Load();
        User.intData.Load();
        User.stringData.Load();
        User.dateData.Load();
        onLoad?.Invoke();
    }

    public bool GetBool(string key, bool defaultValue) => User.boolData.Get(key, defaultValue);

    public int GetInt(string key, int defaultValue) => User.intData.Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => User.floatData.Get(key, defaultValue);

    public string GetString(string key, string defaultValue) => User.stringData.Get(key, defaultValue);

    public DateTime GetDateTime(string key, DateTime defaultValue) => User.dateData.Get(key, defaultValue);

    public void SetBool(string key, bool value) => User.boolData.Set(key, value);

    public void SetInt(string key, int value) => User.intData.Set(key, value);

    public void SetFloat(string key, float value) => User.floatData.Set(key, value);

    public void SetString(string key, string value) => User.stringData.Set(key, value);

    public void SetDateTime(string key, DateTime value) => User.dateData.Set(key, value);

    public bool Exists(string key) => Prefs.HasKey(key);

    public void BindBool(string key, Subject<bool>.SubscriptionCallback callback) => User.boolData.Bind(key, callback);

    public void BindFloat(string key, Subject<float>.SubscriptionCallback callback) => User.floatData.Bind(key, callback);

    public void BindInt(string key, Subject<int>.SubscriptionCallback callback) => User.intData.Bind(key, callback);

    public void BindString(string key, Subject<string>.SubscriptionCallback callback) => User.stringData.Bind(key, callback);

    public void BindDateTime(string key, Subject<DateTime>.SubscriptionCallback callback) => User.dateData.Bind(key, callback);

    public void UnbindBool(string key, Subject<bool>.SubscriptionCallback callback) => User.boolData.Unbind(key, callback);

    public void UnbindFloat(string key, Subject<float>.SubscriptionCallback callback) => User.floatData.Unbind(key, callback);

    public void UnbindInt(string key, Subject<int>.SubscriptionCallback callback) => User.intData.Unbind(key, callback);

    public void UnbindString(string key, Subject<string>.SubscriptionCallback callback) => User.stringData.Unbind(key, callback);

    public void UnbindDateTime(string key, Subject<DateTime>.SubscriptionCallback callback) => User.dateData.Unbind(key, callback);

    private static void FlushToDisk() => Prefs.Save();
}
