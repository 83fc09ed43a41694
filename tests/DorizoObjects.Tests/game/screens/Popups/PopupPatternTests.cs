/*
 * Checks the behaviour common to popups, using two small popups made here instead of the game's
 * own. Register builds each one's screen by hand, Open shows it through the UI manager, and the
 * tests step time and read the content's scale, the two blockers and the active flag. The two
 * kinds differ only in one overridden switch: one kills its own tweens when closing ends, the
 * other keeps input locked while closed. The closing time is zero unless a test sets it.
 */
using System.Numerics;
using DorizoObjects.Tests.Screens;
using KelvoraGames.CorvelCore.Runtime.Helpers;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace DorizoObjects.Tests.Boosters;

public sealed class PopupPatternTests : ScreenTest
{
    public PopupPatternTests()
    {
        Register<KeepLockPopup>();
        Register<InstantPopup>();
        Step();
    }

    private static float ScaleOf(PopupView view) => view.ContentRoot!.Transform.LocalScale.X;

    [Fact]
    public void the_content_overshoots_full_size_while_opening_and_swells_before_shrinking_to_forty_percent()
    {
        var (popup, view) = Open<InstantPopup>();
        Assert.Equal(0.4f, ScaleOf(view));
        var largest = 0f;
        // Ten steps must span the whole opening: the scale peaks above 1.01 on the way and rests
        // at exactly 1 afterwards.
        for (var i = 0; i < 10; i++)
        {
            Step();
            largest = MathF.Max(largest, ScaleOf(view));
        }
        Assert.True(largest > 1.01f, $"largest scale {largest}");
        Assert.Equal(1f, ScaleOf(view));

        // Needs a real closing time; with the default of zero the popup would be closed at the
        // next step and the swell could not be seen.
        popup.CloseSeconds = 0.5f;
        popup.Close();
        Step();
        Assert.True(ScaleOf(view) > 1f);
        StepFor(0.5f);
        Assert.Equal(PopupView.ClosedScale, view.ContentRoot!.Transform.LocalScale);
    }

    [Fact]
    public void the_background_and_input_are_locked_from_open_begin_to_open_end_and_the_popup_is_inactive_once_closed()
    {
        var (popup, view) = Open<InstantPopup>();
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.True(view.BackgroundBlocker!.ActiveSelf && view.ForegroundBlocker!.ActiveSelf);

        StepFor(0.5f);
        // The background stays blocked as long as the popup is open; only the input lock in front
        // is lifted when opening ends.
        Assert.True(view.BackgroundBlocker.ActiveSelf);
        Assert.False(view.ForegroundBlocker.ActiveSelf);

        popup.Close();
        Step();
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.False(view.BackgroundBlocker.ActiveSelf || view.ForegroundBlocker.ActiveSelf);
    }

    [Fact]
    public void a_zero_second_close_ends_at_the_next_update_and_kills_the_tweens_named_after_the_popup()
    {
        var (popup, _) = Open<InstantPopup>();
        StepFor(0.5f);
        var marker = new GameObject("Marker").Transform;
        // The tween runs on an object outside the popup and lasts five seconds, so it can be
        // inactive this early only because it was killed through its id, the popup's type name.
        var own = marker.MoveTo(Vector3.One, 5f).SetId(nameof(InstantPopup));

        popup.Close();
        Step();

        Assert.False(popup.GameObject.ActiveSelf);
        Assert.False(own.IsActive);
    }

    [Fact]
    public void the_pause_kind_of_popup_locks_input_while_closing_and_unlocks_it_only_at_its_next_open_end()
    {
        var (popup, view) = Open<KeepLockPopup>();
        StepFor(0.5f);
        popup.Close();
        // Checked before any step: the input lock comes on within the Close call itself.
        Assert.True(view.ForegroundBlocker!.ActiveSelf);
        StepFor(0.5f);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.True(view.ForegroundBlocker.ActiveSelf);

        // Reopens the same instance. The lock left on by the previous close is lifted only when
        // this opening ends.
        popup.Open();
        StepFor(0.5f);
        Assert.False(view.ForegroundBlocker.ActiveSelf);
    }

    private static (T Popup, TestPopupView View) Open<T>() where T : TestPopup
    {
        var popup = UIManager.Instance!.OpenSingle<T>(bringForward: true, isFullScreen: false);
        return (popup, popup.GetComponent<TestPopupView>()!);
    }

    /// <summary>
    /// Order matters here: the content root is validated before Reset uses its transform, and Bind
    /// must run before a test sets CloseSeconds, whose setter goes through the bound view.
    /// </summary>
    private static void Register<T>() where T : TestPopup, new() =>
        ScreenTemplates.Register<T>(() =>
        {
            var screen = UiLayout.Stretch(new GameObject(typeof(T).Name).AddComponent<RectTransform>()).GameObject;
            var popup = screen.AddComponent<T>();
            var view = screen.AddComponent<TestPopupView>();
            popup.SetView(view);
            view.CreateBgLock();
            view.ValidateContentRoot();
            PopupTweens.Reset(view.ContentRoot!.Transform);
            view.CreateInputLock();
            popup.Bind(view);
            return screen;
        });

    public sealed class TestPopupView : PopupView
    {
        /// <summary>
        /// Starts at zero, which closes the popup at the next update.
        /// </summary>
        public float CloseTime { get; set; }

        protected override float CloseSeconds => CloseTime;

        protected override void AddHandlers()
        {
        }

        protected override void RemoveHandlers()
        {
        }
    }

    public abstract class TestPopup : PopupController<TestPopupView>
    {
        /// <summary>
        /// Null until Bind, a second reference next to the one given to SetView, kept so the setter
        /// below can reach the test view.
        /// </summary>
        private TestPopupView? _view;

        public float CloseSeconds
        {
            set => _view!.CloseTime = value;
        }

        public void Bind(TestPopupView view) => _view = view;

        protected override void AddPopupHandlers()
        {
        }
    }

    public sealed class InstantPopup : TestPopup
    {
        protected override bool KillsOwnTweensOnCloseEnd => true;
    }

    public sealed class KeepLockPopup : TestPopup
    {
        protected override bool KeepsInputLockedWhileClosed => true;
    }
}
