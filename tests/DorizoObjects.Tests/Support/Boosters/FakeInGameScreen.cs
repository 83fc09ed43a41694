using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Scene;

namespace DorizoObjects.Tests.Boosters;

/// <summary>The in-game screen as the result screens see it: its clock group, the time left, its closing and its clock stop.</summary>
public sealed class FakeInGameScreen(FakeLevel level, List<string> journal) : IInGameScreen
{
    public Transform? ClockGroup { get; } = PlacedClock();

    public float RemainingTime => level.RemainingTime;

    public void Close() => journal.Add("in-game screen closed");

    public void StopTimer() => level.StopTimer();

    private static Transform PlacedClock()
    {
        var clock = new GameObject("InGameClockGroup").Transform;
        clock.Position = new Vector3(300f, 1700f, 0f);
        clock.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        return clock;
    }
}
