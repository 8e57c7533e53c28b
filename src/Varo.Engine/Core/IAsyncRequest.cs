namespace Varo.Engine;

/// <summary>Work that finishes off the main thread (a file read, an asset load). A routine that yields one
/// resumes in the first frame after <see cref="IsDone"/> turns true.</summary>
public interface IAsyncRequest
{
    bool IsDone { get; }
}
