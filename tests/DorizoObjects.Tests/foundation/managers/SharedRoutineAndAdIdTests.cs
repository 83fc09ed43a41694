/*
 * Checks two helpers that work across frames: a routine run on a shared host object, and an
 * advertising id delivered through a callback. Both tests use Step to separate what happens inside
 * the call from what happens later.
 */
using System.Collections;
using KelvoraGames.Managers;
using Platform.Device;

namespace DorizoObjects.Tests.Foundation;

public class SharedRoutineAndAdIdTests : FoundationTest
{
    [Fact]
    public void a_shared_routine_runs_on_the_routine_host_until_it_is_stopped()
    {
        var ticks = 0;

        // Start runs the routine to its first yield, which gives tick 1; two Steps add ticks 2 and
        // 3, and the Step after Stop adds none.
        var handle = Counting(() => ticks++).Start();
        Step();
        Step();
        handle.Stop();
        Step();

        Assert.Equal(3, ticks);
        Assert.Equal("[CoroutineManager]", CoroutineManager.Instance!.Name);
        Assert.Same(CoroutineManager.Instance, handle!.Owner);
    }

    [Fact]
    public void the_advertising_id_answer_arrives_from_the_workers_not_inside_the_call()
    {
        AdvertisingId.Value = "ad-id-1";
        string? id = null;

        AdIdUtility.FetchAndDo(value => id = value);
        Assert.Null(id);
        Step();

        Assert.Equal("ad-id-1", id);
    }

    private static IEnumerator Counting(Action tick)
    {
        // The loop has no end of its own, so only stopping the handle ends it.
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
