using System.Numerics;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.App;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.InGameWidgets;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The panel of the multiple-option and prove levels in the in-game screen: a row of eight bars with the count at its
/// right, and under it up to three answer buttons, each with a stamp over it.
/// </summary>
public static class MultipleChoicePanelTemplate
{
    public const int Bars = 8;
    public const int Options = 3;
    private const float OptionWidth = 330f;
    private static readonly string[] OptionSprites = ["button_blue", "button_orange", "button_green"];

    public static MultipleChoicePanel Build(GameObject node, Func<string, Sprite?> sprites, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(sprites);
        ArgumentNullException.ThrowIfNull(services);
        Picture(node, null, InGameScreenTemplate.BarColor.WithAlpha(0.92f), takesTaps: true);
        var panel = node.AddComponent<MultipleChoicePanel>();
        panel.Services = services;
        panel.filledSprite = sprites("button_green");
        panel.emptySprite = sprites("button_grey");
        for (var i = 0; i < Bars; i++)
            panel.multipleChoiceBars.Add(Picture(Node($"Bar {i}", node.Transform, new Vector2(-440f + (i * 100f), 55f), new Vector2(86f, 36f)),
                panel.emptySprite, Color.White));
        panel.multipleChoiceProgressText = Text("ProgressText", node.Transform, new Vector2(420f, 55f), new Vector2(180f, 56f), 44f,
            InGameScreenTemplate.TextColor);
        for (var i = 0; i < Options; i++)
        {
            var position = new Vector2((i - 1) * (OptionWidth + 20f), -35f);
            var button = Button($"Option {i}", node.Transform, position, new Vector2(OptionWidth, 96f), sprites(OptionSprites[i]), Color.White);
            panel.optionButtons.Add(button);
            panel.optionTexts.Add(Text("Label", button.Transform, Vector2.Zero, new Vector2(OptionWidth - 20f, 80f), 40f, InGameScreenTemplate.TextColor));
            // A sibling of its button, so it stays when the answered buttons are hidden.
            panel.optionStamps.Add(PanelStamp.Build(node.Transform, position, 120f, sprites, services));
        }
        node.SetActive(false);
        return panel;
    }
}
