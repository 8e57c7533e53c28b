using System.Numerics;

namespace Varo.Engine.Rendering;

/// <summary>Orthographic camera looking down -z at the world. Screen points are pixels of the game view,
/// origin bottom-left, y up; z of a screen point is the distance in front of the camera.</summary>
public sealed class Camera : Component
{
    /// <summary>Half of the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.53f, 0.81f, 0.98f);

    private ScreenInfo Screen => Scene.Screen;

    protected internal override void OnEnable() => Scene.AddCamera(this);
    protected internal override void OnDisable() => Scene.RemoveCamera(this);
    public float Aspect => (float)Screen.Width / Screen.Height;
    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var cam = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(
            (world.X - cam.X) * ppu + Screen.Width * 0.5f,
            (world.Y - cam.Y) * ppu + Screen.Height * 0.5f,
            world.Z - cam.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var cam = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(
            (screen.X - Screen.Width * 0.5f) / ppu + cam.X,
            (screen.Y - Screen.Height * 0.5f) / ppu + cam.Y,
            cam.Z + screen.Z);
    }

    /// <summary>Viewport points run 0..1 across the view.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Screen.Width, s.Y / Screen.Height, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z));
}
