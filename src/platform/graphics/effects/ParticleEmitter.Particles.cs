using System.Buffers;

namespace Velmoro.Platform;

/// <summary>A live particle as it is to be drawn, in world space; the angle is in degrees.</summary>
public readonly record struct ParticleLook(Vector3 Position, Vector3 Velocity, float Size, float Angle, Color Color);

public sealed partial class ParticleEmitter
{
    private const int MostParticles = 4096;

    // A ring, oldest first, that grows to what the emitter needs. Borrowed, since most emitters live for a moment.
    private Particle[] _particles = [];
    private int _oldest;

    // When the oldest particle dies, kept apart so that a frame with nothing to retire does not reach into the ring.
    private float _oldestDies;

    /// <summary>How many particles <see cref="TryLook"/> can be asked for; a few of them may have died already.</summary>
    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Gives birth to particles now.</summary>
    public void Emit(int count)
    {
        count = Math.Min(count, MostParticles - Count);
        if (count <= 0)
            return;
        MakeRoom(Count + count);
        var random = RenderList.Current.Scatter;
        bool wasEmpty = Count == 0;
        for (int i = 0; i < count; i++)
            At(Count++) = GiveBirth(random);
        if (wasEmpty)
            NoteOldest();
    }

    /// <summary>How a particle looks at a game time; false when it has died or is yet to be born.</summary>
    public bool TryLook(int index, float time, out ParticleLook look)
    {
        ref readonly var particle = ref At(index);
        float age = time - particle.Birth;
        float life = age / particle.Lifetime;
        look = default;
        if (age < 0 || life >= 1)
            return false;

        float speedLeft = Drag > 0 ? MathF.Exp(-Drag * age) : 1;
        var position = particle.Position + particle.Velocity * (Drag > 0 ? (1 - speedLeft) / Drag : age);
        var velocity = particle.Velocity * speedLeft;
        if (Local)
            (position, velocity) = (Owner.ToWorld(position), Vector3.TransformNormal(velocity, Owner.LocalToWorld));
        var fall = new Vector3(0, -Gravity * age * particle.Scale, 0);

        var color = ColorToward(EndColor, life);
        float fade = MathF.Min(FadeIn > life ? life / FadeIn : 1, FadeOut > 1 - life ? (1 - life) / FadeOut : 1);
        look = new ParticleLook(
            position + fall * (age / 2),
            velocity + fall,
            particle.Size * particle.Scale * float.Lerp(1, EndScale, life),
            particle.Angle + particle.Spin * age,
            color with { A = color.A * fade });
        return true;
    }

    protected override void WhenDestroyed()
    {
        Clear();
        SwapRing([]);
    }

    private ref Particle At(int index) => ref _particles[(_oldest + index) % _particles.Length];

    private void RetireOldest()
    {
        while (Count > 0 && _oldestDies <= Clock.Time)
        {
            _oldest = (_oldest + 1) % _particles.Length;
            Count--;
            NoteOldest();
        }
    }

    private void NoteOldest()
    {
        if (Count > 0)
            _oldestDies = At(0).Birth + At(0).Lifetime;
    }

    private void MakeRoom(int needed)
    {
        if (needed <= _particles.Length)
            return;
        var larger = ArrayPool<Particle>.Shared.Rent(needed);
        for (int i = 0; i < Count; i++)
            larger[i] = At(i);
        SwapRing(larger);
    }

    private void SwapRing(Particle[] next)
    {
        ArrayPool<Particle>.Shared.Return(_particles);
        (_particles, _oldest) = (next, 0);
    }

    private Particle GiveBirth(Random random)
    {
        var (position, direction) = PickStart(random);
        var velocity = direction * Speed.Draw(random) + Velocity;
        ref readonly var toWorld = ref Owner.LocalToWorld;
        return new Particle(
            Local ? position : Vector3.Transform(position, toWorld),
            Local ? velocity : Vector3.TransformNormal(velocity, toWorld),
            Clock.Time,
            Lifetime.Draw(random),
            Size.Draw(random),
            toWorld.X.Length(),
            Angle.Draw(random),
            Spin.Draw(random));
    }

    private (Vector3 Position, Vector3 Direction) PickStart(Random random)
    {
        var (sine, cosine) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        var outward = new Vector3(sine, 0, cosine);
        switch (Shape)
        {
            case EmitterShape.Ring:
                return (outward * Radius, outward);
            case EmitterShape.Disc:
                return (outward * Radius * MathF.Sqrt(random.NextSingle()), Vector3.UnitY);
            default:
                float height = random.NextSingle() * 2 - 1;
                var direction = (outward * MathF.Sqrt(1 - height * height)) with { Y = height };
                return (direction * Radius * MathF.Cbrt(random.NextSingle()), direction);
        }
    }

    private readonly record struct Particle(
        Vector3 Position, Vector3 Velocity, float Birth, float Lifetime, float Size, float Scale, float Angle, float Spin);
}
