/*
 * Checks the mapping between screen pixels, whose y runs down, and world units, whose y runs up,
 * and which camera counts as the main one.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tests.Support;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class CameraTests : PlatformTest
{
    [Theory]
    [InlineData(0f, 0f, 0f, 1920f)]
    [InlineData(540f, 960f, 540f, 960f)]
    [InlineData(1080f, 1920f, 1080f, 0f)]
    [InlineData(100f, 200f, 100f, 1720f)]
    public void a_default_main_camera_maps_screen_pixels_one_to_one_onto_the_world(float sx, float sy, float wx, float wy)
    {
        var camera = MainCamera();

        var world = camera.ScreenToWorldPoint(new Vector3(sx, sy, 10f));

        // The depth of 10 in the screen point lands on world z 0, and mapping back returns the
        // same depth.
        Assert.Equal(new Vector3(wx, wy, 0f), world);
        Assert.Equal(new Vector3(sx, sy, 10f), camera.WorldToScreenPoint(world));
    }

    [Fact]
    public void a_moved_and_widened_camera_scales_and_shifts_the_mapping()
    {
        var camera = MainCamera();
        camera.Transform.Position = new Vector3(0, 0, -10);
        // The size is half the view height, so 3840 units now cover 1920 pixels, two units each.
        // Pixel (640, 1160) is 100 right of and 200 below the screen centre, which gives (200,
        // -400).
        camera.OrthographicSize = 1920f;

        Assert.Equal(new Vector3(-1080, 1920, 0), camera.ScreenToWorldPoint(new Vector3(0, 0, 10)));
        Assert.Equal(new Vector3(200, -400, 0), camera.ScreenToWorldPoint(new Vector3(640, 1160, 10)));
    }

    [Fact]
    public void main_is_the_active_camera_tagged_as_main()
    {
        new GameObject("Other").AddComponent<Camera>();
        Assert.Null(Camera.Main);

        var main = MainCamera();
        Assert.Same(main, Camera.Main);
        main.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    private static Camera MainCamera()
    {
        var gameObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        return gameObject.AddComponent<Camera>();
    }
}
