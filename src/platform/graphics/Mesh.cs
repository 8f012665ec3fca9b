namespace Velmoro.Platform;

/// <summary>A model and its place within a mesh.</summary>
public readonly record struct MeshPiece(Model Model, Matrix4x4 Placement);

/// <summary>
/// What a <see cref="MeshRenderer"/> draws: any number of placed models. Pieces of one model are drawn together, so
/// combining copies no triangles.
/// </summary>
/// <param name="part">Which of the pieces it draws. They are not copied, so meshes can share them.</param>
public sealed class Mesh(MeshPiece[] pieces, Range part)
{
    public Mesh(MeshPiece[] pieces) : this(pieces, ..) { }

    public ReadOnlySpan<MeshPiece> Pieces => pieces.AsSpan(part);

    /// <summary>One mesh of all that the sources draw, active or not, as it stands now, in the target's own space.</summary>
    public static Mesh Combine(SceneObject target, IEnumerable<MeshRenderer> sources)
    {
        var toTarget = target.WorldToLocal;
        var combined = new List<MeshPiece>(sources.TryGetNonEnumeratedCount(out int count) ? count : 0);
        foreach (var source in sources)
        {
            if (source.Mesh is not { } mesh)
                continue;
            var placement = source.Owner.LocalToWorld * toTarget;
            foreach (var piece in mesh.Pieces)
                combined.Add(piece with { Placement = piece.Placement * placement });
        }
        return new Mesh([.. combined]);
    }
}
