using System.Collections;
using System.Numerics;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The spotlight of a tutorial: <see cref="blackLayer"/> darkens everything but a clear spot at its centre. At
/// <see cref="OpenScale"/> the spot covers the whole screen; shrinking the layer narrows the spot onto its target.
/// Each operation is a routine the caller may wait for; the first step of <see cref="FocusOn"/> happens at the call.
/// </summary>
public sealed class FocusLayer : Behaviour
{
    public const float OpenScale = 10f;

    public RectTransform? blackLayer;

    private RectTransform Layer => blackLayer ?? throw new InvalidOperationException("The focus layer has no black layer.");

    public IEnumerator FocusOn(Vector3 position, float duration, float val)
    {
        Open();
        UiPlacement.PlaceAt(Layer.Transform, position);
        return Await(ScaleTo(val, duration));
    }

    public IEnumerator FocusOff(float duration)
    {
        yield return ScaleTo(OpenScale, duration);
        Layer.GameObject.SetActive(false);
    }

    public IEnumerator TweenValues(float duration, Vector3 position, float value)
    {
        Layer.Transform.ScaleTo(value, duration);
        yield return new WaitForTween(Layer.Transform.MoveTo(position, duration));
    }

    private void Open()
    {
        Layer.Transform.LocalScale = new Vector3(OpenScale, OpenScale, OpenScale);
        Layer.GameObject.SetActive(true);
    }

    private static IEnumerator Await(WaitForTween wait)
    {
        yield return wait;
    }

    private WaitForTween ScaleTo(float scale, float duration) => new(Layer.Transform.ScaleTo(scale, duration));
}
