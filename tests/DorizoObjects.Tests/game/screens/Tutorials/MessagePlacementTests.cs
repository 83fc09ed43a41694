using System.Numerics;
using KelvoraGames.DorizoObjects.UI;
using Platform.UI;

namespace DorizoObjects.Tests.Tutorials;

/// <summary>A tutorial's message beside the object it names: above it where there is room, else under the hand, always inside the visible area.</summary>
public sealed class MessagePlacementTests
{
    private static readonly UiRect Visible = new(0f, 500f, 1080f, 1110f);
    private static readonly Vector2 Message = new(600f, 200f);
    private const float Hand = 170f;

    [Theory]
    // Room above: the message's lower edge sits a gap above the object's top.
    [InlineData(500f, 800f, 540f, 1124f)]
    // Near the top of the view: under the hand that hangs from the object's lower edge.
    [InlineData(500f, 1450f, 540f, 1450f - Hand - 24f - 100f)]
    // Near a side: kept inside the view.
    [InlineData(20f, 800f, 300f, 1124f)]
    [InlineData(1000f, 800f, 780f, 1124f)]
    public void it_goes_above_the_object_or_under_its_hand_and_stays_in_view(float left, float bottom, float x, float y)
    {
        var target = new UiRect(left, bottom, 80f, 200f);

        var centre = MessagePlacement.Beside(target, Message, Visible, Hand);

        Assert.Equal(new Vector2(x, y), centre);
    }
}
