namespace Varo.Engine.Audio;

/// <summary>A sound of the content folder. The host keeps its decoded form in <see cref="HostHandle"/>.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string path, float lengthSeconds)
    {
        Name = name;
        Path = path;
        Length = lengthSeconds;
    }

    public string Name { get; }
    public string Path { get; }
    public float Length { get; }
    public object? HostHandle { get; set; }

    public override string ToString() => Name;
}
