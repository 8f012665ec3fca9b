/*
 * Works out and paints what scenery does to the ground beneath it. SceneryAbove gathers the placed
 * pieces, which the constructor wraps as props. Paint keeps those whose Reach meets the patch, and
 * passes them to PaintUndergrowth before the plants and paths and to PaintShadows after them.
 * Measure tells tall props from low ones, and Silhouette flattens a primitive into a polygon.
 */
using SkiaSharp;

namespace Velmoro.Platform;

// What scenery does to the ground: darker growth under trees, cast shadows, and a haze where low things meet it.
public sealed partial class GroundPainter
{
    private const float TreeHeight = 1.8f;
    private const float UndergrowthRadius = 3.4f;
    /// <summary>
    /// The 0.3 keeps the directions off the axes, along which a whole side of an upright box would
    /// be equally far.
    /// </summary>
    private static readonly Vector2[] Compass = [.. Enumerable.Range(0, 16).Select(step => Around((step + 0.3f) / 16))];

    /// <summary>
    /// Heights come out relative to the floor, as Silhouette and Measure need.
    /// </summary>
    private static IEnumerable<MeshPiece> SceneryAbove(float floor) =>
        from renderer in RenderList.Current.Renderers.ToArray().OfType<MeshRenderer>()
        where renderer is { Static: true, Mesh: not null }
        from piece in renderer.Mesh!.Pieces.ToArray()
        let inWorld = piece.Placement * renderer.Owner.LocalToWorld
        select piece with { Placement = inWorld * Matrix4x4.CreateTranslation(0, -floor, 0) };

    /// <summary>The outline of a primitive's shadow: its furthest point in each direction of the compass.</summary>
    private static SKPoint[] Silhouette(ReadOnlySpan<Vertex> vertices, in Matrix4x4 placement)
    {
        var corners = new SKPoint[Compass.Length];
        Span<float> furthest = stackalloc float[Compass.Length];
        // Starts below any reach, since a shadow may lie wholly on the negative side of a
        // direction.
        furthest.Fill(float.MinValue);
        foreach (ref readonly var vertex in vertices)
        {
            var point = Vector3.Transform(vertex.Position, placement);
            // The higher a point, the further its shadow slides; one below the ground is not slid
            // backwards.
            var shadow = (point.XZ() + Lighting.ShadowOffset * MathF.Max(point.Y, 0)) * new Vector2(1, -1);
            for (int i = 0; i < Compass.Length; i++)
            {
                float reach = Vector2.Dot(shadow, Compass[i]);
                if (reach > furthest[i])
                    (furthest[i], corners[i]) = (reach, new SKPoint(shadow.X, shadow.Y));
            }
        }
        return corners;
    }

    private Geometry GeometryOf(Prop prop) => prop.Model.GeometryFor(_theme, Detail.Scenery);

    /// <summary>How high a prop stands, and how far it spreads.</summary>
    private (float Height, float Radius) Measure(Prop prop)
    {
        var geometry = GeometryOf(prop);
        // Doubling the centre's height takes the prop to stand on the ground: a centre at 0.9
        // means 1.8 high.
        return (2 * Vector3.Transform(geometry.Center, prop.Placement).Y, geometry.Radius * prop.Placement.LargestScale());
    }

    private void PaintUndergrowth(Brush brush, Prop[] props)
    {
        foreach (var prop in props.Where(prop => Measure(prop).Height > TreeHeight))
            brush.Haze(prop.Foot, UndergrowthRadius, Themed("ground0", 0.7f));
    }

    private void PaintShadows(Brush brush, Prop[] props)
    {
        // One path for all, so that shadows do not darken each other where they overlap.
        using var builder = new SKPathBuilder();
        foreach (var prop in props)
        {
            var geometry = GeometryOf(prop);
            // An empty part would leave its corners at the origin. The outlines run the same way
            // round, so overlaps join instead of cancelling.
            foreach (var part in geometry.Parts.Where(part => part.End.Value > part.Start.Value))
                builder.AddPoly(Silhouette(geometry.Vertices.AsSpan(part), prop.Placement), close: true);
        }
        using var shadows = builder.Detach();
        brush.Canvas.DrawPath(shadows, brush.Fill(Themed("shadow", 0.36f)));

        foreach (var prop in props)
        {
            if (Measure(prop) is { Height: > 0.3f and < TreeHeight, Radius: < 1.2f } size)
                brush.Haze(prop.Foot + new Vector2(0, 0.08f), size.Radius + 0.1f, Themed("shadow", 0.6f));
        }
    }

    private sealed class Prop(Model model, Matrix4x4 placement)
    {
        public Model Model => model;

        public Matrix4x4 Placement => placement;

        public Vector2 Foot => new(placement.M41, -placement.M43);

        /// <summary>The part of the canvas that it can touch.</summary>
        public SKRect Reach
        {
            get
            {
                // This must cover whatever is painted for the prop, or a neighbouring patch would
                // skip it and show a seam. A tree's centre lies above 0.9, hence half of
                // TreeHeight. With no height offset, a size of 1 gives 1.2 + 3.4 = 4.6, and 0.5
                // gives 0.6 + 0.3 = 0.9.
                float size = model.Reach * placement.LargestScale();
                float radius = size * 1.2f + MathF.Abs(placement.M42) + (size > TreeHeight / 2 ? UndergrowthRadius : 0.3f);
                return SKRect.Create(Foot.X - radius, Foot.Y - radius, 2 * radius, 2 * radius);
            }
        }
    }
}
