namespace Velmoro.Platform;

public enum PartShape
{
    Ball,

    /// <summary>The upper half of a ball.</summary>
    Dome,

    /// <summary>Upright; with a taper, a cone.</summary>
    Cyl,

    /// <summary>With bevelled edges.</summary>
    Box,

    /// <summary>A level tube around the y axis, whole or an arc centred on +z.</summary>
    Ring,

    /// <summary>Two pyramids base to base.</summary>
    Gem,

    /// <summary>A faceted, uneven ball.</summary>
    Rock,

    /// <summary>A leaf that grows up from its origin and bends toward +z.</summary>
    Blade,
}

/// <summary>One entry of a model's "parts": a primitive, or another model. content/README.md describes the fields.</summary>
internal sealed class ModelPart
{
    public PartShape Shape { get; set; }
    public Model? Model { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 At { get; set; }
    public Vector3 Rot { get; set; }
    public DataNode? Color { get; set; }
    public DataNode? Top { get; set; }
    public DataNode? Bone { get; set; }
    public int Around { get; set; } = 1;
    public bool Mirror { get; set; }
    public int Seg { get; set; }

    /// <summary>
    /// In play, a rock has a quarter of its facets; other shapes have at most eight sides, four rings and a tube of three,
    /// and only four sides where they are as thin as their outline.
    /// </summary>
    public bool Coarse { get; set; }
    public float Taper { get; set; } = 1;
    public float Tube { get; set; } = 0.1f;
    public float Arc { get; set; } = 360;
    public float Ends { get; set; } = 1;
    public float Bevel { get; set; } = 0.012f;
    public float Rough { get; set; } = 0.07f;
    public bool Line { get; set; } = true;
    public bool Flat { get; set; }
    public bool Fine { get; set; }
    public bool Glow { get; set; }
    public bool Gloss { get; set; }
    public bool Soft { get; set; }

    public Finish Finish => Glow ? Finish.Glow : Gloss ? Finish.Gloss : Soft ? Finish.Soft : Finish.Matte;

    public float LongestSide => MathF.Max(Size.X, MathF.Max(Size.Y, Size.Z));

    /// <summary>The placement of each copy that "around" and "mirror" ask for, without the size.</summary>
    public IEnumerable<(Matrix4x4 Placement, bool Mirrored)> Copies()
    {
        var own = Matrix4x4.CreateFromQuaternion(Angles.FromEuler(Rot)) * Matrix4x4.CreateTranslation(At);
        for (int turn = 0; turn < Around; turn++)
        {
            var turned = own * Matrix4x4.CreateRotationY(turn * MathF.Tau / Around);
            yield return (turned, false);
            if (Mirror)
                yield return (turned * Matrix4x4.CreateScale(-1, 1, 1), true);
        }
    }
}
