using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.Tweens;

namespace Varo.Game;

/// <summary>Draws a room's curtain shut or open by squeezing or stretching its material's tiling (child 1).</summary>
public sealed class TilingControl : Component
{
    public const int ClothChild = 1;
    // Above the room's furniture and the tenant, so a closed curtain hides the shower and the toilet.
    public const int ClothOrder = 16;
    private static readonly Vector2 Open = new(4.4f, 1f);
    private static readonly Vector2 Shut = Vector2.One;

    public Material? material;

    private Tween? _move, _shutting, _opening;

    protected override void Start() => material ??= Cloth()?.Material;

    /// <summary>Closes the curtain.</summary>
    public void MoveCurTain() => Slide(Open, Shut, ref _shutting);

    /// <summary>Opens the curtain.</summary>
    public void MoveToCurTain() => Slide(Shut, Open, ref _opening);

    // The curtain moves at every wash all game long: each way keeps its tween and plays it again.
    private void Slide(Vector2 from, Vector2 to, ref Tween? kept)
    {
        var cloth = Cloth();
        if (cloth != null) cloth.SortingOrder = ClothOrder;
        material ??= cloth?.Material;
        if (material == null) return;
        _move?.Kill();
        material.TextureScale = from;
        _move = kept = kept?.Replay() ?? material.DOTiling(to, 1.5f, GameObject);
    }

    private SpriteRenderer? Cloth() =>
        Transform.ChildCount > ClothChild ? Transform.GetChild(ClothChild).GameObject.GetComponent<SpriteRenderer>() : null;
}
