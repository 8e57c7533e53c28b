namespace Varo.StoreWriter;

/// <summary>What the writer stores in each generation, shared with the test that checks the survivors.
/// Keys are written in <see cref="Keys"/> order, so a saved snapshot has newer generations first.</summary>
public static class WriterPattern
{
    public const int KeyCount = 200;

    public static IEnumerable<(string Key, Kind Kind)> Keys()
    {
        for (int i = 0; i < KeyCount; i++)
        {
            yield return ($"int{i}", Kind.Int);
            yield return ($"float{i}", Kind.Float);
            yield return ($"text{i}", Kind.Text);
        }
    }

    // Floats g + 0.5 are exact for any generation the test reaches.
    public static float FloatOf(int generation) => generation + 0.5f;

    /// <summary>A few KB that name their generation and key, so a torn or mixed-up value shows.</summary>
    public static string TextOf(int generation, string key) =>
        $"{generation}|{key}|" + string.Concat(Enumerable.Repeat($"公寓{generation}-{key};", 200));

    public static int GenerationOfText(string text) =>
        int.TryParse(text.AsSpan(0, Math.Max(0, text.IndexOf('|'))), out int generation) ? generation : -1;

    public enum Kind
    {
        Int,
        Float,
        Text,
    }
}
