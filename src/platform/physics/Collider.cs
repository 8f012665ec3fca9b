namespace Velmoro.Platform;

/// <summary>Hears the overlaps of the colliders on its own object. At least one collider of a pair must be a trigger.</summary>
public interface ITriggerListener
{
    /// <summary>Once for each new overlap; of several in one step, in the order they were met.</summary>
    void WhenTriggerEntered(Collider other) { }

    /// <summary>In every physics step of an overlap, the first included.</summary>
    void WhileInTrigger(Collider other) { }

    /// <summary>When the two have moved apart; not when one of them was switched off or destroyed.</summary>
    void WhenTriggerLeft(Collider other) { }
}

/// <summary>
/// A volume that follows its object, from its start on. A solid one on or below a <see cref="RigidBody"/> is kept out
/// of the solid ones that have none; a trigger only reports overlaps.
/// </summary>
public abstract class Collider : Component
{
    private int _poseVersion;

    private protected Collider() { }

    public bool IsTrigger { get; set => field = Reshaped(value); }

    /// <summary>A probe meets other colliders, but none meets it, so a swarm of them is cheap. Set it before the start.</summary>
    public bool IsProbe { get; set; }

    /// <summary>Solid colliders block each other only within one layer.</summary>
    public string Layer { get; set; } = "";

    public Vector3 Center { get; set => field = Reshaped(value); }

    /// <summary>The tag of the collider's object.</summary>
    public string Tag => Owner.Tag;

    internal Shape Shape { get; private set; }

    internal RigidBody? Body { get; private set; }

    /// <summary>The move that led to the present place; zero after a jump.</summary>
    internal Vector3 Travel { get; private set; }

    /// <summary>The colliders that this one overlapped in the last step, if anything on its object listens.</summary>
    internal List<Contact> Contacts => field ??= [];

    /// <summary>Counts the times it was switched off, so that an overlap from before that is not taken for the same one.</summary>
    internal int Life { get; private set; }

    internal GridEntry Entry;

    /// <summary>False from the moment it is switched off or doomed, which drops its pairs for the rest of the step.</summary>
    internal bool IsLive => IsRunning && !IsDoomed && !Owner.IsDoomed;

    /// <summary>Brings <see cref="Shape"/> up to date, and answers whether it changed.</summary>
    internal bool Refresh()
    {
        // A move this long in one step is a respawn or a new placement, and touches nothing on the way.
        const float LongestFlight = 3;

        Travel = Vector3.Zero;
        if (_poseVersion == Owner.PoseVersion)
            return false;

        var before = Shape;
        _poseVersion = Owner.PoseVersion;
        Shape = MakeShape(Owner.ToWorld(Center), Vector3.Abs(Owner.Scale));
        Body = Owner.GetInParents<RigidBody>();
        if (Entry.IsListed && Vector3.Distance(before.Center, Shape.Center) <= LongestFlight)
            Travel = Shape.Center - before.Center;
        return true;
    }

    /// <summary>Has the next step treat the collider as changed.</summary>
    internal void Invalidate() => _poseVersion = 0;

    protected sealed override void WhenStarted() => App.State<PhysicsWorld>().Add(this);

    protected sealed override void WhenDisabled()
    {
        Life++;
        Invalidate();
        Contacts.Clear();
        if (Entry.IsListed)
            App.State<PhysicsWorld>().Grid.Remove(this);
    }

    private protected abstract Shape MakeShape(Vector3 center, Vector3 scale);

    private protected T Reshaped<T>(T value)
    {
        Invalidate();
        return value;
    }
}

/// <summary>An overlap with another collider, in one of that collider's lives.</summary>
internal readonly record struct Contact(Collider Other, int Life)
{
    public bool Holds => Other.IsLive && Other.Life == Life;
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => field = Reshaped(value); } = Vector3.One;

    private protected override Shape MakeShape(Vector3 center, Vector3 scale) =>
        Shape.Box(center, Owner.Rotation, Vector3.Abs(Size) * scale / 2);
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set => field = Reshaped(value); } = 0.5f;

    private protected override Shape MakeShape(Vector3 center, Vector3 scale) =>
        Shape.Sphere(center, Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)));
}
