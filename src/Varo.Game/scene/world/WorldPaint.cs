using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;

namespace Varo.Game.Scenes;

/// <summary>Paints the outdoors: boxes and pictures that follow day and night, and the street's lamps. Day/night tints
/// a renderer's colour, so a plain box carries its colour in the texture and keeps its renderer white.</summary>
internal sealed class WorldPaint(Scene scene, ShapeTextures shapes, SolidSprites solids, List<SpriteRenderer> tinted)
{
    public SpriteRenderer Box(string name, Transform parent, Vector2 center, Vector2 size, Color color, int order, Sprite? sprite = null, bool tint = true)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(center, 0);
        var r = go.AddComponent<SpriteRenderer>();
        bool plain = sprite == null;
        r.Sprite = plain && tint ? solids.Of(color) : sprite;
        r.Size = size;
        r.Color = plain && tint ? Color.White : color;
        r.SortingOrder = order;
        if (tint) tinted.Add(r);
        return r;
    }

    public SpriteRenderer Picture(string name, Transform parent, string sprite, Vector2 center, float size, int order) =>
        Box(name, parent, center, new Vector2(size, size), Color.White, order, scene.Assets.LoadSprite("sprites/" + sprite));

    /// <summary>A lamp by the street's far kerb at <paramref name="x"/>; returns its glow, which the night switches on.</summary>
    public GameObject StreetLamp(string name, Transform parent, float x)
    {
        var lamp = new GameObject(name, parent);
        lamp.Transform.LocalPosition = new Vector3(x, WorldScene.GroundY - 4.2f, 0);
        Box("Pole", lamp.Transform, new Vector2(0, 0.9f), new Vector2(0.12f, 1.8f), Color.FromHex("#4B5563"), WorldScene.BlockOrder + 2);
        Box("Head", lamp.Transform, new Vector2(0, 1.85f), new Vector2(0.5f, 0.2f), Color.FromHex("#374151"), WorldScene.BlockOrder + 2);
        var glow = Box("Light", lamp.Transform, new Vector2(0, 1.6f), new Vector2(1.1f, 1.1f), Color.FromHex("#FFE38AD0"), WorldScene.LightOrder,
            shapes.SoftShadow(128, 60, 40), tint: false);
        glow.GameObject.SetActive(false);
        return glow.GameObject;
    }
}
