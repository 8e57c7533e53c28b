using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;

namespace Varo.Game.Scenes;

/// <summary>A one-off burst of sprites thrown upwards that fall back under gravity: the coins over a reward, the
/// stars over a celebration.</summary>
internal sealed record BurstPreset(string Sprite, FloatRange Size, float EndSize, FloatRange Speed, FloatRange Lifetime,
    float Gravity, float Spread, int Count, float Seconds, float Radius = 0)
{
    public ParticleSystem AddTo(GameObject go, Scene scene, int order)
    {
        var burst = go.AddComponent<ParticleSystem>();
        burst.Sprite = scene.Assets.LoadSprite("sprites/" + Sprite);
        burst.StartSize = Size;
        burst.EndSize = EndSize;
        burst.StartSpeed = Speed;
        burst.StartLifetime = Lifetime;
        burst.Gravity = new Vector2(0, Gravity);
        burst.Angle = 90f;
        burst.Spread = Spread;
        burst.ShapeRadius = Radius;
        burst.EmissionRate = 0;
        burst.CycleBurst = Count;
        burst.Duration = Seconds;
        burst.Loop = false;
        burst.SortingOrder = order;
        return burst;
    }
}
