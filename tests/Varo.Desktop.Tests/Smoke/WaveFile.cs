/*
 * Turns a recorded WAV into floats so that a test can ask how long the sound lasts and when it
 * begins. Load walks the chunks, keeps the format fields and hands what follows the data header to
 * Decode; the constructor is private, so an instance exists only after a successful decode.
 * Channels stay interleaved in Samples, which is why both time calculations divide by rate times
 * channels.
 */
namespace Varo.Desktop.Tests.Smoke;

/// <summary>Reads what OpenAL's wave writer recorded, as samples from -1 to 1. The writer
/// finishes the header only when it closes, so the data runs to the end of the file whatever its size says.</summary>
internal sealed class WaveFile
{
    private WaveFile(int sampleRate, int channels, float[] samples)
    {
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public int SampleRate { get; }
    public int Channels { get; }
    public float[] Samples { get; }
    /// <summary>
    /// Counts interleaved values, not frames: 88200 samples at 44100 Hz in stereo last 1 second.
    /// </summary>
    public double Seconds => Samples.Length / (double)(SampleRate * Channels);

    public static WaveFile Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || System.Text.Encoding.ASCII.GetString(bytes, 0, 4) != "RIFF")
            throw new InvalidDataException($"{path} is not a WAV file");
        int pos = 12, format = 0, channels = 0, rate = 0, bits = 0;
        while (pos + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, pos, 4);
            int size = BitConverter.ToInt32(bytes, pos + 4);
            int body = pos + 8;
            // Has to come before the data chunk, because decoding starts as soon as data is met;
            // until then format and bits are 0, which Decode rejects.
            if (id == "fmt ")
            {
                format = BitConverter.ToUInt16(bytes, body);
                channels = BitConverter.ToUInt16(bytes, body + 2);
                rate = BitConverter.ToInt32(bytes, body + 4);
                bits = BitConverter.ToUInt16(bytes, body + 14);
                if (format == 0xFFFE) format = BitConverter.ToUInt16(bytes, body + 24); // the extensible form's sub-format
            }
            else if (id == "data")
            {
                return new WaveFile(rate, channels, Decode(bytes.AsSpan(body), format, bits));
            }
            // Chunks are padded to an even length, so a 5-byte body moves the position on by 6.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no sound data");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, int format, int bits)
    {
        if (format == 3 && bits == 32)
        {
            // Integer division drops an incomplete last sample: 10 bytes give 2 floats.
            var floats = new float[data.Length / 4];
            for (int i = 0; i < floats.Length; i++) floats[i] = BitConverter.ToSingle(data.Slice(i * 4, 4));
            return floats;
        }
        if (format == 1 && bits == 16)
        {
            var shorts = new float[data.Length / 2];
            // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
            for (int i = 0; i < shorts.Length; i++) shorts[i] = BitConverter.ToInt16(data.Slice(i * 2, 2)) / 32768f;
            return shorts;
        }
        throw new InvalidDataException($"unexpected WAV format {format} with {bits}-bit samples");
    }

    /// <summary>The first moment (in seconds) a sample is louder than <paramref name="level"/>; null when never.</summary>
    public double? FirstSoundAbove(float level)
    {
        for (int i = 0; i < Samples.Length; i++)
            if (MathF.Abs(Samples[i]) > level) return i / (double)(SampleRate * Channels);
        return null;
    }
}
