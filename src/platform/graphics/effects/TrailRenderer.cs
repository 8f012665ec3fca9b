namespace Velmoro.Platform;

/// <summary>A ribbon along the way its object has just come, narrowing and fading toward the tail.</summary>
public sealed class TrailRenderer : Renderer
{
    private const float Teleport = 3;

    // A ring with one point for each of the last frames.
    private Vector3[] _points = [];
    private int _newest;

    /// <summary>The seconds of movement that it shows.</summary>
    public float Time { get; set; } = 0.15f;

    /// <summary>At the head, in the object's units.</summary>
    public float Width { get; set; } = 0.25f;

    /// <summary>The width at the tail, as a share of the head's.</summary>
    public float EndScale { get; set; }

    /// <summary>The colour toward the tail; null keeps <see cref="Renderer.Color"/>.</summary>
    public Color? EndColor { get; set; }

    public int Count { get; private set; }

    /// <summary>Where the object was a number of frames ago.</summary>
    public Vector3 this[int framesAgo] => _points[(_newest - framesAgo + _points.Length) % _points.Length];

    /// <summary>Where the object was a number of frames ago, as a picture partway into the newest frame shows it.</summary>
    public Vector3 Shown(int framesAgo, float share) =>
        share >= 1 || framesAgo + 1 >= Count ? this[framesAgo] : Vector3.Lerp(this[framesAgo + 1], this[framesAgo], share);

    public void Clear() => Count = 0;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Clear();
    }

    protected override void LateEveryFrame()
    {
        int length = Clock.FramesFor(Time) + 1;
        if (_points.Length != length)
            (_points, _newest, Count) = (new Vector3[length], 0, 0);

        var position = Owner.Position;
        if (Count > 0 && Vector3.DistanceSquared(position, this[0]) > Teleport * Teleport)
            Clear();
        _newest = (_newest + 1) % length;
        _points[_newest] = position;
        Count = Math.Min(Count + 1, length);
    }
}
