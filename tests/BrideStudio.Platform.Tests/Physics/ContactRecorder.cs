using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;

namespace BrideStudio.Platform.Tests.Physics;

/// <summary>Writes every contact callback of its object into a shared journal, as "self stay other".</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<string> Journal { get; set; } = new();

    protected internal override void OnTriggerStay2D(Collider2D other) => Journal.Add($"{Object.Name} stay {other.Object.Name}");
    protected internal override void OnTriggerExit2D(Collider2D other) => Journal.Add($"{Object.Name} exit {other.Object.Name}");
    protected internal override void OnCollisionEnter2D(Collider2D other) => Journal.Add($"{Object.Name} enter {other.Object.Name}");
}
