/*
 * Registers two privacy-policy popups that share one Build and differ only in template name and
 * size. Build takes the frame with its title and animator, adds the scalable text area and the
 * close button, and hands these parts to the PrivacyPolicyView on the root.
 */
using System.Numerics;
using KelvoraGames.PrivacyPolicyModule;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;
using static KelvoraGames.DorizoObjects.UI.Views.ServicePopupParts;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The shipped privacy-policy popups: a tall one for portrait screens and a wider, lower one for wide screens.</summary>
public static class PrivacyPolicyPopupTemplate
{
    public static readonly Vector2 PortraitSize = new(960f, 1500f);
    public static readonly Vector2 WideSize = new(1040f, 1100f);

    // The frame's inner panel, whose borders keep their size when the frame stretches.
    private const float TextSideMargin = 160f;
    private const float TextTopMargin = 360f;
    private const float TextBottom = 190f;

    public static void Register(Func<string, Sprite?> sprites)
    {
        // The factory runs Build when it is called, so registering creates no objects.
        TemplateRegistry.Register(PrivacyPolicyConfig.DefaultPortraitTemplate, () => Build(PrivacyPolicyConfig.DefaultPortraitTemplate, PortraitSize, sprites));
        TemplateRegistry.Register(PrivacyPolicyConfig.DefaultWideScreenTemplate, () => Build(PrivacyPolicyConfig.DefaultWideScreenTemplate, WideSize, sprites));
    }

    public static GameObject Build(string name, Vector2 size, Func<string, Sprite?> sprites)
    {
        var (root, content, title, _, animator) = Frame(name, size, null, sprites);
        // The text area lies between the bottom and top margins. For 960 by 1500 it is 640 wide
        // and 950 high with its centre at height 665, covering 190 to 1140; for 1040 by 1100 it is
        // 720 by 550 around 465.
        var text = UiLayout.Box("Text", content, new Vector2(size.X / 2f, (TextBottom + size.Y - TextTopMargin) / 2f), new Vector2(size.X - (2f * TextSideMargin), size.Y - TextTopMargin - TextBottom)).GameObject.AddComponent<MarkdownText>();
        text.FontSize = 34f;
        text.Color = DarkText;
        var view = root.AddComponent<PrivacyPolicyView>();
        view.title = title;
        view.markdownRenderer = text;
        view.animator = animator;
        // The centre is 40 inside the top right corner and half the size is 60, so the button
        // stands out 20 beyond both edges.
        var close = UiLayout.Box("CloseButton", content, new Vector2(size.X - 40f, size.Y - 40f), new Vector2(120f, 120f)).GameObject;
        Picture(close, sprites("icon_close"), takesTaps: true);
        view.closeButton = close.AddComponent<Button>();
        return root;
    }
}
