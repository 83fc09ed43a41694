/*
 * Turns a given node into the collect-same panel: it adds the background, icon slot, count text
 * and progress bar as pictures and child nodes, and hands the parts that change to the
 * CollectSamePanel component it returns. The node ends up inactive, so the panel stays hidden
 * until something activates it.
 */
using System.Numerics;
using _Game.Scripts.LevelSystem;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.InGameWidgets;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The collect-same panel of the in-game screen: the icon of the thing to collect, then its count over its bar.</summary>
public static class CollectSamePanelTemplate
{
    public static CollectSamePanel Build(GameObject node, Func<string, Sprite?> sprites)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(sprites);
        Picture(node, null, InGameScreenTemplate.BarColor.WithAlpha(0.92f), takesTaps: true);
        var panel = node.AddComponent<CollectSamePanel>();
        var slot = Node("IconSlot", node.Transform, new Vector2(-400f, 0f), new Vector2(160f));
        Picture(slot, sprites("panel"), Color.White);
        // The icon gets no sprite here; only the slot behind it has a fixed picture.
        panel.collectSameIcon = Picture(Node("Icon", slot.Transform, Vector2.Zero, new Vector2(130f)), null, Color.White);
        panel.progressText = Text("ProgressText", node.Transform, new Vector2(90f, 35f), new Vector2(400f, 70f), 56f, InGameScreenTemplate.TextColor);
        var bar = Node("ProgressBar", node.Transform, new Vector2(90f, -35f), new Vector2(700f, 56f));
        // At 720 by 76 the frame is 20 wider and 28 taller than the 700 by 48 fill.
        Picture(Node("Frame", bar.Transform, Vector2.Zero, new Vector2(720f, 76f)), sprites("xp_bar_frame"), Color.White);
        panel.progressBar = Bar("Fill", bar.Transform, Vector2.Zero, new Vector2(700f, 48f), sprites("xp_bar_fill"), Color.White);
        node.SetActive(false);
        return panel;
    }
}
