namespace Varo.Engine.Rendering;

/// <summary>An image the host uploads once: either a file of the content folder or pixels made in code.
/// The host keeps its own GPU object in <see cref="HostHandle"/>.</summary>
public sealed class Texture
{
    private Texture(string name, int width, int height, string? path, byte[]? rgba)
    {
        Name = name;
        Width = width;
        Height = height;
        Path = path;
        Rgba = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>PNG file to load, when the texture comes from the content folder.</summary>
    public string? Path { get; }

    /// <summary>Premultiplied RGBA pixels, row by row from the top, when made in code.</summary>
    public byte[]? Rgba { get; }

    public object? HostHandle { get; set; }

    public static Texture FromFile(string name, string path, int width, int height) => new(name, width, height, path, null);

    public static Texture FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        return new Texture(name, width, height, null, rgba);
    }
}
