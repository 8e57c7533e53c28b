namespace Varo.Engine;

/// <summary>Changes made while a batch is open reach the file together or not at all: the writer waits for the
/// batch to close before it copies the values. Batches nest; close each one on the thread that opened it.</summary>
public readonly struct SettingsBatch : IDisposable
{
    private readonly SettingsMap? _values;

    internal SettingsBatch(SettingsMap values)
    {
        _values = values;
        values.Hold();
    }

    public void Dispose() => _values?.Release();
}
