using System.Numerics;
using KelvoraGames.DorizoObjects.App;
using Platform.Physics2D;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// A piece of the picture the player drags onto its target. Dropped on the target, the piece and the target give way
/// to the result for good; dropped anywhere else, it glides back and can be picked up again once it has arrived.
/// </summary>
public sealed class DraggableItem : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, ITriggerHandler2D
{
    public const float ReturnSeconds = 0.5f;

    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    public GameObject? dragTarget;
    public GameObject? resultObject;
    public float fingerDistance = 80f;
    public float dragSpeed = 30f;
    public ParticleEffect? particle;
    public bool isTargetReached;
    public Vector3 startPos;
    public bool canHold = true;
    public bool isHolding;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!canHold)
            return;
        startPos = Transform.Position;
        isHolding = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!canHold || !isHolding)
            return;
        var pointer = eventData.WorldPosition + new Vector2(0f, fingerDistance);
        var target = new Vector3(pointer, Transform.Position.Z);
        Transform.Position = Vector3.Lerp(Transform.Position, target, Math.Clamp(Time.DeltaTime * dragSpeed, 0f, 1f));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!isHolding)
            return;
        canHold = false;
        isHolding = false;
        if (isTargetReached)
        {
            Drop();
            return;
        }
        Transform.MoveTo(startPos, ReturnSeconds).OnComplete(() => canHold = true);
    }

    public void OnTriggerEnter2D(Trigger2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject == dragTarget)
            isTargetReached = true;
    }

    public void OnTriggerExit2D(Trigger2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject == dragTarget)
            isTargetReached = false;
    }

    private void Drop()
    {
        if (particle is not null && Transform.Parent is { } parent)
        {
            particle.Transform.SetParent(parent, keepWorldPlacement: true);
            particle.Play();
        }
        GameObject.SetActive(false);
        dragTarget?.SetActive(false);
        resultObject?.SetActive(true);
        Services.Audio.RunVibrate(true);
    }
}
