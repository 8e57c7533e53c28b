using Varo.Engine;
using Varo.StoreWriter;

// Rewrites every key with a new generation in a tight loop, flushing after each, until it is killed.
using var store = SettingsStore.Open(args[0], new Log());
int generation = store.GetInt("int0") + 1;
Console.WriteLine("ready");
for (; ; generation++)
{
    foreach (var (key, kind) in WriterPattern.Keys())
    {
        switch (kind)
        {
            case WriterPattern.Kind.Int: store.SetInt(key, generation); break;
            case WriterPattern.Kind.Float: store.SetFloat(key, WriterPattern.FloatOf(generation)); break;
            default: store.SetString(key, WriterPattern.TextOf(generation, key)); break;
        }
    }
    store.Flush();
}
