using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.Tweens;

namespace Varo.Game;

/// <summary>Scrolls the toilet text strip (child 6) up through its material's texture offset.</summary>
public sealed class OffsetControl : Component
{
    private const int ScrollChild = 6;
    private static readonly Vector2 From = new(0.24f, -1.54f);
    private static readonly Vector2 To = new(0.24f, 0f);

    public Material? material;

    private Tween? _scroll;

    protected override void Start() => material ??= Strip()?.GetComponent<SpriteRenderer>()?.Material;

    public void MoveCurTxt()
    {
        var strip = Strip();
        if (strip == null || material == null) return;
        _scroll?.Kill();
        strip.SetActive(true);
        material.TextureOffset = From;
        // Played again at every visit to the toilet rather than made anew.
        _scroll = _scroll?.Replay() ?? material.DOOffset(To, 5f, GameObject).OnComplete(HideStrip);
    }

    // A method, not a lambda over the strip: a captured local costs an object at every call, tween made or not.
    private void HideStrip() => Strip()?.SetActive(false);

    private GameObject? Strip() =>
        Transform.ChildCount > ScrollChild ? Transform.GetChild(ScrollChild).GameObject : null;
}
