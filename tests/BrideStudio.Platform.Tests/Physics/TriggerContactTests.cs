/*
 * Steps small 2D worlds one frame at a time and compares the complete, ordered list of contact
 * callbacks. Add gives each object a collider and a ContactRecorder, and Frame returns what the
 * recorders wrote in one step. Most tests run a first frame to set up a contact, change something,
 * then read the next frame. The last test asks the colliders directly whether they overlap,
 * without stepping.
 */
using System.Numerics;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Physics;

namespace BrideStudio.Platform.Tests.Physics;

public class TriggerContactTests
{
    private readonly World _world = new();
    /// <summary>
    /// Shared by the recorders, so it also shows the order of calls between objects.
    /// </summary>
    private readonly List<string> _journal = new();

    /// <summary>
    /// The order of Add calls matters: objects created earlier come first in the expected lists.
    /// The collider is returned so that a test can move, disable or destroy its object later.
    /// </summary>
    private T Add<T>(string name, Vector2 position, bool trigger = false) where T : Collider2D, new()
    {
        var obj = _world.CreateObject(name);
        obj.Transform.Position = new Vector3(position, 0);
        obj.AddComponent<ContactRecorder>().Journal = _journal;
        var c = obj.AddComponent<T>();
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// Clears first so that the result covers this step alone, and returns a copy because the next
    /// call empties the same list.
    /// </summary>
    private List<string> Frame()
    {
        _journal.Clear();
        _world.Step(1f / 60);
        return new List<string>(_journal);
    }

    [Fact]
    public void A_lasting_trigger_contact_is_reported_to_both_objects_every_frame()
    {
        Add<CircleCollider2D>("face", Vector2.Zero, trigger: true);
        Add<BoxCollider2D>("brush", new Vector2(0.5f, 0));

        // The first frame already reports stay, with no separate enter call. One trigger in the
        // pair is enough for both sides to be told.
        for (var i = 0; i < 3; i++)
            Assert.Equal(["face stay brush", "brush stay face"], Frame());
    }

    [Fact]
    public void Separating_ends_the_contact_once()
    {
        Add<CircleCollider2D>("face", Vector2.Zero, trigger: true);
        var brush = Add<BoxCollider2D>("brush", new Vector2(0.5f, 0));
        // The contact must exist before it can end; without this frame there would be no exit to
        // report.
        Frame();

        brush.Transform.Position = new Vector3(3, 0, 0);

        Assert.Equal(["face exit brush", "brush exit face"], Frame());
        // The exit is reported in one frame only, although the two stay apart.
        Assert.Empty(Frame());
    }

    [Fact]
    public void Disabling_a_collider_ends_its_contacts()
    {
        Add<CircleCollider2D>("face", Vector2.Zero, trigger: true);
        var brush = Add<BoxCollider2D>("brush", new Vector2(0.5f, 0));
        Frame();

        // Only the collider is switched off, so the brush object still hears its own exit, unlike
        // an object that is deactivated.
        brush.Enabled = false;

        Assert.Equal(["face exit brush", "brush exit face"], Frame());
        Assert.Empty(Frame());
    }

    [Fact]
    public void Deactivating_or_destroying_an_object_tells_only_the_one_left()
    {
        Add<CircleCollider2D>("face", Vector2.Zero, trigger: true);
        var brush = Add<BoxCollider2D>("brush", new Vector2(0.5f, 0));
        var soap = Add<BoxCollider2D>("soap", new Vector2(-0.5f, 0));
        Frame();

        // Deactivation works at once, so brush is silent and face alone gets the exit. Destroying
        // soap still lets it take part in the coming frame, which reports a last stay to both;
        // face hears its exit one frame later.
        brush.Object.SetActive(false);
        _world.Destroy(soap.Object);

        Assert.Equal(["face stay soap", "soap stay face", "face exit brush"], Frame());
        Assert.Equal(["face exit soap"], Frame());
    }

    [Fact]
    public void In_one_frame_stays_come_in_object_order_before_exits()
    {
        Add<CircleCollider2D>("face", Vector2.Zero, trigger: true);
        // At 1.1 apart the two circles do not touch each other, but the soap between them touches
        // both. That gives two contacts, one to last and one to end.
        var dirt = Add<CircleCollider2D>("dirt", new Vector2(1.1f, 0), trigger: true);
        Add<BoxCollider2D>("soap", new Vector2(0.5f, 0));
        Frame();

        dirt.Transform.Position = new Vector3(5, 0, 0);

        // The lasting contact comes first, then the ended one, and within each pair the object
        // created earlier is told first.
        Assert.Equal(["face stay soap", "soap stay face", "dirt exit soap", "soap exit dirt"], Frame());
    }

    /// <summary>
    /// Neither collider is a trigger, so the pair gets a single enter when it meets and nothing
    /// while it lasts.
    /// </summary>
    [Fact]
    public void Solid_colliders_meet_once_per_contact_and_raise_no_trigger_calls()
    {
        Add<BoxCollider2D>("catcher", Vector2.Zero);
        var butterfly = Add<CircleCollider2D>("butterfly", new Vector2(0.5f, 0));

        Assert.Equal(["catcher enter butterfly", "butterfly enter catcher"], Frame());
        Assert.Empty(Frame());

        // Parting raises no call but must still be noticed, or the return would not count as a new
        // contact.
        butterfly.Transform.Position = new Vector3(4, 0, 0);
        Assert.Empty(Frame());
        butterfly.Transform.Position = new Vector3(0.2f, 0, 0);
        Assert.Equal(["catcher enter butterfly", "butterfly enter catcher"], Frame());
    }

    /// <summary>
    /// A default box reaches 0.5 from its centre, so beside a box 2 wide the limit is 1 + 0.5: 1.4
    /// overlaps and 1.6 does not. Scaled by 2 the limit is 2.5. The circle scaled 0.5 by 3 must
    /// reach 3 upwards to touch at 3.4. At (1.3, 1.3) the box's nearest corner is (0.8, 0.8), about
    /// 1.13 from the centre, so it misses although the bounding boxes overlap.
    /// </summary>
    public static TheoryData<Collider2D, Vector3, Vector3, Collider2D, Vector3, bool> Shapes => new()
    {
        // first shape, its position, its scale, second shape, its position, overlap
        { new BoxCollider2D { Size = new(2, 1) }, Vector3.Zero, Vector3.One, new BoxCollider2D(), new Vector3(1.4f, 0, 0), true },
        { new BoxCollider2D { Size = new(2, 1) }, Vector3.Zero, Vector3.One, new BoxCollider2D(), new Vector3(1.6f, 0, 0), false },
        { new BoxCollider2D { Size = new(2, 1) }, Vector3.Zero, new Vector3(2, 1, 1), new BoxCollider2D(), new Vector3(2.4f, 0, 0), true },
        { new BoxCollider2D { Offset = new(0, 3) }, Vector3.Zero, Vector3.One, new BoxCollider2D(), new Vector3(0, 2.2f, 0), true },
        { new CircleCollider2D { Radius = 1 }, Vector3.Zero, Vector3.One, new CircleCollider2D(), new Vector3(1.4f, 0, 0), true },
        { new CircleCollider2D { Radius = 1 }, Vector3.Zero, new Vector3(0.5f, 3, 1), new CircleCollider2D(), new Vector3(0, 3.4f, 0), true },
        { new CircleCollider2D { Radius = 1 }, Vector3.Zero, Vector3.One, new BoxCollider2D(), new Vector3(1.3f, 1.3f, 0), false },
        { new CircleCollider2D { Radius = 1 }, Vector3.Zero, Vector3.One, new BoxCollider2D(), new Vector3(1.2f, 0.2f, 0), true },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_overlap_after_offset_and_scale(Collider2D a, Vector3 aPosition, Vector3 aScale, Collider2D b, Vector3 bPosition, bool overlap)
    {
        var first = _world.CreateObject("a");
        first.Transform.Position = aPosition;
        first.Transform.LocalScale = aScale;
        // The table's own instance is attached, so its size, radius and offset stay as set there.
        first.AddComponent(a);
        var second = _world.CreateObject("b");
        second.Transform.Position = bPosition;
        second.AddComponent(b);

        Assert.Equal(overlap, a.Overlaps(b));
        // Asked both ways, because a circle against a box must give the same answer as the box
        // against the circle.
        Assert.Equal(overlap, b.Overlaps(a));
    }
}
