using KelvoraGames.CorvelTween.Runtime;
using KelvoraGames.Framework;
using Platform.Tweening;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>The sample screen's view: its content scales in from nothing and back out, and its button asks for gold.</summary>
public sealed class SampleTweenView : DoTweenView<SampleTweenModel>
{
    public const float TweenSeconds = 0.5f;

    private Action? _addGold;
    private Action? _boundAddGold;

    public event Action AddGold
    {
        add => AtomicDelegate.Add(ref _addGold, value);
        remove => AtomicDelegate.Remove(ref _addGold, value);
    }

    public Button? AddGoldButton { get; set; }

    public Label? CurrentGoldText { get; set; }

    /// <summary>Hands the button the gold callbacks there are now.</summary>
    protected override void AddHandlers()
    {
        _boundAddGold = Volatile.Read(ref _addGold);
        if (_boundAddGold is not null)
            AddGoldButton?.OnClick.AddListener(_boundAddGold);
    }

    protected override void RemoveHandlers()
    {
        if (_boundAddGold is not null)
            AddGoldButton?.OnClick.RemoveListener(_boundAddGold);
        _boundAddGold = null;
    }

    protected override void TweenReset() => RequiredContentRoot.Transform.LocalScale = new(0f, 0f, 0f);

    protected override Tween TweenOpen() => RequiredContentRoot.Transform.ScaleTo(1f, TweenSeconds);

    protected override Tween TweenClose() => RequiredContentRoot.Transform.ScaleTo(0f, TweenSeconds);
}
