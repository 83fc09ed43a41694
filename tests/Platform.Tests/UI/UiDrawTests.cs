/*
 * Checks the draw commands that UiSystem produces for images, labels, masks and world sprites.
 * Tests place objects in world coordinates with Y up, and the commands carry screen rectangles
 * with Y down on a canvas of 1080 by 1920. Most tests build a small hierarchy, call the fixture's
 * Draw, which fills a new DrawList, and compare command types, order and values. The later tests
 * cover what is left out because it cannot be seen, and the reuse of commands between unchanged
 * frames.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tests.Support;
using Platform.UI;
using Rect = Platform.Rendering.Rect;

namespace Platform.Tests.UI;

public sealed class UiDrawTests : PlatformTest
{
    private static readonly Vector2 Center = new(540, 960);
    private readonly UiFixture _ui;
    private readonly Sprite _sprite;

    public UiDrawTests()
    {
        _ui = new UiFixture();
        // The region is 64 by 32 inside its texture, with a border of 8 on each side. Tests also
        // use its texture to tell this sprite's commands from those of images without a sprite.
        _sprite = new Sprite("Frame", _ui.Textures.RegisterFile("Images/frame.png"), new Rect(10, 20, 64, 32), border: Edges.All(8));
    }

    /// <summary>
    /// Back is centred at world Y 1820, so its top edge is at 1920 and becomes screen Y 0. The
    /// child's centre is measured from its parent's lower left corner, so (100, 100) is the middle
    /// of Back and gives 100 - 25 = 75 on both axes.
    /// </summary>
    [Fact]
    public void images_are_drawn_in_hierarchy_order_at_their_screen_rectangle()
    {
        var back = _ui.ImageAt("Back", new Vector2(100, 1820), new Vector2(200, 200));
        _ui.ImageAt("Child", new Vector2(100, 100), new Vector2(50, 50), back.Transform);
        _ui.ImageAt("Front", Center, new Vector2(100, 100));

        var images = _ui.Draw().Commands.OfType<ImageCommand>().ToList();

        Assert.Equal(3, images.Count);
        Assert.Equal(new Rect(0, 0, 200, 200), images[0].Destination);
        Assert.Equal(new Rect(75, 75, 50, 50), images[1].Destination);
        Assert.Equal(new Rect(490, 910, 100, 100), images[2].Destination);
    }

    /// <summary>
    /// The image's origin and direction are not set here, so the expected values are the defaults:
    /// left for horizontal, bottom for vertical and radial, and clockwise. The source must be the
    /// whole sprite region, because the command carries the fill amount separately.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, FillOrigin.Left)]
    [InlineData(FillMethod.Vertical, 0.5f, FillOrigin.Bottom)]
    [InlineData(FillMethod.Radial360, 0.75f, FillOrigin.Bottom)]
    public void a_filled_image_draws_its_fill_amount_from_its_origin(FillMethod method, float amount, FillOrigin origin)
    {
        var image = _ui.ImageAt("Bar", Center, new Vector2(400, 40));
        image.Sprite = _sprite;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;

        var fill = Assert.IsType<FilledSpriteCommand>(Assert.Single(_ui.Draw().Commands));

        Assert.Equal((method, amount, origin, true), (fill.Method, fill.Amount, fill.Origin, fill.Clockwise));
        Assert.Equal(_sprite.Region, fill.Source);
    }

    /// <summary>
    /// The property itself limits the value, so no draw is needed. NaN needs its own handling
    /// because Math.Clamp would return it unchanged; here it must become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void fill_amounts_stay_between_zero_and_one(float given, float kept)
    {
        var image = _ui.ImageAt("Bar", Center, new Vector2(400, 40));

        image.FillAmount = given;

        Assert.Equal(kept, image.FillAmount);
    }

    [Fact]
    public void a_sliced_image_passes_its_borders_and_centre_switch()
    {
        var image = _ui.ImageAt("Panel", Center, new Vector2(400, 300));
        image.Sprite = _sprite;
        image.Type = ImageType.Sliced;
        image.FillCenter = false;
        image.PixelsPerUnitMultiplier = 2f;

        var sliced = Assert.IsType<SlicedSpriteCommand>(Assert.Single(_ui.Draw().Commands));

        // The border scale is the inverse of the multiplier: 1 / 2 = 0.5. The border itself is
        // passed on unscaled.
        Assert.Equal((Edges.All(8), false, 0.5f), (sliced.Border, sliced.FillCenter, sliced.BorderScale));
    }

    [Fact]
    public void an_image_without_a_sprite_is_a_rectangle_of_its_colour()
    {
        var image = _ui.ImageAt("Dim", Center, new Vector2(1080, 1920));
        image.Color = new Color(0, 0, 0, 0.5f);

        var sprite = Assert.IsType<SpriteCommand>(Assert.Single(_ui.Draw().Commands));

        // Even a plain rectangle refers to a registered texture, one that holds its pixels in
        // memory, and gets its colour from the tint.
        Assert.True(_ui.Textures.TryGet(sprite.Texture, out var white));
        Assert.NotNull(white.Pixels);
        Assert.Equal(new Color(0, 0, 0, 0.5f), sprite.Tint);
    }

    /// <summary>
    /// The group's 0.5 times the image's 0.5 gives 0.25. Single also proves that the inactive image
    /// and the transparent one produce no command.
    /// </summary>
    [Fact]
    public void group_alpha_multiplies_down_and_invisible_things_are_skipped()
    {
        var holder = UiLayout.Stretch("Holder", _ui.CanvasObject.Transform);
        holder.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var faded = _ui.ImageAt("Faded", Center, new Vector2(100, 100), holder.Transform);
        faded.Color = Color.White.WithAlpha(0.5f);
        _ui.ImageAt("Hidden", Center, new Vector2(100, 100)).GameObject.SetActive(false);
        _ui.ImageAt("Clear", Center, new Vector2(100, 100)).Color = Color.Transparent;

        var image = Assert.IsAssignableFrom<ImageCommand>(Assert.Single(_ui.Draw().Commands));

        Assert.Equal(0.25f, image.Tint.A, 1e-5f);
    }

    [Fact]
    public void a_mask_clips_what_is_drawn_below_it()
    {
        var viewport = UiLayout.Box("Viewport", _ui.CanvasObject.Transform, Center, new Vector2(200, 200));
        viewport.GameObject.AddComponent<RectMask2D>();
        _ui.ImageAt("Inside", new Vector2(100, 100), new Vector2(600, 600), viewport.Transform);
        _ui.ImageAt("After", Center, new Vector2(10, 10));

        var commands = _ui.Draw().Commands;

        // The clip opens before the masked child and closes before the next sibling, so After is
        // drawn unclipped. The viewport has no graphic and adds only the clip pair. Its left edge
        // is 540 - 100 = 440 and its top 960 - 100 = 860.
        Assert.Collection(commands,
            clip => Assert.Equal(new Rect(440, 860, 200, 200), Assert.IsType<ClipCommand>(clip).Area),
            image => Assert.IsAssignableFrom<ImageCommand>(image),
            end => Assert.IsType<EndClipCommand>(end),
            image => Assert.IsAssignableFrom<ImageCommand>(image));
    }

    [Fact]
    public void rotation_is_passed_as_a_clockwise_turn_around_the_pivot()
    {
        var image = _ui.ImageAt("Photo", Center, new Vector2(200, 100));
        image.RectTransform.Pivot = new Vector2(0, 1);
        image.Transform.LocalRotationZ = 7f;

        var command = Assert.IsAssignableFrom<ImageCommand>(Assert.Single(_ui.Draw().Commands));

        // Pivot Y is flipped along with the axis, so the upper left corner (0, 1) becomes (0, 0).
        // A positive LocalRotationZ turns counterclockwise, hence -7 as a clockwise angle.
        Assert.Equal((new Vector2(0, 0), -7f), (command.Pivot, command.Rotation));
    }

    [Fact]
    public void world_sprites_are_drawn_behind_every_canvas_through_the_main_camera()
    {
        _ui.ImageAt("Ui", Center, new Vector2(10, 10));
        var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        // The orthographic size is half the view height, so 3840 world units fill 1920 pixels and
        // everything is drawn at half size. The sprite's offset of 128 from the middle becomes 64,
        // and its 64 by 32 region becomes 32 by 16.
        camera.OrthographicSize = 1920f;
        var picture = new GameObject("Picture").AddComponent<SpriteRenderer>();
        picture.Sprite = _sprite;
        picture.Transform.Position = new Vector3(540 + 128, 960, 0);

        var commands = _ui.Draw().Commands.OfType<SpriteCommand>().ToList();

        // The canvas image was created first, yet the world sprite must come first in the list.
        Assert.Equal(_sprite.Texture, commands[0].Texture);
        Assert.Equal(new Rect(540 + 64 - 16, 960 - 8, 32, 16), commands[0].Destination);
        Assert.NotEqual(_sprite.Texture, commands[1].Texture);
    }

    /// <summary>
    /// Each action hides the photo in one way. Moving it to Y 1500 keeps it on the canvas but above
    /// the mask, which ends at 960 + 200 = 1160. The cover is added to the canvas, two levels above
    /// the photo, as a later sibling of the viewport, so it is drawn in front.
    /// </summary>
    public static TheoryData<string, Action<Image>> HiddenImages => new()
    {
        { "inactive", image => image.GameObject.SetActive(false) },
        { "switched off", image => image.Enabled = false },
        { "fully transparent", image => image.Color = Color.White.WithAlpha(0f) },
        { "filled to nothing", image => (image.Type, image.FillAmount) = (ImageType.Filled, 0f) },
        { "off the canvas", image => image.Transform.Position = new Vector3(-500f, 960f, 0f) },
        { "outside its mask", image => image.Transform.Position = new Vector3(540f, 1500f, 0f) },
        { "under an opaque picture over the whole canvas", image => _ = UiLayout.Stretch("Cover", image.Transform.Parent!.Parent!).GameObject.AddComponent<Image>() },
    };

    [Theory]
    [MemberData(nameof(HiddenImages))]
    public void what_does_not_show_is_not_drawn(string why, Action<Image> hide)
    {
        var viewport = UiLayout.Box("Viewport", _ui.CanvasObject.Transform, Center, new Vector2(1080, 400));
        viewport.GameObject.AddComponent<RectMask2D>();
        var image = _ui.ImageAt("Photo", new Vector2(540, 200), new Vector2(100, 100), viewport.Transform);
        image.Sprite = _sprite;
        // The photo must show before the change, or its absence afterwards would prove nothing.
        Assert.Single(_ui.Draw().Commands.OfType<ImageCommand>());

        hide(image);

        // Commands are matched by texture because the cover case still draws an image, namely the
        // cover.
        Assert.DoesNotContain(_ui.Draw().Commands.OfType<ImageCommand>(), command => command.Texture == _sprite.Texture);
        Assert.NotNull(why);
    }

    [Fact]
    public void an_opaque_picture_over_the_whole_canvas_leaves_out_the_world_and_what_is_behind_it_but_not_what_is_in_front()
    {
        var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        // Half the canvas height as orthographic size draws the world at one unit per pixel, with
        // the picture in view behind the canvas.
        cameraObject.AddComponent<Camera>().OrthographicSize = 960f;
        var picture = new GameObject("Picture").AddComponent<SpriteRenderer>();
        picture.Sprite = _sprite;
        picture.Transform.Position = new Vector3(540, 960, 0);
        _ui.ImageAt("Behind", Center, new Vector2(10, 10));
        var cover = UiLayout.Stretch("Cover", _ui.CanvasObject.Transform).GameObject.AddComponent<Image>();
        cover.Color = new Color(0.2f, 0.3f, 0.3f);
        _ui.ImageAt("Front", Center, new Vector2(20, 20));

        var shown = _ui.Draw().Commands.OfType<ImageCommand>().Select(command => command.Destination.Width).ToList();
        // At alpha 0.99 the cover no longer hides anything, so all four are drawn: the picture,
        // Behind, the cover and Front. The widths above were already copied to a list and are not
        // affected.
        cover.Color = cover.Color.WithAlpha(0.99f);
        var throughTranslucent = _ui.Draw().Commands.OfType<ImageCommand>().Count();

        Assert.Equal([1080f, 20f], shown);
        Assert.Equal(4, throughTranslucent);
    }

    /// <summary>
    /// An unchanged frame must yield the very same command objects, not just equal ones. The
    /// commands are copied with ToList before each Clear because one DrawList serves all three
    /// draws. Moving the image by 10 takes its left edge from 490 to 500, and the new label text
    /// has one run and so one command.
    /// </summary>
    [Fact]
    public void a_still_frame_draws_the_same_commands_and_a_change_shows_in_the_next_frame()
    {
        var image = _ui.ImageAt("Photo", Center, new Vector2(100, 100));
        var label = UiLayout.Box("Text", _ui.CanvasObject.Transform, new Vector2(540, 400), new Vector2(600, 100)).GameObject.AddComponent<Label>();
        label.Text = "Find <b>all</b> the objects";
        var list = new DrawList();
        _ui.System.Draw(list);
        var first = list.Commands.ToList();

        list.Clear();
        _ui.System.Draw(list);
        var still = list.Commands.ToList();
        image.Transform.Position += new Vector3(10f, 0f, 0f);
        label.Text = "Found them";
        list.Clear();
        _ui.System.Draw(list);

        Assert.Equal(first.Count, still.Count);
        Assert.All(first.Zip(still), pair => Assert.Same(pair.First, pair.Second));
        Assert.Equal(500f, list.Commands.OfType<ImageCommand>().Single().Destination.X);
        Assert.Equal("Found them", Assert.IsType<TextCommand>(Assert.Single(list.Commands.OfType<TextCommand>())).Text);
    }
}
