using KelvoraGames.DorizoObjects.App;
using System.Numerics;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace _Game.Scripts.LevelSystem;

/// <summary>A marker that pops up where a wrong tap landed, with a short text.</summary>
public sealed class WrongTapObject : Behaviour
{
    public const string TweenId = "WrongTap";

    public Label? text;

    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    public void Show(Vector3 position, string txt)
    {
        Services.Audio.PlaySfx(SfxType.No);
        Transform.Position = position;
        if (text is not null)
            text.Text = txt;
        Tweens.Kill(TweenId);
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(1f, 0.3f).SetId(TweenId).OnComplete(() =>
            Transform.ScaleTo(0f, 0.2f).SetDelay(0.3f).SetId(TweenId).OnComplete(OnWrongTapEnd));
    }

    public void OnWrongTapEnd()
    {
    }
}
