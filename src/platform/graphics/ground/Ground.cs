namespace Velmoro.Platform;

/// <summary>
/// The endless tiled floor at its object's height, with flowers, paths and the shadows of static models. All positions are world
/// x and z. It is painted as it stands when first drawn.
/// </summary>
public sealed class Ground : Component
{
    /// <summary>Also recolours the models of the scene.</summary>
    public Theme? Theme { get; set; }

    /// <summary>Trodden paths, each a smooth curve through its points.</summary>
    public IReadOnlyList<Vector2[]> Paths { get; set; } = [];

    /// <summary>Round paved places, as x, z and radius.</summary>
    public IReadOnlyList<Vector3> Plazas { get; set; } = [];

    /// <summary>The play area around the origin, outside which the floor is darker; 0 for no edge.</summary>
    public Vector2 Size { get; set; }

    protected override void WhenEnabled() => RenderList.Current.Grounds.Add(this);

    protected override void WhenDisabled() => RenderList.Current.Grounds.Remove(this);
}
