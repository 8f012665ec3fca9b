namespace Velmoro.Platform;

/// <summary>Where particles are born, in the emitter's own space, and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>Within a ball, outward.</summary>
    Sphere,

    /// <summary>On the edge of a level circle, outward.</summary>
    Ring,

    /// <summary>Within a level circle, upward.</summary>
    Disc,
}

/// <summary>
/// Emits small pictures. It starts afresh whenever it is switched on. A particle's flight is worked out from its age when
/// it is drawn, so a frame costs only the births. On an object with a widget it draws among the widgets, in their units.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    private float _elapsed;
    private float _owed;
    private bool _burstDue;
    private Vector3 _lastPosition;
    private Widget? _widget;

    public Picture? Picture { get; set; }

    /// <summary>Camera, Flat or Ground.</summary>
    public Facing Facing { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the emitter travels.</summary>
    public float RateOverDistance { get; set; }

    /// <summary>Particles at once, at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds before the first round.</summary>
    public float Delay { get; set; }

    /// <summary>The seconds that a round lasts; 0 for ever.</summary>
    public float Duration { get; set; }

    public bool Loop { get; set; }

    /// <summary>While false no particles are born; those alive fly on.</summary>
    public bool Emitting { get; set; } = true;

    public EmitterShape Shape { get; set; }

    public float Radius { get; set; }

    /// <summary>Particles move with the emitter, instead of staying where they were born.</summary>
    public bool Local { get; set; }

    /// <summary>In seconds.</summary>
    public Spread Lifetime { get; set; } = 0.5f;

    /// <summary>Along the direction that the shape gives.</summary>
    public Spread Speed { get; set; }

    /// <summary>Added to every particle's speed, in the emitter's own space.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Downward acceleration; negative rises.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly the starting speed dies away, per second.</summary>
    public float Drag { get; set; }

    public Spread Size { get; set; } = 0.3f;

    /// <summary>The size at death, as a share of the size at birth.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>The colour at death; null keeps <see cref="Renderer.Color"/>.</summary>
    public Color? EndColor { get; set; }

    /// <summary>The share of its life over which a particle appears.</summary>
    public float FadeIn { get; set; }

    /// <summary>The share of its life over which a particle vanishes.</summary>
    public float FadeOut { get; set; } = 0.4f;

    /// <summary>The turn of the picture at birth, in degrees.</summary>
    public Spread Angle { get; set; }

    /// <summary>In degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Above 0, the picture's right side points along the flight and it is this many times as long as wide.</summary>
    public float Stretch { get; set; }

    public bool IsAmongWidgets => _widget is not null;

    /// <summary>The greatest height that a particle reaches, in the emitter's own units.</summary>
    public float LargestSize => Size.Most * MathF.Max(1, EndScale);

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Clear();
        _widget = Get<Widget>();
        (_elapsed, _owed, _burstDue) = (0, 0, true);
    }

    protected override void LateEveryFrame()
    {
        var position = Owner.Position;
        if (_elapsed == 0)
            _lastPosition = position;
        _elapsed += Clock.Delta;
        RetireOldest();
        if (Emitting && _elapsed > Delay)
            EmitWhatIsDue(Vector3.Distance(position, _lastPosition));
        _lastPosition = position;
        if (RenderQueue != 0)
            _widget?.Depth = RenderQueue;
    }

    private void EmitWhatIsDue(float travelled)
    {
        const float Teleport = 3;
        if (Duration > 0 && _elapsed > Delay + Duration && !_burstDue)
        {
            if (!Loop)
                return;
            _elapsed -= Duration;
            _burstDue = true;
        }
        _owed += Rate * Clock.Delta + (travelled < Teleport ? RateOverDistance * travelled : 0) + (_burstDue ? Burst : 0);
        _burstDue = false;
        Emit((int)_owed);
        _owed %= 1;
    }
}
