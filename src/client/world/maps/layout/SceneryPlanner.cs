namespace Velmoro.Client;

/// <summary>What is left to chance about a prop.</summary>
internal enum Choice { Model, Yaw, Size, X, Z, Presence }

/// <summary>Decides where every prop of a map stands: on its cells, along its saws' rails, and in the border around it.</summary>
internal sealed partial class SceneryPlanner(ContentLibrary content, ArenaMap map)
{
    private readonly Scenery _scenery = Scenery.Of(content, map.Theme);

    /// <summary>A number from 0 to 1 that depends only on its arguments, so that a map looks the same in every match.</summary>
    public static float Chance(Vector2 place, Choice choice)
    {
        double wave = Math.Sin(place.X * 12.9898 + place.Y * 78.233 + (int)choice * 37.719 + 1) * 43758.5453;
        return (float)(wave - Math.Floor(wave));
    }

    public Mesh Plan() => new([.. Obstacles(), .. map.Saws.SelectMany(Rail), .. Undergrowth(), .. Hedge(), .. Forest()]);

    private static float Between(float least, float most, Vector2 place, Choice choice) =>
        float.Lerp(least, most, Chance(place, choice));

    private static Vector2 Nudged(Vector2 place, float reach) =>
        place + new Vector2(Between(-reach, reach, place, Choice.X), Between(-reach, reach, place, Choice.Z));

    private static MeshPiece Piece(Model model, Vector2 place, float yaw, Vector3 scale) => new(
        model,
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * Angles.ToRadians)
            * Matrix4x4.CreateTranslation(place.OnGround()));

    /// <param name="turn">How far it may be turned either way, in degrees.</param>
    private static MeshPiece Prop(Model[] models, Vector2 place, float turn, float size = 1)
    {
        var model = models[(int)(Chance(place, Choice.Model) * models.Length) % models.Length];
        return Piece(model, place, Between(-turn, turn, place, Choice.Yaw), new Vector3(size));
    }

    private IEnumerable<MeshPiece> Obstacles() =>
        from kind in _scenery.Cells
        from place in map.Grid.PlacesOf(kind.Key)
        select kind.Key switch
        {
            Cell.Stone or Cell.Spikes => Prop(kind.Value, place, turn: 0),
            Cell.Crate => Prop(kind.Value, place, turn: 8, size: 1.05f),
            Cell.Landmark => Prop(kind.Value, place, turn: 30),
            Cell.Tree => Prop(kind.Value, place, turn: 180, Between(0.8f, 0.92f, place, Choice.Size)),
            _ => Prop(kind.Value, place, turn: 180, Between(1, 1.15f, place, Choice.Size)),
        };

    private IEnumerable<MeshPiece> Rail(SawRail rail)
    {
        var run = rail.To - rail.From;
        float yaw = MathF.Atan2(run.X, run.Y) * Angles.ToDegrees;
        var overrun = Vector2.Normalize(run) * ArenaMap.SawRadius;
        var length = new Vector3(1, 1, run.Length() + 2 * ArenaMap.SawRadius);
        yield return Piece(content.Require<Model>("props/railbed"), rail.From + run / 2, yaw, length);
        foreach (var end in (Vector2[])[rail.From - overrun, rail.To + overrun])
            yield return Piece(content.Require<Model>("props/railend"), end, yaw, Vector3.One);
    }
}
