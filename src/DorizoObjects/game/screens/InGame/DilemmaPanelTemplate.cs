/*
 * Builds the two answers of a dilemma under a given node and fills the DilemmaPanel component's
 * parallel lists with their parts. Each pass of the loop adds one entry to each of those lists, so
 * an index stands for the same answer in all of them. The node is left inactive once it is filled.
 */
using System.Numerics;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.App;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.InGameWidgets;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The dilemma panel of the in-game screen: the two answers side by side, each with its label, bar, particle and stamp.</summary>
public static class DilemmaPanelTemplate
{
    /// <summary>
    /// The length sets how many answers are built, but the position below only tells index 0 from
    /// the rest, so a third sprite would put its answer on top of the second.
    /// </summary>
    private static readonly string[] ButtonSprites = ["button_blue", "button_orange"];

    /// <param name="services">Handed to the panel, for the answers' texts, and to the answers' stamps, which play their sounds.</param>
    public static DilemmaPanel Build(GameObject node, Func<string, Sprite?> sprites, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(sprites);
        ArgumentNullException.ThrowIfNull(services);
        Picture(node, null, InGameScreenTemplate.BarColor.WithAlpha(0.92f), takesTaps: true);
        var panel = node.AddComponent<DilemmaPanel>();
        panel.Services = services;
        for (var answer = 0; answer < ButtonSprites.Length; answer++)
        {
            // The centres lie 530 apart and each button is 510 wide, which leaves a gap of 20
            // between them.
            var button = Button($"Answer {answer}", node.Transform, new Vector2(answer == 0 ? -265f : 265f, 0f), new Vector2(510f, 160f),
                sprites(ButtonSprites[answer]), Color.White);
            panel.dilemmaChoiceButtonList.Add(button);
            // Relies on the Button helper putting an Image on the button's own node.
            panel.dilemmaChoiceButtonImagesList.Add(button.GetComponent<Image>()!);
            panel.dilemmaChoiceButtonTextList.Add(Text("Label", button.Transform, new Vector2(0f, 22f), new Vector2(470f, 70f), 50f,
                InGameScreenTemplate.TextColor));
            var bar = Node("Bar", button.Transform, new Vector2(0f, -42f), new Vector2(430f, 30f));
            Picture(bar, null, new Color(0f, 0f, 0f, 0.35f));
            panel.dilemmaChoiceProgressList.Add(Bar("Fill", bar.Transform, Vector2.Zero, new Vector2(430f, 30f), sprites("xp_bar_fill"), Color.White));
            var particle = Node("Particle", button.Transform, new Vector2(0f, 95f), new Vector2(90f));
            Picture(particle, sprites("icon_star"), Color.White);
            // Starts hidden; the panel holds the node through its particles list.
            particle.SetActive(false);
            panel.particles.Add(particle);
            panel.dilemmaChoiceStampList.Add(PanelStamp.Build(button.Transform, new Vector2(200f, 20f), 150f, sprites, services));
        }
        node.SetActive(false);
        return panel;
    }
}
