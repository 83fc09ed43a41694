/*
 * Pins down the rules of a keyed model that informs subscribers of its values. While unbound it
 * stores values silently; Bind replays the latest value of each subscribed key as an init call,
 * and from then on changes are passed on directly. Unbind stops the calls but keeps the
 * subscriptions. Record writes both kinds of call into _calls, so the tests can tell a replay from
 * a change.
 */
using KelvoraGames.CorvelCore.Runtime;

namespace DorizoObjects.Tests.Screens;

public sealed class BaseModelTests : ScreenTest
{
    private readonly TestScreens.CounterModel _model = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void keys_set_in_initialize_exist_when_the_constructor_returns()
    {
        Assert.Equal(0, _model.Get<int>(TestScreens.CountKey));
        // A key set to null still exists: Get returns null here, whereas an unknown key throws.
        Assert.Null(new NullModel().Get<string>("Name"));
    }

    [Fact]
    public void a_subscriber_added_while_unbound_hears_the_latest_value_once_the_model_binds()
    {
        _model.Subscribe(TestScreens.CountKey, Record);
        _model.Set(TestScreens.CountKey, 1);
        _model.Set(TestScreens.CountKey, 2);
        Assert.Empty(_calls);

        _model.Bind();
        // Binding a bound model does nothing; a second replay would add another "init 2". The
        // value 1 is never heard, since only the latest is kept.
        _model.Bind();

        Assert.Equal(["init 2"], _calls);
    }

    [Fact]
    public void while_bound_a_subscriber_hears_the_value_at_once_and_every_change_but_not_an_equal_value()
    {
        _model.Bind();
        _model.Subscribe(TestScreens.CountKey, Record);
        // The count is already 0, so this raises nothing, and "init 0" comes from Subscribe. The
        // second 5 is skipped for the same reason.
        _model.Set(TestScreens.CountKey, 0);
        _model.Set(TestScreens.CountKey, 5);
        _model.Set(TestScreens.CountKey, 5);
        _model.Set(TestScreens.CountKey, 6);

        Assert.Equal(["init 0", "change 5", "change 6"], _calls);
    }

    [Fact]
    public void unbinding_keeps_the_subscribers_for_the_next_bind_and_values_keep_changing()
    {
        _model.Subscribe(TestScreens.CountKey, Record);
        _model.Bind();
        _model.Unbind();
        _model.Unbind();
        // The value is stored while unbound and reaches the subscriber at the next Bind, marked as
        // init and not as change.
        _model.Set(TestScreens.CountKey, 7);
        Assert.Equal(["init 0"], _calls);

        _model.Bind();

        Assert.Equal(["init 0", "init 7"], _calls);
    }

    [Fact]
    public void a_callback_subscribed_twice_is_called_twice_and_needs_two_unsubscriptions()
    {
        _model.Bind();
        _model.Subscribe(TestScreens.CountKey, Record);
        _model.Subscribe(TestScreens.CountKey, Record);
        _model.Set(TestScreens.CountKey, 1);
        // Each call removes one registration, so 2 is heard once and 3 not at all.
        _model.Unsubscribe(TestScreens.CountKey, Record);
        _model.Set(TestScreens.CountKey, 2);
        _model.Unsubscribe(TestScreens.CountKey, Record);
        _model.Set(TestScreens.CountKey, 3);

        Assert.Equal(["init 0", "init 0", "change 1", "change 1", "change 2"], _calls);
    }

    [Fact]
    public void a_key_added_after_binding_has_no_subscriber_until_someone_subscribes()
    {
        _model.Bind();
        // Set creates the key even after binding. Nobody is listening yet, so "a" is lost and the
        // later subscriber starts with "b".
        _model.Set("Late", "a");
        _model.Set("Late", "b");
        _model.Subscribe("Late", Record);

        Assert.Equal(["init b"], _calls);
    }

    [Fact]
    public void unknown_keys_and_null_callbacks_are_logged_and_ignored()
    {
        _model.Subscribe("Missing", Record);
        _model.Unsubscribe("Missing", Record);
        // A null callback is reported even though the key exists.
        _model.Subscribe(TestScreens.CountKey, null);
        _model.Unsubscribe(TestScreens.CountKey, null);

        Assert.Equal(
            ["Cannot subscribe, Missing does not exist.", "Cannot unsubscribe, Missing does not exist.", "Callback cannot be null.", "Callback cannot be null."],
            Errors);
        // Reading is stricter than subscribing: an unknown key throws instead of being logged, and
        // so does asking for the stored int as a string.
        Assert.Throws<KeyNotFoundException>(() => _model.Get("Missing"));
        Assert.Throws<InvalidCastException>(() => _model.Get<string>(TestScreens.CountKey));
    }

    private void Record(bool init, object? value) => _calls.Add((init ? "init " : "change ") + value);

    private sealed class NullModel : BaseModel
    {
        /// <summary>
        /// The base constructor calls this, so it runs before the body of a derived constructor and
        /// must not depend on anything set there.
        /// </summary>
        protected override void Initialize() => Set("Name", null);
    }
}
