using System.Numerics;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.CorvelCore.Runtime.Helpers;
using KelvoraGames.CorvelTween.Runtime;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace DorizoObjects.Tests.Screens;

/// <summary>Small screens for the framework's tests, with a journal of what their views and controllers did.</summary>
public static class TestScreens
{
    public const string CountKey = "Count";

    /// <summary>Writes down the four callbacks of a view, in the journal it shares with the view's hooks.</summary>
    public static List<string> Watch(View view, List<string> journal)
    {
        view.OnOpenBegin += () => journal.Add("open begin");
        view.OnOpenEnd += () => journal.Add("open end");
        view.OnCloseBegin += () => journal.Add("close begin");
        view.OnCloseEnd += () => journal.Add("close end");
        return journal;
    }

    /// <summary>Registers a template for each test screen: a full-screen root with the controller and its view, and a content root.</summary>
    public static void RegisterAll()
    {
        Register<PlainController, ManualView>();
        Register<PopupController, ManualView>();
        Register<ModelController, CounterView>();
        Register<TweenController, ScaleTweenView>();
    }

    private static void Register<TController, TView>()
        where TController : Controller<TView>, new()
        where TView : View, new() =>
        ScreenTemplates.Register<TController>(() =>
        {
            var root = new GameObject(typeof(TController).Name);
            var rect = root.AddComponent<RectTransform>();
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            var controller = root.AddComponent<TController>();
            var view = root.AddComponent<TView>();
            controller.SetView(view);
            (view as BaseView)?.ValidateContentRoot();
            (view as BaseView<CounterModel>)?.ValidateContentRoot();
            return root;
        });

    public sealed class CounterModel : BaseModel
    {
        protected override void Initialize() => Set(CountKey, 0);
    }

    /// <summary>A view whose transitions end only when the test says so.</summary>
    public sealed class ManualView : BaseView
    {
        public List<string> Journal { get; } = [];

        public void FinishOpen() => OnOpenComplete();

        public void FinishClose() => OnCloseComplete();

        protected override void InitiateOpen() => RaiseOpenBegin();

        protected override void InitiateClose() => RaiseCloseBegin();

        protected override void InitiateReset() => Journal.Add("reset");

        protected override void AddHandlers() => Journal.Add("add handlers");

        protected override void RemoveHandlers() => Journal.Add("remove handlers");
    }

    /// <summary>A model-bound empty view.</summary>
    public sealed class CounterView : EmptyView<CounterModel>
    {
        public List<string> Journal { get; } = [];

        protected override void AddHandlers() => Journal.Add("add handlers");

        protected override void RemoveHandlers() => Journal.Add("remove handlers");
    }

    /// <summary>A plain tween view that scales its content to 1 and back to 0 over a second.</summary>
    public sealed class ScaleTweenView : DoTweenView
    {
        public const float Seconds = 1f;

        public int TweenResets { get; private set; }

        protected override void TweenReset() => TweenResets++;

        protected override Tween TweenOpen() => RequiredContentRoot.Transform.ScaleTo(1f, Seconds);

        protected override Tween TweenClose() => RequiredContentRoot.Transform.ScaleTo(0f, Seconds);

        protected override void AddHandlers()
        {
        }

        protected override void RemoveHandlers()
        {
        }
    }

    public class PlainController : Controller<ManualView>
    {
        public List<string> Journal { get; } = [];

        public ManualView ScreenView => View;

        protected override void Initialize()
        {
            Journal.Add("initialize");
            base.Initialize();
        }

        protected override void AddHandlers() => Journal.Add("add handlers");
    }

    public sealed class PopupController : PlainController;

    public sealed class ModelController : Controller<CounterView, CounterModel>
    {
        public CounterView ScreenView => View;

        protected override void AddHandlers()
        {
        }
    }

    public sealed class TweenController : Controller<ScaleTweenView>
    {
        public ScaleTweenView ScreenView => View;

        protected override void AddHandlers()
        {
        }
    }

    public static class Other
    {
        /// <summary>A controller with the same short name as <see cref="TestScreens.PlainController"/>.</summary>
        public sealed class PlainController : Controller<ManualView>
        {
            protected override void AddHandlers()
            {
            }
        }
    }
}
