/*
 * Builds the stamp that marks an answer right or wrong: one node carrying the stamp component and
 * its picture, with both sprites looked up by name, handed back inactive.
 */
using System.Numerics;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.App;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.InGameWidgets;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The success-or-fail stamp of an answer on an in-game panel, hidden until the answer is decided.</summary>
public static class PanelStamp
{
    public static SuccessFailStamp Build(Transform parent, Vector2 position, float size, Func<string, Sprite?> sprites, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var node = Node("Stamp", parent, position, new Vector2(size));
        var stamp = node.AddComponent<SuccessFailStamp>();
        stamp.Services = services;
        stamp.successSprite = sprites("stamp_success");
        stamp.failSprite = sprites("stamp_fail");
        // The success sprite is only the starting picture, and takesTaps stays false so a stamp
        // lying over a button lets taps through.
        stamp.image = Picture(node, stamp.successSprite, Color.White);
        node.SetActive(false);
        return stamp;
    }
}
