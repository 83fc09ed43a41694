/*
 * Spawns the hidden-object fixture and checks where its pictures, stamp, ring and button end up.
 * World corners are turned into picture pixels by InPicture, then compared with the level file or
 * with fixed points. This catches errors in anchors, pivots, scale or turn that the level data
 * alone would not show.
 */
using System.Numerics;
using _Game.Scripts.LevelSystem;
using Platform.UI;

namespace DorizoObjects.Tests.Levels;

/// <summary>Where the built tree puts things on the canvas, read back in picture pixels.</summary>
public sealed class LevelPlacementTests : LevelTestBed
{
    [Fact]
    public void pictures_sit_where_the_file_says_with_their_scale_and_turn()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var definition = LevelFixtures.Read(LevelFixtures.HiddenObjectFile);
        var picture = level.GetComponent<RectTransform>()!;

        for (var i = 0; i < definition.Objects.Count; i++)
        {
            var image = level.clickableObjectList[i].Transform.FindDirectChild("Picture")!.GameObject.GetComponent<RectTransform>()!;
            var corners = image.GetWorldCorners().Select(c => InPicture(picture, c)).ToArray();
            var placement = definition.Objects[i].Placement;
            // Corners 0 and 2 lie opposite each other, so their mean is the centre whatever the
            // turn.
            Assert.Equal(placement.Position.X, (corners[0].X + corners[2].X) / 2f, 0.05f);
            Assert.Equal(placement.Position.Y, (corners[0].Y + corners[2].Y) / 2f, 0.05f);
            // Top-left corner turned clockwise on the picture (y down) like the hit outline.
            var art = LevelFixtures.Art();
            art.TryGetObject(definition.Objects[i].ObjectId, out var objectArt);
            // Picture y runs down, so Vector2.Zero is the top-left of the art. Size and pivot come
            // from the art, scale and turn from the placement, and the result must meet corner 1.
            var expected = placement.ToPicture(Vector2.Zero, objectArt.Size, objectArt.Pivot);
            Assert.Equal(expected.X, corners[1].X, 0.05f);
            Assert.Equal(expected.Y, corners[1].Y, 0.05f);
        }
    }

    [Fact]
    public void stamp_and_ring_sit_on_their_points()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var picture = level.GetComponent<RectTransform>()!;

        Assert.Equal(new Vector2(540, 720), Centre(picture, level.stamp!.GetComponent<RectTransform>()!));
        Assert.Equal(new Vector2(540, 700), Centre(picture, level.clickableObjectList[2].circleImage!.RectTransform));
        Assert.Equal(new Vector2(300, 1100), Centre(picture, level.clickableObjectList[3].button!.GetComponent<RectTransform>()!));
    }

    private static Vector2 Centre(RectTransform picture, RectTransform rect)
    {
        var corners = rect.GetWorldCorners().Select(c => InPicture(picture, c)).ToArray();
        var centre = (corners[0] + corners[2]) / 2f;
        // Rounding to two decimals removes float noise, so the callers can compare with whole
        // points exactly.
        return new Vector2(MathF.Round(centre.X, 2), MathF.Round(centre.Y, 2));
    }

    /// <summary>
    /// Goes from world to screen to picture through HitArea's own conversion, so positions here are
    /// in the same units as the hit areas.
    /// </summary>
    private static Vector2 InPicture(RectTransform picture, Vector2 world) => HitArea.ToPicture(picture, UiSpace.WorldToScreen(world)).Point;
}
