using Varo.Engine;

namespace Varo.Game.Scenes;

/// <summary>Stacks the roots on a canvas by <see cref="PanelLayer"/>: each placed root goes to the top of its layer,
/// whatever order the builders ran in. Every root on the canvas is placed through it.</summary>
internal sealed class CanvasLayers(Transform canvas)
{
    private readonly int[] _counts = new int[Enum.GetValues<PanelLayer>().Length];

    public Transform Canvas => canvas;

    /// <summary>Moves <paramref name="root"/>, a child of the canvas, to the top of <paramref name="layer"/>.</summary>
    public T Place<T>(T root, PanelLayer layer) where T : Component
    {
        if (root.Transform.Parent != canvas)
            throw new InvalidOperationException($"'{root.GameObject.Name}' is not on the canvas '{canvas.GameObject.Name}'");
        int top = 0;
        for (int i = 0; i <= (int)layer; i++) top += _counts[i];
        root.Transform.SetSiblingIndex(top);
        _counts[(int)layer]++;
        return root;
    }
}
