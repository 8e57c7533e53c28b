/*
 * Writes damaged files into a temporary content folder, loads them by name through an AssetStore,
 * and checks both what comes back and what was logged. A broken picture gives a grey 128x128
 * sprite, a broken sound gives null, and a missing file of either kind gives null with a different
 * message. xUnit builds a new instance for each test case, so the folder and the log hold only
 * that case's files and lines.
 */
using System.Text;
using Varo.Engine.Assets;
using Varo.Engine.Rendering;
using Varo.Engine.Tests.Persistence;

namespace Varo.Engine.Tests.Content;

/// <summary>A content folder with damaged files: each is named in one warning and the game gets the sane stand-in.</summary>
public sealed class BrokenAssetTests : IDisposable
{
    private readonly TempDirectory _content = new();
    private readonly Log _log = new();

    /// <summary>
    /// File.WriteAllBytes and mkfifo do not create parent folders, so both must exist before a test
    /// puts a file in them.
    /// </summary>
    public BrokenAssetTests()
    {
        Directory.CreateDirectory(_content.File("sprites"));
        Directory.CreateDirectory(_content.File("audio"));
    }

    public void Dispose() => _content.Dispose();

    private static readonly byte[] PngStart = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// The hand-built rows are the signature, a chunk length of 13, the IHDR tag, then width and
    /// height as big-endian numbers. In the last row 0x1001 makes 4097 rows of only 64 pixels,
    /// about 262,000 in all, so the height has to be refused by itself and not for the total size.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenPictures => new()
    {
        { "empty", [] },
        { "text", Encoding.UTF8.GetBytes("not a picture at all, just some text") },
        { "cut header", PngStart },
        { "zero size", [.. PngStart, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0, 0, 0, 0, 0, 0] },
        // Decoded, 16,000² pixels would take a gigabyte and seconds of the first frame.
        { "16,000 px wide", [.. PngStart, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0x3E, 0x80, 0, 0, 0x3E, 0x80, 8, 6, 0, 0, 0] },
        { "just too tall", [.. PngStart, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0, 64, 0, 0, 0x10, 0x01, 8, 6, 0, 0, 0] },
    };

    [Fact]
    public async Task APipeUnderAPicturesNameIsBrokenRatherThanAHang()
    {
        if (!OperatingSystem.IsLinux()) return;
        var file = _content.File("sprites/coin.png");
        // Waiting for mkfifo to end makes sure the pipe exists before the load; otherwise the
        // store could find no file and the test would take the not-found path.
        System.Diagnostics.Process.Start("mkfifo", file).WaitForExit();

        // A read of a pipe nobody writes to would block for good; on a pool thread with a time
        // limit it fails this test instead of stalling the run.
        var sprite = await Task.Run(() => new AssetStore(_content.Path, _log).LoadSprite("sprites/coin")).WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Equal((128, 128), (sprite!.Texture.Width, sprite.Texture.Height));
        Assert.Single(_log.Lines, l => l.Contains("is not a regular file"));
    }

    /// <summary>
    /// The first value of each row only labels the case in the test's name, hence the discarded
    /// parameter.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenPictures))]
    public void ABrokenPictureIsAPlainPlaceholderNamedInAWarning(string _, byte[] bytes)
    {
        var file = _content.File("sprites/coin.png");
        File.WriteAllBytes(file, bytes);

        var sprite = new AssetStore(_content.Path, _log).LoadSprite("sprites/coin");

        Assert.NotNull(sprite);
        Assert.Equal((128, 128), (sprite.Texture.Width, sprite.Texture.Height));
        // Four bytes a pixel, in RGBA order: the same grey everywhere, fully opaque.
        Assert.All(sprite.Texture.Rgba!.Chunk(4), px => Assert.Equal(new byte[] { 0xC4, 0xC4, 0xC4, 0xFF }, px));
        Assert.Single(_log.Lines, l => l.StartsWith($"warn: sprite file {file} is broken", StringComparison.Ordinal));
        Assert.False(_log.Contains("asset not found"));
    }

    /// <summary>
    /// The rows fail at different depths: no header, a wrong form type, a missing chunk, then
    /// well-formed chunks with an unsupported format or channel count. The size FF FF FF 7F is
    /// little-endian 2,147,483,647, the largest int, so adding an offset to it in int arithmetic
    /// would overflow.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenSounds => new()
    {
        { "empty", [] },
        { "invalid text", [0xFF, 0xFE, 0xC3, 0x28, 0xA0, 0xA1, 0xE2, 0x28, 0xA1, 0xF0, 0x28, 0x8C, 0xBC, 0x00] },
        { "riff without wave", Encoding.ASCII.GetBytes("RIFF\u0004\0\0\0JUNKxxxxxxxxxxxxxxxx") },
        { "chunk sizes past the end", [.. Encoding.ASCII.GetBytes("RIFF\0\0\0\0WAVEfmt "), 0xFF, 0xFF, 0xFF, 0x7F, 1, 0] },
        { "no format chunk", [.. Encoding.ASCII.GetBytes("RIFF\0\0\0\0WAVEdata"), 4, 0, 0, 0, 1, 2, 3, 4] },
        { "a format no player takes (MP3 inside)", Wav(format: 0x55, channels: 1) },
        { "nine channels", Wav(format: 1, channels: 9) },
    };

    /// <summary>A WAV of four bytes of sound at 8 kHz, 16 bits.</summary>
    private static byte[] Wav(ushort format, ushort channels)
    {
        var bytes = new List<byte>(Encoding.ASCII.GetBytes("RIFF\0\0\0\0WAVEfmt "));
        bytes.AddRange(BitConverter.GetBytes(16));
        bytes.AddRange(BitConverter.GetBytes(format));
        bytes.AddRange(BitConverter.GetBytes(channels));
        bytes.AddRange(BitConverter.GetBytes(8000));
        bytes.AddRange(BitConverter.GetBytes(8000 * 2 * channels));
        // The casts matter: these two fields are two bytes wide, and an int would write four and
        // shift everything after it. For nine channels the frame size is 18 bytes.
        bytes.AddRange(BitConverter.GetBytes((ushort)(2 * channels)));
        bytes.AddRange(BitConverter.GetBytes((ushort)16));
        bytes.AddRange(Encoding.ASCII.GetBytes("data"));
        bytes.AddRange(BitConverter.GetBytes(4));
        bytes.AddRange(new byte[4]);
        return [.. bytes];
    }

    [Theory]
    [MemberData(nameof(BrokenSounds))]
    public void ABrokenSoundIsSkippedAndNamedInAWarning(string _, byte[] bytes)
    {
        var file = _content.File("audio/coin.wav");
        File.WriteAllBytes(file, bytes);

        var clip = new AssetStore(_content.Path, _log).LoadClip("audio/coin");

        Assert.Null(clip);
        // Assert.Single without a filter demands that the warning is the whole log; only its start
        // is compared, leaving the text after it free.
        Assert.Equal($"warn: sound file {file} is broken", Assert.Single(_log.Lines)[..($"warn: sound file {file} is broken".Length)]);
    }

    [Fact]
    public void AMissingFileIsStillReportedAsNotFound()
    {
        var store = new AssetStore(_content.Path, _log);

        // Unlike a broken picture, a missing one gets no placeholder.
        Assert.Null(store.LoadSprite("sprites/none"));
        Assert.Null(store.LoadClip("audio/none"));
        Assert.True(_log.Contains("asset not found: Texture 'sprites/none'"));
        Assert.True(_log.Contains("asset not found: AudioClip 'audio/none'"));
    }
}
