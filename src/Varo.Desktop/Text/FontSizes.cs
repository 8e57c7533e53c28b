namespace Varo.Desktop.Text;

/// <summary>The pixel sizes fonts are rasterised at. Small sizes are exact; larger ones snap to steps of about
/// 4 %, so a label scaling in or out does not fill the glyph atlas with a hundred sizes.</summary>
internal static class FontSizes
{
    public const int Largest = 512;

    public static int Rasterised(float pixels)
    {
        if (!(pixels >= 1)) return 0;
        int exact = (int)MathF.Round(MathF.Min(pixels, Largest));
        int step = Math.Max(1, (int)MathF.Round(exact / 24f));
        return Math.Max(1, (int)MathF.Round(exact / (float)step) * step);
    }
}
