using System.Collections;
using System.Globalization;
using System.Numerics;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.Managers;
using Platform.Rendering;
using Platform.Routines;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The overlay that shows a found object large, with its explanation. A first find opens it after a short delay and
/// tells the level once it has closed; a found object tapped again opens it at once and tells nobody. It closes by
/// itself a few seconds after it was shown, or when the player closes it.
/// </summary>
public sealed class BigImagePanel : Behaviour
{
    public const string TweenId = "BigImage";
    public const float ShowDelay = 0.35f;
    public const float AutoCloseSeconds = 3.35f;
    public const float BackdropAlpha = 0.8f;
    private static readonly Vector3 PhotoPlace = new(0f, 72f, 0f);

    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    public Image? bigImageObject;
    public GameObject? bigPhotoCloser;
    public Image? bigPhoto;
    public Label? bigPhotoExplanationText;
    public GameObject? exitButton;
    public bool bigImageClosed = true;
    public DateTime bigImageOpenedTime;
    public Transform? photoParent;

    /// <summary>The content id of the level whose explanations are shown.</summary>
    public int levelId;

    private Coroutine? _autoClose;

    /// <summary>Shows a first find after <see cref="ShowDelay"/>; <paramref name="endCallback"/> hears when it has closed.</summary>
    public void ShowImageCallback(ClickableObject clickableObject, Action<ClickableObject>? endCallback)
    {
        ArgumentNullException.ThrowIfNull(clickableObject);
        bigImageClosed = false;
        bigImageOpenedTime = DateTimeUtility.Now;
        StartCoroutine(DelayedShow(clickableObject));
        StartCoroutine(WaitForClose(clickableObject, endCallback));
    }

    public void ShowImage(ClickableObject clickableObject)
    {
        ArgumentNullException.ThrowIfNull(clickableObject);
        if (bigPhoto is not null)
        {
            bigPhoto.Sprite = clickableObject.bigImage;
            bigPhoto.SetNativeSize();
        }
        if (bigPhotoExplanationText is not null)
            bigPhotoExplanationText.Text = Services.Texts.Get(ExplanationKey(levelId, clickableObject.index), string.Empty, LetterCase.None);

        bigImageClosed = false;
        bigImageObject?.GameObject.SetActive(true);
        bigPhotoCloser?.SetActive(false);
        bigImageOpenedTime = DateTimeUtility.Now;
        exitButton?.SetActive(false);
        bigPhotoExplanationText?.GameObject.SetActive(false);
        Tweens.Kill(TweenId);
        if (bigImageObject is not null)
        {
            bigImageObject.Color = Color.White.WithAlpha(0f);
            bigImageObject.FadeTo(BackdropAlpha, 0.3f).SetDelay(0.2f).SetId(TweenId).OnComplete(ShowCloseControls);
        }
        if (photoParent is not null)
        {
            photoParent.LocalScale = new Vector3(0.15f);
            photoParent.Position = clickableObject.Transform.Position;
            photoParent.MoveLocalTo(PhotoPlace, 0.3f).SetId(TweenId);
            photoParent.ScaleTo(1f, 0.5f).SetEase(Ease.InCubic).SetId(TweenId);
            Tweens.Sequence().AppendInterval(1f).Append(photoParent.PunchRotation(7f, 0.8f, 6, 1f)).SetLoops(-1).SetId(TweenId);
        }

        if (_autoClose is not null)
            StopCoroutine(_autoClose);
        _autoClose = StartCoroutine(AutoClose(AutoCloseSeconds));
    }

    public void CloseBigImage()
    {
        bigImageObject?.GameObject.SetActive(false);
        bigPhotoCloser?.SetActive(false);
        Tweens.Kill(TweenId);
        if (photoParent is not null)
            photoParent.LocalRotationZ = 0f;
        bigImageClosed = true;
    }

    /// <summary>The text key of an object's explanation: "Level" + content id + "P" + the object's index.</summary>
    public static string ExplanationKey(int levelId, int index) =>
        "Level" + levelId.ToString(CultureInfo.InvariantCulture) + "P" + index.ToString(CultureInfo.InvariantCulture);

    private void ShowCloseControls()
    {
        exitButton?.SetActive(true);
        bigPhotoExplanationText?.GameObject.SetActive(true);
        bigPhotoCloser?.SetActive(true);
    }

    private IEnumerator DelayedShow(ClickableObject clickableObject)
    {
        yield return new WaitForSeconds(ShowDelay);
        ShowImage(clickableObject);
    }

    // Whole seconds since the overlay was shown, so a long pause of the game does not keep it open longer.
    private IEnumerator AutoClose(float seconds)
    {
        var wait = seconds;
        while (true)
        {
            yield return new WaitForSeconds(wait);
            if (bigImageClosed)
                yield break;
            var elapsed = (int)(DateTimeUtility.Now - bigImageOpenedTime).TotalSeconds;
            if (wait <= elapsed)
                break;
            wait -= elapsed;
        }
        _autoClose = null;
        CloseBigImage();
    }

    private IEnumerator WaitForClose(ClickableObject clickableObject, Action<ClickableObject>? endCallback)
    {
        while (true)
        {
            yield return new WaitForEndOfFrame();
            if (bigImageClosed)
                break;
        }
        endCallback?.Invoke(clickableObject);
    }
}
