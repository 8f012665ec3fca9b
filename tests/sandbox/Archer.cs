/*
 * Turns joystick events into a hero's walking, aiming and shooting. WhenStarted subscribes Steer
 * and Finish to the joystick; Steer sets velocity, aim and facing while a stick is held, and
 * Finish stops the hero or lets an arrow go. LateEveryFrame then reads the resulting velocity to
 * choose the clip and to move the follower.
 */
namespace Velmoro.Sandbox;

/// <summary>A hero that walks by one stick and shoots when the other is let go.</summary>
public sealed class Archer : Component
{
    private const float Speed = 5;
    private const float FadeSeconds = 0.1f;

    /// <summary>
    /// Starts along +x and outlives each shot, so a release without a new aim still has a
    /// direction.
    /// </summary>
    private Vector2 _aim = Vector2.UnitX;
    private bool _isAiming;

    /// <summary>The animated figure, which faces +x.</summary>
    public ClipPlayer Figure { get; set; } = null!;

    public Template Arrow { get; set; } = null!;

    public Sound Twang { get; set; } = null!;

    /// <summary>What follows the hero without turning with it: the camera.</summary>
    public SceneObject Follower { get; set; } = null!;

    private RigidBody Body => Require<RigidBody>();

    protected override void WhenStarted()
    {
        Joystick.AimOrigin = Owner;
        Joystick.MoveStarted += move => Log.Info($"holding {move.Name}");
        Joystick.Moved += Steer;
        Joystick.MoveEnded += Finish;
    }

    protected override void LateEveryFrame()
    {
        // Each frame closes 15 percent of the gap: a distance of 1 becomes 0.85, then 0.7225. The
        // height is held at zero.
        Follower.Position = Vector3.Lerp(Follower.Position, Owner.Position with { Y = 0 }, 0.15f);
        string wanted = Body.Velocity == Vector3.Zero ? "stand" : "run";
        // A running attack clip is left to finish, and a clip already playing is not started
        // again.
        if (!Figure.IsPlaying(wanted) && !Figure.IsPlaying("attack"))
            Figure.CrossFade(wanted, FadeSeconds);
    }

    private static Vector3 OnGround(Vector2 axes) => new(axes.X, 0, axes.Y);

    private void Steer(JoystickMove move)
    {
        // A zero vector has no direction, and normalizing it would put NaN into the aim.
        if (move.Axes == Vector2.Zero)
            return;
        if (move.Name == "MoveJoy")
            Body.Velocity = OnGround(move.Axes) * Speed;
        else
            (_aim, _isAiming) = (Vector2.Normalize(move.Axes), true);

        // While aiming, the aim decides the facing, so the hero can walk one way and look another.
        var facing = _isAiming ? _aim : move.Axes;
        // A positive turn about Y carries +x toward -z, hence the minus: axes (0, 1) give 90
        // degrees, and a turn of -90 faces +z.
        Figure.Owner.LocalEuler = new Vector3(0, -float.RadiansToDegrees(MathF.Atan2(facing.Y, facing.X)), 0);
    }

    private void Finish(JoystickMove move)
    {
        if (move.Name == "MoveJoy")
        {
            Body.Velocity = Vector3.Zero;
            Log.Info($"stopped at {Owner.Position.X:0.0} {Owner.Position.Z:0.0}");
            return;
        }

        _isAiming = false;
        var arrow = Arrow.Instantiate();
        (arrow.Position, arrow.Rotation) = (Owner.Position + OnGround(_aim), Figure.Owner.Rotation);
        Figure.Play("attack");
        Audio.Play(Twang);
        Log.Info($"shot toward {_aim.X:0.0} {_aim.Y:0.0}");
    }
}
