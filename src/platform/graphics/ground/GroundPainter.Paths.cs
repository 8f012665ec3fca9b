/*
 * Turns paths and plazas into overlapping blobs and paints them, with the plazas' stones on top.
 * The constructor runs Tread once, which joins the curve points from Follow to points on the plaza
 * rims, and the result stays in _trodden. For each patch PaintPaths picks the blobs nearby, paints
 * them in layers and then calls PaintPlaza. Centres are in canvas space, where y is -z.
 */
using SkiaSharp;

namespace Velmoro.Platform;

// Paths are chains of overlapping blobs, which gives them their scalloped edge.
public sealed partial class GroundPainter
{
    private const float BlobSpacing = 0.33f;
    private const float PavingWidth = 0.57f;
    private static readonly Color Earth = Color.FromRgb(0x9A5A3C);

    /// <summary>
    /// Plazas come with z already negated, while Follow negates it for the paths. The chances hang
    /// on a blob's index in the whole chain, so neighbouring patches see the same blobs.
    /// </summary>
    private static IEnumerable<Blob> Tread(IReadOnlyList<Vector2[]> paths, Vector3[] plazas)
    {
        var rims =
            from plaza in plazas
            let count = (int)(plaza.Z * 13)
            from step in Enumerable.Range(0, count)
            select plaza.AsVector2() + Around((float)step / count) * plaza.Z;
        return paths.SelectMany(Follow).Concat(rims).Select((point, i) => new Blob(
            point + (new Vector2(Chance(i, 0, 0), Chance(i, 0, 1)) - new Vector2(0.5f)) * 0.36f,
            float.Lerp(0.42f, 0.68f, Chance(i, 0, 2)),
            Pebble: Chance(i, 0, 3) < 0.5f ? float.Lerp(0.05f, 0.15f, Chance(i, 0, 4)) : 0));
    }

    /// <summary>Points along a Catmull-Rom curve through a path's own.</summary>
    private static IEnumerable<Vector2> Follow(Vector2[] path)
    {
        // The end points stand in for the neighbours that the first and last stretch lack.
        Vector2 Point(int index) => path[Math.Clamp(index, 0, path.Length - 1)] * new Vector2(1, -1);

        for (int i = 0; i < path.Length - 1; i++)
        {
            Vector2 before = Point(i - 1), from = Point(i), to = Point(i + 1), after = Point(i + 2);
            // Points 1 apart give 4 steps, at t 0, 0.25, 0.5 and 0.75; the end is left to the next
            // stretch. Coinciding points give 0 steps, so nothing divides by zero.
            int steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / BlobSpacing);
            for (int step = 0; step < steps; step++)
            {
                float t = (float)step / steps;
                var bend = 2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before);
                yield return from + t / 2 * (to - before + t * bend);
            }
        }
    }

    private void PaintPaths(Brush brush, SKRect area)
    {
        // The area reaches 1 past the patch and a blob at most 0.74 from its centre, so none is
        // cut off at a seam.
        var blobs = Array.FindAll(_trodden, blob => area.Contains(blob.Center.X, blob.Center.Y));
        var (sand, bank) = (_theme["path"], Color.Lerp(_theme["path"], Earth, 0.24f));
        // Each layer covers all blobs before the next begins, or one blob's rim would cut across
        // its neighbour's sand. The sand's shift leaves 0.09 of bank showing at the top and none
        // at the bottom.
        foreach (var blob in blobs)
            brush.Dot(blob.Center, blob.Radius + 0.06f, _theme["ground0"]);
        foreach (var blob in blobs)
            brush.Dot(blob.Center, blob.Radius, bank);
        foreach (var blob in blobs)
            brush.Dot(blob.Center + new Vector2(0, 0.05f), blob.Radius - 0.04f, sand);
        foreach (var (center, _, pebble) in blobs.Where(blob => blob.Pebble > 0))
        {
            brush.Canvas.DrawOval(center.X, center.Y + 0.03f, pebble * 1.3f, pebble, brush.Fill(bank));
            brush.Canvas.DrawOval(center.X, center.Y, pebble * 1.3f, pebble, brush.Fill(Color.Lerp(sand, Color.White, 0.35f)));
        }
        foreach (var plaza in _plazas.Where(plaza => SKRect.Inflate(area, plaza.Z, plaza.Z).Contains(plaza.X, plaza.Y)))
            PaintPlaza(brush, plaza.AsVector2(), plaza.Z);
    }

    private void PaintPlaza(Brush brush, Vector2 center, float radius)
    {
        var joint = Color.Lerp(_theme["path"], Color.FromRgb(0x7A4A4A), 0.4f);
        var paving = Color.Lerp(_theme["path"], _theme["paving"], 0.65f);
        brush.Dot(center, radius + 0.1f, _theme["path"]);
        // A radius of 2 gives rings at 1.82, 1.25 and 0.68.
        for (float ring = radius - 0.18f; ring > 0.5f; ring -= PavingWidth)
        {
            var circle = SKRect.Create(center.X - ring, center.Y - ring, 2 * ring, 2 * ring);
            var lower = circle with { Top = circle.Top + 0.04f, Bottom = circle.Bottom + 0.04f };
            int stones = (int)MathF.Round(ring * 8.8f);
            for (int stone = 0; stone < stones; stone++)
            {
                bool isMissing = ring > radius - PavingWidth && stone % 7 == 3;
                if (isMissing)
                    continue;
                // The gap of 4.8 / ring degrees is about 0.08 units long whatever the ring, and
                // butt caps keep it open.
                var (start, sweep) = (stone * 360f / stones + ring * 40, 360f / stones - 4.8f / ring);
                var face = Color.Lerp(paving, _theme["stone"], 0.22f * Chance(stone, stones, 0));
                brush.Canvas.DrawArc(lower, start, sweep, useCenter: false, brush.Stroke(joint, 0.5f, SKStrokeCap.Butt));
                brush.Canvas.DrawArc(circle, start, sweep, useCenter: false, brush.Stroke(face, 0.5f, SKStrokeCap.Butt));
            }
        }
    }

    /// <summary>A round piece of path, with the radius of the pebble on it or 0.</summary>
    private readonly record struct Blob(Vector2 Center, float Radius, float Pebble);
}
