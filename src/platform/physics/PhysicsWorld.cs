/*
 * Advances the physics by one step. Velocities move the bodies first, then colliders whose pose
 * changed rebuild their shapes and are listed again in the grid that the wall solver and the
 * trigger reporter share. Solids are pushed out of walls next, so overlaps are detected at the
 * corrected places, and listeners are told last.
 */
namespace Velmoro.Platform;

/// <summary>One physics step: bodies move, solids leave the walls, and triggers report.</summary>
internal sealed class PhysicsWorld : FrameSystem
{
    private readonly List<RigidBody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _carried = [];
    private readonly WallSolver _walls;
    private readonly TriggerReporter _triggers;

    /// <summary>
    /// Grid's initializer runs before this body, so both helpers get the same finished grid.
    /// </summary>
    public PhysicsWorld()
        : base(FramePhase.Physics) => (_walls, _triggers) = (new WallSolver(Grid), new TriggerReporter(Grid));

    public ColliderGrid Grid { get; } = new();

    public void Add(RigidBody body) => _bodies.Add(body);

    public void Add(Collider collider) => _colliders.Add(collider);

    protected override void Step()
    {
        // Only destroyed entries leave the lists; switched-off ones stay, and the loops below that
        // move, place and push skip them.
        _bodies.RemoveAll(static body => body.IsDestroyed);
        _colliders.RemoveAll(static collider => collider.IsDestroyed);

        MoveBodies();
        PlaceColliders();
        LeaveWalls();
        foreach (var collider in _colliders)
            _triggers.Detect(collider);

        // What listeners switch off while they are told belongs to the next step's changes.
        Grid.EndStep();
        _triggers.Report();
    }

    private void MoveBodies()
    {
        foreach (var body in _bodies)
        {
            if (body.IsRunning && body.Velocity != Vector3.Zero)
                body.Owner.Position += body.Velocity * Clock.Delta;
        }
    }

    private void PlaceColliders()
    {
        foreach (var collider in _colliders)
        {
            if (collider.IsRunning && collider.Refresh())
                Grid.Place(collider);
        }
    }

    private void LeaveWalls()
    {
        foreach (var collider in _colliders)
        {
            // Refresh looks up Body, so this test relies on PlaceColliders having run.
            if (collider.IsTrigger || !collider.IsRunning || collider.Body == null)
                continue;
            var push = _walls.WayOut(collider);
            if (push == Vector3.Zero)
                continue;

            // The push shifts the body's whole object, so its colliders are placed again at once
            // for those solved later in this loop.
            collider.Body.Owner.Position += push;
            _carried.Clear();
            collider.Body.Owner.CollectInChildren(_carried);
            foreach (var carried in _carried)
            {
                // An unlisted collider is switched off or not yet placed, and must not enter the
                // grid here.
                if (carried.Entry.IsListed && carried.Refresh())
                    Grid.Place(carried);
            }
        }
    }
}
