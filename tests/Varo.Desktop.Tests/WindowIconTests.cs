using System.Buffers.Binary;

namespace Varo.Desktop.Tests;

public sealed class WindowIconTests
{
    // The framework looks the window icon up by this name in the program and hands it to SDL, which reads BMP
    // only; without it the window shows the framework's own logo.
    [Fact]
    public void TheProgramCarriesAWindowIconSdlCanRead()
    {
        using var stream = typeof(DesktopGame).Assembly.GetManifestResourceStream("Icon.bmp");
        Assert.NotNull(stream);
        var bmp = new byte[stream.Length];
        stream.ReadExactly(bmp);

        Assert.Equal("BM", System.Text.Encoding.ASCII.GetString(bmp, 0, 2));
        int pixels = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(10));
        int headerSize = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(14));
        int width = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(18));
        int height = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(22));
        int bitsPerPixel = BinaryPrimitives.ReadUInt16LittleEndian(bmp.AsSpan(28));
        Assert.Equal((256, 256, 32), (width, height, bitsPerPixel));
        // A header that names the alpha channel, or the corners of the rounded tile come out black.
        Assert.True(headerSize >= 108, $"a {headerSize}-byte header carries no alpha mask");
        Assert.Equal(0xFF000000u, BinaryPrimitives.ReadUInt32LittleEndian(bmp.AsSpan(14 + 52)));

        byte Alpha(int x, int y) => bmp[pixels + ((height - 1 - y) * width + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 0));         // a rounded corner
        Assert.Equal(255, Alpha(128, 128));   // the building
    }
}
