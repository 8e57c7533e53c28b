/*
 * Projects the rectangle's four corners one by one through the object's matrix and the camera, so
 * rotation and skew survive, then queues them as one quad with matching texture corners.
 */
using System.Numerics;

namespace Varo.Engine.Rendering;

/// <summary>Puts a rectangle of an object's local space on screen through the camera.</summary>
internal static class WorldQuad
{
    public static void Emit(DrawList list, Camera camera, in Matrix4x4 toWorld, Rect local, Texture? texture,
        Vector2 uvMin, Vector2 uvMax, Color color, Material? material)
    {
        // A local function cannot capture an `in` parameter, so S reads this copy.
        var m = toWorld;
        Vector2 S(float x, float y)
        {
            var w = Vector3.Transform(new Vector3(x, y, 0), m);
            var s = camera.WorldToScreenPoint(w);
            return new Vector2(s.X, s.Y);
        }

        // V runs down from the image's top row while local Y runs up, so the bottom corners take
        // uvMax.Y.
        var uvBl = new Vector2(uvMin.X, uvMax.Y);
        var uvBr = new Vector2(uvMax.X, uvMax.Y);
        var uvTr = new Vector2(uvMax.X, uvMin.Y);
        var uvTl = new Vector2(uvMin.X, uvMin.Y);
        bool repeat = false;
        // Mapping follows any flip in uvMin and uvMax: tiling 2 with offset 0.5 turns U 0..1 into
        // 0.5..2.5, which repeats unless the material clamps.
        if (material is { MapsUv: true })
        {
            uvBl = material.MapUv(uvBl); uvBr = material.MapUv(uvBr);
            uvTr = material.MapUv(uvTr); uvTl = material.MapUv(uvTl);
            repeat = material.Repeats;
        }
        // Positions and coordinates must keep the same corner order: bottom-left, bottom-right,
        // top-right, top-left.
        list.AddQuad(texture, S(local.X, local.Y), S(local.X + local.Width, local.Y),
            S(local.X + local.Width, local.Y + local.Height), S(local.X, local.Y + local.Height),
            uvBl, uvBr, uvTr, uvTl, color, repeat);
    }
}
