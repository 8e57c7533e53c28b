using System.Buffers.Binary;

namespace Varo.Desktop.Text;

/// <summary>
/// Reads a font file's table directory before the rasteriser sees it. The rasteriser trusts the file's offsets
/// and reads out of bounds on a damaged one, which ends the process instead of throwing; a file whose directory
/// is whole, and whose tables all lie inside it, is safe to hand over.
/// </summary>
internal static class FontFileCheck
{
    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Null when the file looks like a whole TrueType/OpenType font, else what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "the file is too short to be a font";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) // 1.0, "OTTO", "true"
            return version == 0x74746366 ? "a font collection; one face must be extracted" : "not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0 || 12 + 16L * tables > font.Length) return "its table directory runs past the end of the file";
        var found = new HashSet<string>();
        for (int i = 0; i < tables; i++)
        {
            var record = font.Slice(12 + 16 * i, 16);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length) return $"its '{tag}' table runs past the end of the file";
            found.Add(tag);
        }
        if (!found.Contains("glyf") && !found.Contains("CFF ")) return "it has no glyph outlines";
        var missing = Required.Where(t => !found.Contains(t)).ToArray();
        return missing.Length > 0 ? $"it lacks the table(s) {string.Join(", ", missing)}" : null;
    }
}
