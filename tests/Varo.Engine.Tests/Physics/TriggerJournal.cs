using Varo.Engine.Physics;

namespace Varo.Engine.Tests.Physics;

/// <summary>Writes each contact it hears of as "Enter:other", "Stay:other" or "Exit:other".</summary>
internal sealed class TriggerJournal : Component, ITriggerHandler2D
{
    public readonly List<string> Lines = new();

    public void OnTriggerEnter2D(Collider2D other) => Lines.Add("Enter:" + other.Name);
    public void OnTriggerExit2D(Collider2D other) => Lines.Add("Exit:" + other.Name);
    public void OnTriggerStay2D(Collider2D other) => Lines.Add("Stay:" + other.Name);

    /// <summary>The journal without the stays, which depend on how many frames the overlap lasted.</summary>
    public List<string> Changes => Lines.FindAll(line => !line.StartsWith("Stay:"));
}
