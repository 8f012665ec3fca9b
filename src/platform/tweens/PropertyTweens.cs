namespace Velmoro.Platform;

/// <summary>A component with a colour that <see cref="TweenColor"/> can change.</summary>
public interface ITinted
{
    Color Color { get; set; }
}

public sealed class TweenPosition : Tween
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    /// <summary>The two ends are world positions, not local ones.</summary>
    public bool WorldSpace { get; set; }

    private protected override void Apply(float share)
    {
        if (WorldSpace)
            Owner.Position = Vector3.Lerp(From, To, share);
        else
            Owner.LocalPosition = Vector3.Lerp(From, To, share);
    }
}

/// <summary>Flies from where the object is when it first plays to wherever another object is.</summary>
public sealed class TweenTransform : Tween
{
    private Vector3? _from;

    public SceneObject? To { get; set; }

    private protected override void Apply(float share)
    {
        _from ??= Owner.LocalPosition;
        if (To != null)
            Owner.LocalPosition = Vector3.Lerp(_from.Value, Owner.Parent?.ToLocal(To.Position) ?? To.Position, share);
    }
}

public sealed class TweenScale : Tween
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    private protected override void Apply(float share) => Owner.LocalScale = Vector3.Lerp(From, To, share);
}

/// <summary>Turns between two sets of local Euler angles, so 0 to 360 is a whole turn.</summary>
public sealed class TweenRotation : Tween
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    private protected override void Apply(float share) => Owner.LocalEuler = Vector3.Lerp(From, To, share);
}

/// <summary>Fades the object and everything below it through its <see cref="SceneObject.Opacity"/>.</summary>
public sealed class TweenAlpha : Tween
{
    public float From { get; set; } = 1;

    public float To { get; set; } = 1;

    private protected override void Apply(float share) => Owner.Opacity = Math.Clamp(float.Lerp(From, To, share), 0, 1);
}

public sealed class TweenColor : Tween
{
    public Color From { get; set; } = Color.White;

    public Color To { get; set; } = Color.White;

    private protected override void Apply(float share) => Get<ITinted>()?.Color = Color.Lerp(From, To, share);
}
