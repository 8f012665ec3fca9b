using static Velmoro.Client.EscapeConfig;

namespace Velmoro.Client;

/// <summary>Shows the poison circle where the server has it. What the gas does to a hero is the server's matter.</summary>
public sealed class CircleController : Component
{
    /// <summary>Far outside every map, until the first snapshot.</summary>
    private const float FirstRadius = 400;

    private ParticleRing[] _rings = [];
    private SphereCollider sphere = null!;
    private HazeRenderer _haze = null!;

    /// <summary>The radius of the fixed plan at the server's time, which is also noted in the blackboard.</summary>
    public static float ComputerRedius()
    {
        var play = TempNetData.Instance;
        if (play.serverTime >= play.circleEndTime || play.serverTime <= play.circleStartTime)
        {
            play.circleScaleTime = 0;
            return play.circleRadius = play.serverTime >= play.circleEndTime ? smokeEndRadius : smokeStartRadius;
        }

        int second = play.CircleSecond, period = 0;
        while (second > escapeTime[period + 1])
            period++;
        int stage = period / 2;
        if (period % 2 == 0)
        {
            (play.circleRadiusNext, play.circleScaleTime) = (somkeRadius[stage + 1], somkeTweenTime[stage]);
            return play.circleRadius = somkeRadius[stage];
        }
        float shrunk = (float)(second - escapeTime[period]) / somkeTweenTime[stage + 1];
        return play.circleRadius = float.Lerp(somkeRadius[stage], somkeRadius[stage + 1], shrunk);
    }

    public void Begin() => Owner.SetActive(true);

    public void refreshSmogByData(ToxicSmog smog)
    {
        Owner.LocalPosition = Owner.LocalPosition with { X = smog.x, Z = smog.y };
        UpdateSphere(smog.radius);
        MiniMapManager.Instance.setFogRadius(smog.radius);
    }

    public void UpdateSphere(float radius)
    {
        sphere.Radius = _haze.Radius = radius;
        foreach (var (emitter, baseRadius, baseRate) in _rings)
            (emitter.Radius, emitter.Rate) = (radius, baseRate * radius / baseRadius / 2);
    }

    protected override void WhenCreated()
    {
        _rings = [RingOf("smoke"), RingOf("kulou")];
        sphere = Owner.Require<SphereCollider>("sphere");
        _haze = Owner.Require<HazeRenderer>("haze");
        UpdateSphere(FirstRadius);
    }

    private ParticleRing RingOf(string child)
    {
        var emitter = Owner.Require<ParticleEmitter>(child);
        return new ParticleRing(emitter, emitter.Radius, emitter.Rate);
    }

    /// <summary>An emitter with the radius and rate of its template, so that it can stay equally dense at any size.</summary>
    private readonly record struct ParticleRing(ParticleEmitter Emitter, float BaseRadius, float BaseRate);
}
