namespace Velmoro.Platform;

/// <summary>Something drawn in the world while the component is enabled and its object active.</summary>
public abstract class Renderer : Component, ITinted
{
    /// <summary>Multiplies what is drawn; an alpha below 1 makes it see-through, as does the object's opacity.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>How far it adds light instead of covering what is behind it, from 0 to 1.</summary>
    public float Glow { get; set; }

    /// <summary>Among flat things, a higher queue draws later; within one queue the nearer draws later.</summary>
    public int RenderQueue { get; set; }

    /// <summary>Draws a flat thing over all models, instead of letting nearer ones hide it.</summary>
    public bool OnTop { get; set; }

    /// <summary>The radius of a soft round shadow on the ground below; 0 for none.</summary>
    public float Shadow { get; set; }

    /// <summary>Rises with each renderer that is switched on; of two at one place, the later draws later.</summary>
    public int Serial { get; internal set; }

    internal int ListIndex { get; set; }

    /// <summary>The object's local-to-world matrix as a picture between two frames shows it, while it is drawn.</summary>
    public Matrix4x4 ShownToWorld(FrameBlend blend) =>
        blend.IsWhole ? Owner.LocalToWorld : RenderList.Current.ShownPoseOf(this).ToWorld(Owner, blend);

    /// <summary>The colour part of the way to another, which fades with this one; null is no change.</summary>
    public Color ColorToward(Color? end, float share) =>
        end is { } last ? Color.Lerp(Color, last with { A = last.A * Alpha }, share) : Color;

    protected override void WhenEnabled() => RenderList.Current.Add(this);

    protected override void WhenDisabled() => RenderList.Current.Remove(this);
}
