/*
 * Checks the pool of flying icons and the radial layout that fans out rewards. The pool tests
 * create the pool from its template, step once so that it is ready, and then start flights or take
 * icons directly; icons are children of the pool, so counting children shows what was created. The
 * layout test needs no pool and compares child positions with angles worked out by hand.
 */
using System.Numerics;
using DorizoObjects.Tests.Screens;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.UI;

namespace DorizoObjects.Tests.Rewards;

public sealed class FlyingIconsAndLayoutTests : ScreenTest
{
    private static readonly Vector3 Source = new(100f, 200f, 0f);
    private static readonly Vector3 Target = new(900f, 1800f, 0f);

    [Fact]
    public void the_pool_is_the_scenes_single_instance_and_a_count_of_zero_flies_nothing()
    {
        var pool = FlyingIconsTemplate.Create(_ => null);
        Step();

        Assert.Same(pool, TweenPoolUI.Instance);
        // A count of zero and an empty list of sources are two ways of asking for nothing, and
        // neither may create an icon.
        pool.AnimateRTMovement(TweenPoolUI.MoneyId, Source, Target, 0.6f, 0, 0.1f);
        pool.AnimateRTMovement(TweenPoolUI.MoneyId, [], Target, 0.6f, 0.1f);
        Assert.Equal(0, pool.Transform.ChildCount);
    }

    [Fact]
    public void overlapping_flights_take_distinct_icons_that_wait_at_the_source_land_and_at_most_the_hard_cap_stay_idle()
    {
        var pool = FlyingIconsTemplate.Create(_ => null);
        Step();
        pool.AnimateRTMovement(TweenPoolUI.MoneyId, Source, Target, 0.6f, 15, 0.105f);
        pool.AnimateRTMovement(TweenPoolUI.MoneyId, Source, Target, 0.6f, 15, 0.105f);
        // Taken before any step: all 30 icons must already be active and distinct, so the second
        // flight cannot reuse icons of the first.
        var flying = Icons(pool).Where(icon => icon.GameObject.ActiveSelf).ToList();
        Assert.Equal(30, flying.Distinct().Count());
        Step(0.01f);
        // The last icon waits 14 × 0.105 = 1.47 s for its turn, so after 0.01 s it must still sit
        // at the source.
        Assert.Equal(Source, flying[^1].Transform.Position);

        // Flight time plus the last icon's delay plus a margin, 0.6 + 1.47 + 0.2 = 2.27 s, by
        // which time all have landed.
        StepFor(0.6f + (14 * 0.105f) + 0.2f);
        Assert.Equal(Target, flying[^1].Transform.Position);
        Assert.Equal(FlyingIconsTemplate.MoneyHardCap, pool.CountIdle(TweenPoolUI.MoneyId));
        // Icons above the cap are gone from the pool's children only after another step, so the
        // children are counted after it.
        Step();
        Assert.Equal(FlyingIconsTemplate.MoneyHardCap, Icons(pool).Count);
    }

    [Fact]
    public void a_flight_of_a_kind_without_a_pool_fails_before_any_icon_flies_and_a_double_release_is_refused()
    {
        var pool = FlyingIconsTemplate.Create(_ => null);
        Step();

        // The unknown kind must be refused before anything is created, hence the child count of
        // zero afterwards.
        Assert.Throws<KeyNotFoundException>(() => pool.AnimateRTMovement("Gem", Source, Target, 0.6f, 3, 0.1f));
        Assert.Equal(0, pool.Transform.ChildCount);
        var icon = pool.Get(TweenPoolUI.MoneyId);
        pool.Release(TweenPoolUI.MoneyId, icon);
        Assert.Throws<InvalidOperationException>(() => pool.Release(TweenPoolUI.MoneyId, icon));
    }

    [Theory]
    [InlineData(1, new[] { 90f })]
    [InlineData(2, new[] { 105f, 75f, 45f })]
    [InlineData(3, new[] { 120f, 90f, 60f })]
    public void the_radial_layout_fans_its_children_around_its_start_angle(int rewards, float[] angles)
    {
        var root = UiLayout.Box("Rewards", UiRoot.Transform, Vector2.Zero, Vector2.One);
        var layout = root.GameObject.AddComponent<RadialLayout>();
        layout.fDistance = 100f;
        layout.MaxAngle = -60f;
        // Each reward beyond the first turns the start by 15 degrees: 90 for one, 105 for two, 120
        // for three. Three children then share the -60 degrees in steps of 30, so 105 gives 105,
        // 75 and 45. In the second case the children outnumber the rewards, and the third still
        // gets its place.
        layout.StartAngle = ((rewards - 1) * 15f) + 90f;
        var children = angles.Select((_, i) => UiLayout.Box("Reward " + i, root.Transform, Vector2.Zero, new Vector2(10f, 10f))).ToList();
        layout.SetLayout();

        for (var i = 0; i < angles.Length; i++)
        {
            var radians = angles[i] * MathF.PI / 180f;
            var expected = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * 100f;
            // Sine and cosine in floats are not exact, so a small distance is allowed. At 120
            // degrees the expected point is about (-50, 86.6).
            Assert.True(Vector2.Distance(expected, children[i].AnchoredPosition) < 1e-3f, $"child {i} at {children[i].AnchoredPosition}, expected {expected}");
        }
    }

    /// <summary>
    /// Includes inactive icons, so idle ones count as well.
    /// </summary>
    private static List<RectTransform> Icons(TweenPoolUI pool) =>
        [.. Enumerable.Range(0, pool.Transform.ChildCount).Select(i => pool.Transform.GetChild(i).GameObject.GetComponent<RectTransform>()!)];
}
