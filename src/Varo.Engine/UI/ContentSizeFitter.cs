namespace Varo.Engine.UI;

public enum FitMode { Unconstrained, PreferredSize }

/// <summary>Sizes the element to what its content wants (a list's content grows with its rows, a label with its
/// text), from the <see cref="IPreferredSize"/> on the same object, every frame after the per-frame ticks.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    protected internal override void LateUpdate() => Fit();

    /// <summary>Resizes now (the fitter also runs by itself every frame).</summary>
    public void Fit()
    {
        if (Transform is not RectTransform rt || GetComponent<IPreferredSize>() is not { } content) return;
        if (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained) return;
        var size = rt.Size;
        var wanted = content.PreferredSize;
        if (HorizontalFit == FitMode.PreferredSize) size.X = wanted.X;
        if (VerticalFit == FitMode.PreferredSize) size.Y = wanted.Y;
        if (size != rt.Size) rt.SetSize(size);
    }
}
