using System.Collections;
using System.Numerics;
using Platform.Routines;
using Platform.Scene;

namespace EskarnAudioSystem;

/// <summary>Places a pooled source's node and runs its timed routines.</summary>
public sealed class IEnumeratorRunner : Behaviour
{
    public void SetTransform(Transform parent, Vector3 localPosition, float rotationZ)
    {
        Transform.SetParent(parent, keepWorldPlacement: false);
        Transform.LocalPosition = localPosition;
        Transform.RotationZ = rotationZ;
    }

    public void SetTransform(Vector3 position, float rotationZ)
    {
        Transform.Position = position;
        Transform.RotationZ = rotationZ;
    }

    public void startCountDown(float seconds, Action action) => StartCoroutine(DelayedCallback(seconds, action));

    /// <summary>Waits <paramref name="seconds"/> of game time once, then calls <paramref name="action"/> once.</summary>
    public IEnumerator DelayedCallback(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
