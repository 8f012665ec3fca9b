/*
 * Builds haze around an object on the floor as rings of quads, with colours interpolated between
 * corners. AddHaze lists the radii and tints from the inside out, and AddRing spans each
 * neighbouring pair, leaving out sectors the view does not see.
 */
namespace Velmoro.Desktop;

// Haze as level rings, each of which blends from one colour to the next.
internal sealed partial class SpritePass
{
    private const int HazeSectors = 128;
    private const float RimWidth = 0.14f;

    /// <summary>Farther than any map is wide.</summary>
    private const float HazeReach = 200;

    private void AddHaze(HazeRenderer haze, float opacity)
    {
        var center = haze.Owner.Position with { Y = _view.Floor };
        Vector4 Tint(Color color) => Premultiply(color, haze.Glow, opacity);
        // With a radius of 5 and a bank 2 wide, the stops lie at 4.86, 5, 5.14, 7.14 and 205. The
        // first is clear, so the haze fades in towards its rim.
        ReadOnlySpan<(float Radius, Vector4 Tint)> stops =
        [
            (MathF.Max(haze.Radius - RimWidth, 0), Vector4.Zero),
            (haze.Radius, Tint(haze.RimColor)),
            (haze.Radius + RimWidth, Tint(haze.BankColor)),
            (haze.Radius + RimWidth + haze.BankWidth, Tint(haze.Color)),
            (haze.Radius + HazeReach, Tint(haze.Color)),
        ];
        for (int i = 1; i < stops.Length; i++)
            AddRing(LayerOf(haze), center, stops[i - 1], stops[i]);
    }

    private void AddRing(QuadList layer, Vector3 center, (float Radius, Vector4 Tint) inner, (float Radius, Vector4 Tint) outer)
    {
        // The middle of the disc is opaque white, so the tint comes through unchanged.
        var solid = _disc.PlaceOf(0.5f, 0.5f);
        QuadCorner At(Vector3 spoke, (float Radius, Vector4 Tint) stop) => new(center + spoke * stop.Radius, solid, stop.Tint);

        var from = Vector3.UnitZ;
        for (int sector = 1; sector <= HazeSectors; sector++)
        {
            // The remainder turns the last sector's angle into exactly 0, so the ring closes on
            // its first spoke without a gap from rounding.
            var (sine, cosine) = MathF.SinCos(MathF.Tau * (sector % HazeSectors) / HazeSectors);
            var to = new Vector3(sine, 0, cosine);
            var (near, far) = (At(from, inner), At(to, outer));
            if (_view.Sees((near.Position + far.Position) / 2, Vector3.Distance(near.Position, far.Position)))
                layer.Add(_disc.Texture, near, At(from, outer), far, At(to, inner));
            from = to;
        }
    }
}
