/*
 * Checks that connection changes are noticed by polling and not at the moment they happen. Reading
 * the property stores a value to compare with, Inject starts the manager, and later polls raise
 * the event only when the current value differs from the stored one. Tests set
 * Reachability.Current and move time with Step and StepFor.
 */
using KelvoraGames.Managers;
using Platform.Web;

namespace DorizoObjects.Tests.Foundation;

public class ReachabilityTests : FoundationTest
{
    private readonly List<NetworkReachability> _changes = [];

    public ReachabilityTests()
    {
        InternetConnectionManager.NetworkReachabilityChanged += _changes.Add;
    }

    [Fact]
    public void a_first_read_stores_the_current_value_and_a_first_poll_of_the_same_value_raises_nothing()
    {
        Reachability.Current = NetworkReachability.ReachableViaCarrierDataNetwork;

        Assert.Equal(NetworkReachability.ReachableViaCarrierDataNetwork, InternetConnectionManager.NetworkReachability);
        InternetConnectionManager.Inject();
        StepFor(5f);

        Assert.Empty(_changes);
    }

    [Fact]
    public void a_change_between_two_polls_raises_one_event_and_a_debug_line()
    {
        // This read stores the starting value, so the later change has something to differ from.
        _ = InternetConnectionManager.NetworkReachability;
        InternetConnectionManager.Inject();
        Step(0.5f);

        Reachability.Current = NetworkReachability.NotReachable;
        Step(0.5f);
        // Half a second after the change no poll has seen it yet. The next two seconds include
        // one, and further polls of the same value stay silent.
        Assert.Empty(_changes);
        StepFor(2f);

        Assert.Equal([NetworkReachability.NotReachable], _changes);
        Assert.Equal(NetworkReachability.NotReachable, InternetConnectionManager.NetworkReachability);
        Assert.Contains(Formatted("InternetConnectionManager", "Internet Reachability changed to: NotReachable"), Lines);
    }

    [Fact]
    public void a_change_shorter_than_the_poll_interval_goes_unseen()
    {
        _ = InternetConnectionManager.NetworkReachability;
        InternetConnectionManager.Inject();
        Step(0.5f);

        Reachability.Current = NetworkReachability.NotReachable;
        Step(0.5f);
        // The value is back where it started before the next poll, so the comparison finds no
        // difference and the outage leaves no trace.
        Reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        StepFor(4f);

        Assert.Empty(_changes);
    }
}
