/*
 * Lays out the controls that switch popups have in common and wires them as far as a template can.
 * Switches fills the view's three toggle fields, whose values the popup's controller later sets
 * from the profile and whose changes the view passes on as events. Links takes the other path: its
 * buttons call the controller's methods directly. Labels go into the text table under their keys,
 * and positions are fixed numbers within the content.
 */
using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorrishModule;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>
/// The pieces the pause and settings templates share: the close button in the corner, a switch row (icon, label,
/// sliding switch) for sound, music and vibration, and the privacy-policy and terms links along the bottom.
/// </summary>
public static class SwitchesPopupTemplateParts
{
    public const string SoundKey = "Settings_Sound";
    public const string MusicKey = "Settings_Music";
    public const string VibrationKey = "Settings_Vibration";
    public const string PrivacyKey = "Settings_PrivacyPolicy";
    public const string TermsKey = "Settings_Terms";

    public static readonly Vector2 SwitchSize = new(200f, 96f);
    /// <summary>
    /// The centre lies 30 inside the right and top edges, so the 120 wide button, reaching 60 from
    /// its centre, sticks out 30 past both.
    /// </summary>
    public static readonly Vector2 CloseButtonCenter = new(ContentSize.X - 30f, ContentSize.Y - 30f);
    /// <summary>
    /// With links 320 wide, this one covers x 130 to 450 and the terms link 450 to 770: their tap
    /// areas touch but do not overlap.
    /// </summary>
    public static readonly Vector2 PrivacyCenter = new(290f, 160f);
    public static readonly Vector2 TermsCenter = new(610f, 160f);
    private static readonly Vector2 LinkSize = new(320f, 80f);
    public static readonly Color SwitchOn = new(0.35f, 0.72f, 0.25f);
    public static readonly Color SwitchOff = new(0.62f, 0.58f, 0.6f);

    /// <summary>The rows' switch centres, top to bottom: sound, music, vibration.</summary>
    public static float SwitchRowY(int row) => 705f - (row * 100f);

    /// <summary>
    /// Rows 0, 1 and 2 lie at y 705, 605 and 505; a switch is 96 high, which leaves 4 between
    /// neighbours.
    /// </summary>
    public static Vector2 SwitchCenter(int row) => new(680f, SwitchRowY(row));

    /// <summary>The three rows, filled into the view.</summary>
    public static void Switches(SwitchesPopupView view, Transform content, LocalizedView texts, Func<string, Sprite?> sprites)
    {
        ArgumentNullException.ThrowIfNull(view);
        view.soundToggle = SwitchRow("Sound", content, texts, SoundKey, "icon_sound", 0, sprites);
        view.musicToggle = SwitchRow("Music", content, texts, MusicKey, "icon_music", 1, sprites);
        view.vibrationToggle = SwitchRow("Vibration", content, texts, VibrationKey, "icon_vibration", 2, sprites);
    }

    /// <summary>The round close button in the content's upper right corner.</summary>
    public static Button CloseButton(Transform content, Func<string, Sprite?> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var node = UiLayout.Box("CloseButton", content, CloseButtonCenter, new Vector2(120f, 120f)).GameObject;
        Picture(node, sprites("icon_close"), takesTaps: true);
        return node.AddComponent<Button>();
    }

    /// <summary>The two links that show the privacy policy and the terms through the popup's controller.</summary>
    public static void Links<TView>(SwitchesPopupController<TView> controller, Transform content, LocalizedView texts)
        where TView : SwitchesPopupView
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(texts);
        // The listener is added once, while the popup is built, and does not take part in the
        // view's binding and unbinding.
        Link("PrivacyPolicy", content, texts, PrivacyKey, PrivacyCenter).OnClick.AddListener(controller.ShowPrivacyPolicy);
        Link("Terms", content, texts, TermsKey, TermsCenter).OnClick.AddListener(controller.ShowTermsAndConditions);
    }

    /// <summary>
    /// Builds one row and returns its toggle with every piece assigned. Across the content the icon
    /// covers x 122 to 218, the label 230 to 550 and the switch 580 to 780, so a wider label would
    /// run under the switch.
    /// </summary>
    private static AnimatedToggle SwitchRow(string name, Transform content, LocalizedView texts, string key, string icon, int row, Func<string, Sprite?> sprites)
    {
        var y = SwitchRowY(row);
        Picture(UiLayout.Box(name + "Icon", content, new Vector2(170f, y), new Vector2(96f, 96f)).GameObject, sprites(icon));
        var label = Text(name + "Label", content, new Vector2(390f, y), new Vector2(320f, 80f), 54f, DarkText);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        texts.localizedTexts[key] = label;

        var track = UiLayout.Box(name + "Toggle", content, SwitchCenter(row), SwitchSize).GameObject;
        var background = Picture(track, sprites("toggle_track"), takesTaps: true);
        var button = track.AddComponent<Button>();
        // The two positions are empty boxes of zero size that only mark where the knob's centre
        // rests. They lie half the track's height from either end: x 48 for off and x 152 for on,
        // in a track 200 wide.
        var off = UiLayout.Box("OffPosition", track.Transform, new Vector2(SwitchSize.Y / 2f, SwitchSize.Y / 2f), Vector2.Zero);
        var on = UiLayout.Box("OnPosition", track.Transform, new Vector2(SwitchSize.X - (SwitchSize.Y / 2f), SwitchSize.Y / 2f), Vector2.Zero);
        // The knob is 84 across in a track 96 high, which leaves a margin of 6 around it at either
        // end. It starts at the off position.
        var knob = UiLayout.Box("Knob", track.Transform, off.AnchoredPosition, new Vector2(SwitchSize.Y - 12f));
        Picture(knob.GameObject, sprites("toggle_knob"));
        var toggle = track.AddComponent<AnimatedToggle>();
        toggle.image = background;
        toggle.button = button;
        toggle.innerPiece = knob.Transform;
        toggle.offPosition = off.Transform;
        toggle.onPosition = on.Transform;
        toggle.onColor = SwitchOn;
        toggle.offColor = SwitchOff;
        // Comes last because the toggle needs its image, knob, positions and colours before it can
        // show its state.
        toggle.UpdateView();
        return toggle;
    }

    private static Button Link(string name, Transform content, LocalizedView texts, string key, Vector2 center)
    {
        var node = UiLayout.Box(name, content, center, LinkSize).GameObject;
        // The picture has no sprite and is transparent: it is there to take taps over the whole
        // 320 by 80 box, not just on the letters.
        var area = Picture(node, null, takesTaps: true);
        area.Color = Color.Transparent;
        var label = Text("Label", node.Transform, LinkSize / 2f, LinkSize - new Vector2(0f, 10f), 34f, new Color(0.2f, 0.35f, 0.75f));
        texts.localizedTexts[key] = label;
        return node.AddComponent<Button>();
    }
}
