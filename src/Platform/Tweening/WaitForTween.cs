using Platform.Routines;

namespace Platform.Tweening;

/// <summary>Keeps a routine waiting until the tween has ended, played through or killed.</summary>
public sealed class WaitForTween(Tween tween) : CustomYieldInstruction
{
    public override bool KeepWaiting => tween.IsActive;
}
