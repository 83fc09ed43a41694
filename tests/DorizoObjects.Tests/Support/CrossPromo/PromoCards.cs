/*
 * Assembles a cross-promotion card in code, so a test gets a wired card without a template. Card
 * makes the root and uses Child to hang the content below it, with the picture and the video as
 * separate children of that content.
 */
using KelvoraGames.IbbetModule;
using Platform.Scene;
using Platform.UI;
using Platform.Video;

namespace DorizoObjects.Tests.Promotions;

/// <summary>Promotion cards built as the templates build them: the content hidden until a promotion is ready.</summary>
public static class PromoCards
{
    public static CrossPromoCard Card(bool loadManually, bool playVideo = false)
    {
        var root = new GameObject("Card");
        // Inactive until every field is set, so the card is never active half wired.
        root.SetActive(false);
        var card = root.AddComponent<CrossPromoCard>();
        card.loadManually = loadManually;
        card.playVideo = playVideo;
        card.resolution = Resolution.MediumResolution;
        card.button = root.AddComponent<Button>();
        card.content = Child("Content", root);
        var picture = Child("Image", card.content);
        card.image = picture.AddComponent<CrossPromoImageView>();
        card.image.image = picture.AddComponent<RawImage>();
        var movie = Child("Video", card.content);
        card.video = movie.AddComponent<CrossPromoVideoView>();
        card.video.image = movie.AddComponent<RawImage>();
        card.video.videoPlayer = movie.AddComponent<VideoPlayer>();
        card.titleText = card.content.AddComponent<Label>();
        // Hidden before the root is activated, so activating the root does not show the picture,
        // the video or the title.
        card.content.SetActive(false);
        root.SetActive(true);
        return card;
    }

    private static GameObject Child(string name, GameObject parent)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        return child;
    }
}
