/*
 * Pins down when Subject calls its subscribers, in what order and with which arguments. The tests
 * record or count the calls and compare the full result, so a call too many fails as surely as a
 * missing one. Subscribing itself makes one call, which the expected results allow for.
 */
using KelvoraGames.Framework;

namespace DorizoObjects.Tests.Foundation;

public class SubjectTests
{
    [Fact]
    public void subscribing_calls_back_once_at_once_with_the_current_value_and_the_initial_flag()
    {
        var subject = new Subject<int>(7);
        var calls = new List<(bool Init, int Value)>();

        subject.Subscribe((init, value) => calls.Add((init, value)));

        Assert.Equal([(true, 7)], calls);
    }

    [Fact]
    public void only_a_change_to_an_unequal_value_calls_every_subscriber_once()
    {
        var subject = new Subject<int>(1);
        var first = new List<(bool, int)>();
        var second = new List<(bool, int)>();
        subject.Subscribe((init, value) => first.Add((init, value)));
        subject.Subscribe((init, value) => second.Add((init, value)));

        subject.Value = 1;
        subject.Value = 2;

        Assert.Equal([(true, 1), (false, 2)], first);
        Assert.Equal([(true, 1), (false, 2)], second);
        Assert.Equal(2, (int)subject);
    }

    /// <summary>
    /// The last column says whether the set notifies. NaN after NaN does not, since Equals treats
    /// them as equal although == does not; nor do separate strings with the same text, while two
    /// plain objects do.
    /// </summary>
    public static TheoryData<object?, object?, bool> EqualityCases => new()
    {
        { null, null, false },
        { null, "a", true },
        { "a", null, true },
        { new string('a', 3), new string('a', 3), false },
        { "abc", "abd", true },
        { float.NaN, float.NaN, false },
        { 1.5f, 1.5f, false },
        { new object(), new object(), true },
    };

    [Theory]
    [MemberData(nameof(EqualityCases))]
    public void a_change_is_decided_by_general_object_equality(object? initial, object? next, bool notifies)
    {
        var subject = new Subject<object?>(initial);
        var changes = 0;
        subject.Subscribe((init, _) => changes += init ? 0 : 1);

        subject.Value = next;

        Assert.Equal(notifies ? 1 : 0, changes);
    }

    [Fact]
    public void an_unsubscribed_callback_is_not_called_and_unsubscribing_a_stranger_changes_nothing()
    {
        var subject = new Subject<string>("a");
        var calls = 0;
        Subject<string>.SubscriptionCallback callback = (_, _) => calls++;
        subject.Subscribe(callback);

        subject.Unsubscribe(callback);
        // This lambda was never subscribed. Its step of 100 would make a wrongful call stand out;
        // the expected 1 is the call made on subscribing.
        subject.Unsubscribe((_, _) => calls += 100);
        subject.Value = "b";

        Assert.Equal(1, calls);
    }

    [Fact]
    public void a_set_from_inside_a_callback_runs_a_nested_series_before_the_outer_one_ends()
    {
        var subject = new Subject<int>(0);
        var heard = new List<string>();
        subject.Subscribe((init, value) =>
        {
            heard.Add($"first {value}");
            // The guard ends the recursion: the nested set to 2 does not set again.
            if (!init && value == 1)
                subject.Value = 2;
        });
        subject.Subscribe((init, value) => heard.Add($"second {value}"));
        heard.Clear();

        subject.Value = 1;

        // The set to 1 reaches the first subscriber, whose set to 2 reaches both before the outer
        // round goes on. The second subscriber therefore hears 2 and then 1, though the subject
        // holds 2.
        Assert.Equal(["first 1", "first 2", "second 2", "second 1"], heard);
    }
}
