namespace Velmoro.Server;

/// <summary>The legs of one of the server's own fighters, which keep it out of walls: no client will.</summary>
public sealed class Walker(Battle battle, Fighter self)
{
    /// <summary>The speed at which clients walk a remote hero; any other would stutter or lag there.</summary>
    public const float Speed = 5;

    private const float SpeedInGrass = 0.7f;
    private const float TurnsPerSecond = 12;
    private const float Arrival = 0.35f;
    private const float SawWariness = 3;
    private const float SpikeWariness = 0.5f;
    private const float Elbowroom = 1.3f;

    /// <summary>The places still to pass, the next one last.</summary>
    private List<Vector2> _route = [];

    private Vector2 _steering;

    public Vector2 Heading { get; private set; } = -Vector2.UnitY;

    public Vector2? Goal => _route.Count > 0 ? _route[0] : null;

    public bool IsIdle => _route.Count == 0 && _steering == Vector2.Zero;

    /// <summary>Its last step was mostly lost against a wall.</summary>
    public bool IsBlocked { get; private set; }

    /// <summary>Walks round whatever is in the way. It stays where it is if there is no way.</summary>
    public void GoTo(Vector2 goal) => (_route, _steering) = (battle.Terrain.Route(self.Position, goal), Vector2.Zero);

    /// <summary>Walks in a direction, sliding along walls.</summary>
    public void Steer(Vector2 direction)
    {
        _route.Clear();
        _steering = direction.Unit();
    }

    public void Stop() => Steer(Vector2.Zero);

    public void Step()
    {
        var wish = ((_route.Count > 0 ? FollowRoute() : _steering) + Aversion()).Unit();
        var from = self.Position;
        float stride = Speed * battle.Delta * (battle.Terrain.HasGrass(from) ? SpeedInGrass : 1);
        if (wish != Vector2.Zero)
        {
            bool swerves = self.IsMoving && !IsBlocked && Vector2.Dot(Heading, wish) > 0;
            Heading = swerves ? Vector2.Lerp(Heading, wish, MathF.Min(TurnsPerSecond * battle.Delta, 1)).Unit() : wish;
            self.Position = battle.Terrain.Slide(from, Heading * stride);
        }
        self.IsMoving = self.Position != from;
        bool wasBlocked = IsBlocked;
        IsBlocked = wish != Vector2.Zero && from.DistanceTo(self.Position) < stride / 3;

        // It has swerved or been jostled off its route. If a fresh one is no better, its brain will choose another goal.
        if (IsBlocked && Goal is { } goal)
            _route = wasBlocked ? [] : battle.Terrain.Route(self.Position, goal);
    }

    private Vector2 FollowRoute()
    {
        while (_route.Count > 1 && battle.Terrain.CanWalk(self.Position, _route[^2]))
            _route.RemoveAt(_route.Count - 1);
        if (self.Position.DistanceTo(_route[^1]) < Arrival)
            _route.RemoveAt(_route.Count - 1);
        return _route.Count > 0 ? self.Position.Toward(_route[^1]) : Vector2.Zero;
    }

    /// <summary>A push away from saws, from spikes that it has strayed on to, and from other bodies.</summary>
    private Vector2 Aversion()
    {
        var push = Vector2.Zero;
        if (self.Monster is not null)
            return push;
        foreach (var rail in battle.Terrain.Map.Saws)
            push += 3 * AwayFrom(Hazards.SawOn(rail, battle.Elapsed).Position, SawWariness);
        foreach (var spikes in battle.Terrain.Map.Spikes)
        {
            if (_route.Count == 0 && spikes.Grow(SpikeWariness).Contains(self.Position))
                push += 2 * spikes.Center.Toward(self.Position);
        }
        foreach (var other in battle.Fighters)
        {
            if (!IsIdle && other != self && battle.IsOnField(other))
                push += AwayFrom(other.Position, Elbowroom);
        }
        return push;
    }

    private Vector2 AwayFrom(Vector2 place, float reach) =>
        place.Toward(self.Position) * MathF.Max(1 - place.DistanceTo(self.Position) / reach, 0);
}
