namespace Velmoro.Platform;

/// <summary>How a flat picture stands in the world.</summary>
public enum Facing
{
    /// <summary>Upright toward the camera.</summary>
    Camera,

    /// <summary>Level at its own height, its right side along the object's x axis: arrows, slashes.</summary>
    Flat,

    /// <summary>Level on the ground below the object, under every model: rings, scorch marks.</summary>
    Ground,

    /// <summary>In the object's own xy plane.</summary>
    Object,
}

/// <summary>A picture in the world.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Picture? Picture { get; set; }

    /// <summary>Width and height in the object's units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the picture that is at the object, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Anchor { get; set; } = new(0.5f);

    public Facing Facing { get; set; }

    /// <summary>Degrees a second that the picture turns in its own plane.</summary>
    public float Spin { get; set; }

    /// <summary>How far it floats up and down, in world units.</summary>
    public float Bob { get; set; }
}
