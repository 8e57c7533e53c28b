using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;

namespace Varo.Game.Scenes;

/// <summary>Soft round smoke drifting up: the look the construction dust and the furnishing puff share, each with its
/// own values. With a <see cref="Burst"/> it puffs once over <see cref="Seconds"/>; without, it streams at
/// <see cref="Rate"/> a second.</summary>
internal sealed record SmokePreset(Color Color, FloatRange Size, float EndSize, FloatRange Speed, FloatRange Lifetime, float Rise,
    float Radius, float Spread, float Rate, int Burst = 0, float Seconds = 0)
{
    public ParticleSystem AddTo(GameObject go, ShapeTextures shapes, int order)
    {
        var smoke = go.AddComponent<ParticleSystem>();
        smoke.Sprite = shapes.Circle(64);
        smoke.StartColor = Color;
        smoke.StartSize = Size;
        smoke.EndSize = EndSize;
        smoke.StartSpeed = Speed;
        smoke.StartLifetime = Lifetime;
        smoke.Gravity = new Vector2(0, Rise);
        smoke.Spread = Spread;
        smoke.ShapeRadius = Radius;
        smoke.EmissionRate = Rate;
        if (Burst > 0)
        {
            smoke.CycleBurst = Burst;
            smoke.Duration = Seconds;
            smoke.Loop = false;
        }
        smoke.SortingOrder = order;
        return smoke;
    }
}
