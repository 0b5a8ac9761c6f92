using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;

namespace BrideStudio.Platform.Tests.Physics;

/// <summary>Writes every contact callback of its object into a shared journal, as "self stay other".</summary>
internal sealed class ContactRecorder : Behaviour, IContactListener2D
{
    public List<string> Journal { get; set; } = new();

    public void OnTriggerStay2D(Collider2D other) => Journal.Add($"{Object.Name} stay {other.Object.Name}");
    public void OnTriggerExit2D(Collider2D other) => Journal.Add($"{Object.Name} exit {other.Object.Name}");
    public void OnCollisionEnter2D(Collider2D other) => Journal.Add($"{Object.Name} enter {other.Object.Name}");
}
