namespace Velmoro.Client;

// What grows by itself: ankle-high plants at the feet of obstacles, the hedge that marks the edge, and the forest beyond.
internal sealed partial class SceneryPlanner
{
    private const float TuftSpacing = 0.6f;
    private const float HedgeSpacing = 1.05f;
    private const float HedgeOffset = 1.2f;
    private const float ForestSpacing = 2.5f;

    /// <summary>As far as the widest view reaches past the edge.</summary>
    private const float ForestDepth = 23;

    private const float ForestGap = 2.2f;

    /// <summary>The camera looks from the south, where nearer trees would hide whoever walks along the edge.</summary>
    private const float SouthernForestGap = 2.9f;

    private float Edge => map.Size / 2f;

    private static IEnumerable<float> Steps(float reach, float spacing)
    {
        int count = (int)MathF.Round(2 * reach / spacing);
        return Enumerable.Range(0, count).Select(step => float.Lerp(-reach, reach, (float)step / count));
    }

    /// <summary>Rises and falls over a few units, so that plants come in drifts.</summary>
    private static bool IsFertile(Vector2 place) =>
        MathF.Sin(place.X * 0.9f + MathF.Sin(place.Y * 0.6f) * 2) + MathF.Sin(place.Y * 1.1f + place.X * 0.3f) > 0.35f;

    private static float DistanceTo(Rect area, Vector2 place) =>
        Vector2.Distance(place, Vector2.Clamp(place, area.Min, area.Max));

    /// <summary>The cells that paths, plazas and rails run over or close by.</summary>
    private HashSet<(int, int)> TroddenCells()
    {
        var stretches = map.Paths.SelectMany(path => path.Zip(path.Skip(1))).Concat(map.Saws.Select(saw => (saw.From, saw.To)));
        var onPaths =
            from stretch in stretches
            let steps = (int)Vector2.Distance(stretch.Item1, stretch.Item2) + 1
            from step in Enumerable.Range(0, steps + 1)
            select new Vector3(Vector2.Lerp(stretch.Item1, stretch.Item2, (float)step / steps), 0.5f);
        return
        [
            .. from spot in onPaths.Concat(map.Plazas)
               from x in Steps(spot.Z + 0.8f, 0.7f)
               from z in Steps(spot.Z + 0.8f, 0.7f)
               select map.Grid.IndexOf(spot.AsVector2() + new Vector2(x, z)),
        ];
    }

    private IEnumerable<MeshPiece> Undergrowth()
    {
        const float Spread = 1.1f;
        var trodden = TroddenCells();
        var southernVerge = new Rect(new Vector2(-Edge, -Edge - 1.6f), new Vector2(Edge, -Edge - 1.2f));

        // Where grass hides heroes, nothing else may look like it.
        var walls = map.HasGrass ? [] : map.Walls;
        return
            from area in walls.Select(wall => wall.Area).Append(southernVerge)
            from x in Steps(area.Size.X / 2 + Spread, TuftSpacing)
            from z in Steps(area.Size.Y / 2 + Spread, TuftSpacing)
            let place = Nudged(area.Center + new Vector2(x, z), 0.2f)
            where DistanceTo(area, place) < Spread && IsFertile(place)
            where map.Grid.At(place) == Cell.Floor && !trodden.Contains(map.Grid.IndexOf(place))
            let height = Between(0.9f, 1.2f, place, Choice.Size) - 0.3f * DistanceTo(area, place)
            select Prop(_scenery.Undergrowth, place, turn: 180, height);
    }

    private IEnumerable<MeshPiece> Hedge()
    {
        // Far enough out that the largest hero, at the very edge, stands in front of the boulders and bushes, not on them.
        float line = Edge + HedgeOffset;
        return
            from along in Steps(line, HedgeSpacing)
            from place in (Vector2[])[new(along, line), new(line, -along), new(-along, -line), new(-line, along)]
            select Prop(_scenery.Hedge, Nudged(place, 0.12f), turn: 180, Between(0.95f, 1.25f, place, Choice.Size));
    }

    // It thins out with distance, which keeps a view into a corner within the frame's triangles.
    private IEnumerable<MeshPiece> Forest() =>
        from x in Steps(Edge + ForestDepth, ForestSpacing)
        from z in Steps(Edge + ForestDepth, ForestSpacing)
        let place = Nudged(new Vector2(x, z), 0.7f)
        let depth = MathF.Max(MathF.Abs(place.X) - ForestGap, MathF.Max(place.Y - ForestGap, -place.Y - SouthernForestGap)) - Edge
        where depth > 0 && Chance(place, Choice.Presence) > MathF.Min(depth / 16, 0.45f)
        select Prop(_scenery.Forest, place, turn: 180, Between(0.95f, 1.3f, place, Choice.Size));
}
