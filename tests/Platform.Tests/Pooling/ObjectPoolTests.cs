/*
 * Tests ObjectPool through its four callbacks, which CreatePool wires to write into one log, so
 * that both the calls and their order can be compared. Items are numbered as they are created,
 * which shows in the log whether an object was reused or newly made.
 */
using Platform.Pooling;

namespace Platform.Tests;

public sealed class ObjectPoolTests
{
    private readonly List<string> _log = [];
    private int _created;

    [Fact]
    public void get_reuses_the_object_released_last_and_runs_the_callbacks_in_order()
    {
        var pool = CreatePool(maxIdle: 5);

        var first = pool.Get();
        var second = pool.Get();
        pool.Release(first);
        pool.Release(second);
        var again = pool.Get();

        // The idle objects form a stack: second was released last and comes back first. The log
        // ends with "get 2" and no "create 3".
        Assert.Same(second, again);
        Assert.Equal(["create 1", "get 1", "create 2", "get 2", "release 1", "release 2", "get 2"], _log);
        Assert.Equal(1, pool.CountIdle);
        Assert.Equal(1, pool.CountTaken);
    }

    [Fact]
    public void releasing_twice_or_releasing_a_stranger_fails_and_changes_nothing()
    {
        var pool = CreatePool(maxIdle: 5);
        var item = pool.Get();
        pool.Release(item);

        // The item is already idle. Accepting it again would let two later Get calls hand out the
        // same object.
        Assert.Throws<InvalidOperationException>(() => pool.Release(item));
        Assert.Throws<InvalidOperationException>(() => pool.Release(new Item(99)));
        Assert.Equal(1, pool.CountIdle);
        Assert.Equal(0, pool.CountTaken);
        Assert.Same(item, pool.Get());
    }

    [Fact]
    public void objects_beyond_the_idle_cap_are_destroyed_and_clear_destroys_the_rest()
    {
        var pool = CreatePool(maxIdle: 2);
        var items = new[] { pool.Get(), pool.Get(), pool.Get() };
        _log.Clear();

        foreach (var item in items)
        {
            pool.Release(item);
        }

        // The third release exceeds the cap of two. The object still gets its release callback
        // before it is destroyed.
        Assert.Equal(["release 1", "release 2", "release 3", "destroy 3"], _log);
        Assert.Equal(2, pool.CountIdle);

        _log.Clear();
        pool.Clear();

        // Clear destroys idle objects starting with the latest released.
        Assert.Equal(["destroy 2", "destroy 1"], _log);
        Assert.Equal(0, pool.CountIdle);
    }

    private ObjectPool<Item> CreatePool(int maxIdle) => new(
        create: () =>
        {
            // Pre-increment makes the first item number 1.
            var item = new Item(++_created);
            _log.Add($"create {item.Number}");
            return item;
        },
        onGet: item => _log.Add($"get {item.Number}"),
        onRelease: item => _log.Add($"release {item.Number}"),
        onDestroy: item => _log.Add($"destroy {item.Number}"),
        maxIdle: maxIdle);

    private sealed record Item(int Number);
}
