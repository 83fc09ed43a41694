using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// An orthographic camera looking down z at the world. With the defaults (centred on the reference
/// canvas, half-height 960) one world unit is one screen pixel. Screen points are in the
/// reference canvas's pixels, top-left origin, y down; z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = ReferenceCanvas.Height / 2f;

    /// <summary>The first active camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => FindWithTag(MainCameraTag)?.GetComponent<Camera>();

    private float UnitsPerPixel => OrthographicSize / (ReferenceCanvas.Height / 2f);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var eye = Transform.Position;
        var fromCenter = new Vector2(screen.X - (ReferenceCanvas.Width / 2f), (ReferenceCanvas.Height / 2f) - screen.Y) * UnitsPerPixel;
        return new Vector3(eye.X + fromCenter.X, eye.Y + fromCenter.Y, eye.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var eye = Transform.Position;
        var fromCenter = new Vector2(world.X - eye.X, world.Y - eye.Y) / UnitsPerPixel;
        return new Vector3((ReferenceCanvas.Width / 2f) + fromCenter.X, (ReferenceCanvas.Height / 2f) - fromCenter.Y, world.Z - eye.Z);
    }

    /// <summary>Puts a new camera where it maps the world one to one onto the reference canvas.</summary>
    protected override void Awake()
    {
        if (Transform.LocalPosition == Vector3.Zero)
            Transform.LocalPosition = new Vector3(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height / 2f, -10f);
    }
}
