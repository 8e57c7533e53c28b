using System.Diagnostics.CodeAnalysis;

namespace Varo.Engine;

/// <summary>The one way to ask whether a reference still stands for something in the scene:
/// a destroyed object or component counts as none.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this GameObject? obj) => obj is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) =>
        component is { IsDestroyed: false };
}
