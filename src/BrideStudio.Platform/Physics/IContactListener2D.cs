namespace BrideStudio.Platform.Physics;

/// <summary>
/// A behaviour told of its object's 2D contacts, once per frame before starts and updates (see
/// <see cref="Physics2DWorld"/>); it implements the calls it cares for.
/// </summary>
public interface IContactListener2D
{
    /// <summary>Every physics step while this object's collider touches a trigger (or is one touching another).</summary>
    void OnTriggerStay2D(Collider2D other) { }

    /// <summary>When a trigger contact of this object ends.</summary>
    void OnTriggerExit2D(Collider2D other) { }

    /// <summary>When a solid (non-trigger) contact of this object begins.</summary>
    void OnCollisionEnter2D(Collider2D other) { }
}
