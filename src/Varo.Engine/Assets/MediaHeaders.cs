using System.Buffers.Binary;

namespace Varo.Engine.Assets;

/// <summary>Reads just enough of PNG and WAV files to know their size without decoding them (the host decodes).</summary>
internal static class MediaHeaders
{
    // A pipe or a device under an asset's name would hang or never end the read.
    private static FileStream OpenRegular(string path) =>
        RegularFile.Open(path, out var problem) ?? throw new IOException(problem);

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryReadPngSize(string path, out int width, out int height)
    {
        width = height = 0;
        Span<byte> head = stackalloc byte[24];
        using var f = OpenRegular(path);
        if (f.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) return false;
        if (!head[..8].SequenceEqual(PngSignature)) return false;
        width = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
        height = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
        return width > 0 && height > 0;
    }

    /// <summary>Length in seconds of a RIFF/WAVE file, from its format and data chunks; false also for a format or a
    /// channel count no player takes (PCM, float and the two ADPCMs, mono or stereo).</summary>
    public static bool TryReadWavLength(string path, out float seconds)
    {
        seconds = 0;
        using var f = OpenRegular(path);
        using var r = new BinaryReader(f);
        if (f.Length < 12 || new string(r.ReadChars(4)) != "RIFF") return false;
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") return false;
        int byteRate = 0;
        while (f.Position + 8 <= f.Length)
        {
            var id = new string(r.ReadChars(4));
            int size = r.ReadInt32();
            if (id == "fmt ")
            {
                ushort format = r.ReadUInt16(), channels = r.ReadUInt16();
                if (format is not (1 or 2 or 3 or 0x11 or 0xFFFE) || channels is not (1 or 2)) return false;
                r.ReadInt32();
                byteRate = r.ReadInt32();
                f.Position += size - 12;
            }
            else if (id == "data")
            {
                if (byteRate <= 0) return false;
                seconds = (float)size / byteRate;
                return true;
            }
            else f.Position += size + (size & 1);
        }
        return false;
    }
}
