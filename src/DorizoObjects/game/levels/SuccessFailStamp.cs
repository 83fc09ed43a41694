/*
 * Shows one of two outcomes on a single reusable object by playing a sound, swapping the sprite,
 * switching the two particles and activating the object. Services must be assigned before either
 * show method is called, while the image and particles are optional.
 */
using KelvoraGames.DorizoObjects.App;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace _Game.Scripts.LevelSystem;

/// <summary>The success or fail stamp of a level, an option or an answer.</summary>
public sealed class SuccessFailStamp : Behaviour
{
    public Sprite? successSprite;
    public Sprite? failSprite;
    public GameObject? successParticle;
    public GameObject? failParticle;
    public Image? image;

    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    public void ShowSuccess()
    {
        Services.Audio.PlaySfx(SfxType.Complete);
        if (image is not null)
            image.Sprite = successSprite;
        // Both particles are set each time, because Hide leaves them as they were and the previous
        // outcome's particle would otherwise reappear.
        successParticle?.SetActive(true);
        failParticle?.SetActive(false);
        GameObject.SetActive(true);
    }

    public void ShowFail()
    {
        Services.Audio.PlaySfx(SfxType.Woosh);
        if (image is not null)
            image.Sprite = failSprite;
        successParticle?.SetActive(false);
        failParticle?.SetActive(true);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);
}
