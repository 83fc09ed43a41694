/*
 * Checks that a RawImage draws only while it has a live texture, and that releasing the texture
 * also removes it from the fixture's texture store.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Tests.Support;
using Platform.UI;
using Rect = Platform.Rendering.Rect;

namespace Platform.Tests.UI;

public sealed class RawImageTests : PlatformTest
{
    private readonly UiFixture _ui;

    public RawImageTests() => _ui = new UiFixture();

    [Fact]
    public void a_raw_image_draws_its_whole_texture_over_its_rectangle_until_the_texture_is_released()
    {
        var texture = _ui.Textures.CreateRenderTexture("video", 64, 32);
        var raw = UiLayout.Box("Video", _ui.CanvasObject.Transform, new Vector2(540, 960), new Vector2(200, 100)).GameObject.AddComponent<RawImage>();

        Assert.Empty(_ui.Draw().Commands);

        raw.Texture = texture;
        var drawn = Assert.IsType<SpriteCommand>(Assert.Single(_ui.Draw().Commands));
        // The source is the full 64 by 32 texture. The destination starts at 540 - 100 = 440 and
        // 960 - 50 = 910.
        Assert.Equal((texture.Id, new Rect(0, 0, 64, 32), new Rect(440, 910, 200, 100)), (drawn.Texture, drawn.Source, drawn.Destination));
        Assert.True(_ui.Textures.TryGet(texture.Id, out var source));
        Assert.Same(texture, source.Runtime);

        texture.Release();
        Assert.Empty(_ui.Draw().Commands);
        Assert.False(_ui.Textures.TryGet(texture.Id, out _));
        // The store also hands out the id of the released texture.
        Assert.Equal([texture.Id], _ui.Textures.TakeReleased());
    }
}
