namespace Varo.Desktop.Text;

/// <summary>The pixel sizes fonts are rasterised at. Small sizes are exact; larger ones snap to steps of about
/// 4 %, so a label scaling in or out does not fill the glyph atlas with a hundred sizes. While a label's size is
/// changing it is rasterised on a coarser ladder (<see cref="WhileScaling"/>).</summary>
internal static class FontSizes
{
    public const int Largest = 512;

    // From 8 px up in steps of a quarter: every pop-in, shrinking pop-up and zoom passes through these same few.
    private static readonly int[] Ladder = MakeLadder();

    public static int Rasterised(float pixels)
    {
        if (!(pixels >= 1)) return 0;
        int exact = (int)MathF.Round(MathF.Min(pixels, Largest));
        int step = Math.Max(1, (int)MathF.Round(exact / 24f));
        return Math.Max(1, (int)MathF.Round(exact / (float)step) * step);
    }

    /// <summary>The size for a label whose size changed since its last frame: the nearest rung of the ladder, so
    /// that animations stop adding sizes (each new one is a font and glyphs made again) once the ladder is used.
    /// The glyphs are scaled to the exact size on screen; at rest the label gets its own size again.</summary>
    public static int WhileScaling(float pixels)
    {
        if (!(pixels >= 1)) return 0;
        int best = Ladder[0];
        foreach (int rung in Ladder)
            if (MathF.Abs(MathF.Log(rung / pixels)) < MathF.Abs(MathF.Log(best / pixels))) best = rung;
        return best;
    }

    private static int[] MakeLadder()
    {
        var rungs = new List<int>();
        for (float size = 8; size <= Largest; size *= 1.25f) rungs.Add((int)MathF.Round(size, MidpointRounding.AwayFromZero));
        return [.. rungs];
    }
}
