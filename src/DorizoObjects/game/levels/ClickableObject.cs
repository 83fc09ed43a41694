/*
 * Turns button taps into find events and plays the object's sounds, ring, pop-up image and
 * particle trail. Awake connects the button to Click, which uses isClicked to choose between
 * OnClicked and OnClickedAgain. The ring is not drawn by the tap: a listener asks for it through
 * ShowCircle, as BigImageLevel does once a find has been shown. Services must be set before the
 * first tap.
 */
using KelvoraGames.DorizoObjects.App;
using System.Numerics;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// One object to find. The first accepted tap finds it (<see cref="OnClicked"/>), later ones raise
/// <see cref="OnClickedAgain"/>; a restore from saved state raises only <see cref="OnClickedBefore"/>.
/// </summary>
public class ClickableObject : Behaviour
{
    public Sprite? bigImage;
    public int index;
    public Image? circleImage;
    public Button? button;
    public ParticleEffect? foundParticle;
    public ParticleEffect? trailParticle;
    public Image? smallImage;
    public bool isClicked;
    public bool isClickable = true;

    public event Action<ClickableObject>? OnClicked;

    public event Action<ClickableObject>? OnClickedAgain;

    public event Action<ClickableObject>? OnClickedBefore;

    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    public bool IsClicked => isClicked;

    public void Click()
    {
        if (!isClickable || Services.Input.WasMultipleFingerActive)
            return;
        if (isClicked)
        {
            OnClickedAgain?.Invoke(this);
            return;
        }
        Services.Audio.PlaySfx(SfxType.Item);
        // Set before OnClicked is raised, so listeners already see the object as found and a tap
        // made from within one counts as a repeat.
        isClicked = true;
        OnClicked?.Invoke(this);
        foundParticle?.Play();
        Services.Audio.RunVibrate(true);
    }

    public void SetClicked()
    {
        isClicked = true;
        OnClickedBefore?.Invoke(this);
    }

    public void ShowCircle()
    {
        Services.Audio.PlaySfx(SfxType.Shms);
        circleImage?.FillTo(1f, 1f);
    }

    public void ShowSmallImage()
    {
        if (smallImage is null)
            return;
        var small = smallImage;
        small.Sprite = bigImage;
        small.GameObject.SetActive(true);
        // Grows in 0.25, waits 0.05 and shrinks in 0.15, so the image is hidden again about 0.45
        // after the start.
        small.Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutElastic).OnComplete(() =>
            small.Transform.ScaleTo(0f, 0.15f).SetDelay(0.05f).OnComplete(() => small.GameObject.SetActive(false)));
    }

    public void MoveTrailTo(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        // The particle's parent is what travels; without a particle or a parent there is nothing
        // to move.
        if (trailParticle?.Transform.Parent is not { } holder)
            return;
        // Under the grandparent the trail keeps flying when the object's own parent is hidden.
        if (Transform.Parent?.Parent is { } grandparent)
            holder.SetParent(grandparent, keepWorldPlacement: true);
        var trail = trailParticle;
        trail.Play();
        // Keeps the holder's own Z, so the trail stays at its depth while it crosses to the
        // target.
        var end = new Vector3(target.Position.X, target.Position.Y, holder.Position.Z);
        var distance = Vector3.Distance(holder.Position, target.Position);
        // Duration grows with distance to keep the speed even: 1000 units take 0.5, 2000 take 1.
        holder.MoveTo(end, distance / 2000f).SetEase(Ease.Linear).OnComplete(trail.Stop);
    }

    protected override void Awake()
    {
        button?.OnClick.AddListener(Click);
    }
}
