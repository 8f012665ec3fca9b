/*
 * Builds each trail as a strip of quads through its past positions, where index 0 is the newest
 * and higher indices lie further back. AddTrail picks a stride from how straight the path is, puts
 * half a disc in front as the head, then walks backwards joining cross-sections. Every section is
 * cut from the soft disc's middle line, which gives the ribbon its soft edges.
 */
namespace Velmoro.Desktop;

// Trails as ribbons that face the camera, with a round head.
internal sealed partial class SpritePass
{
    private const float ShortestTrail = 0.05f;

    /// <summary>How many frames of a trail one quad can cover: a straight one, as most are, needs few.</summary>
    private static int StrideOf(TrailRenderer trail, int last)
    {
        // The path counts as straight when the detour through its middle is less than 0.2% longer.
        // With last = 20, a straight trail gets a stride of 10 and two quads, a bent one a stride
        // of 2 and ten quads.
        float viaMiddle = Vector3.Distance(trail[0], trail[last / 2]) + Vector3.Distance(trail[last / 2], trail[last]);
        return viaMiddle < Vector3.Distance(trail[0], trail[last]) * 1.002f ? (last + 1) / 2 : Math.Max(1, last / 10);
    }

    private void AddTrail(TrailRenderer trail, float opacity)
    {
        int last = (trail.Count - 1) / (_view.IsCrowded ? 2 : 1);
        if (last < 1)
            return;
        float width = trail.Width * trail.Owner.LocalToWorld.X.Length();
        float length = Vector3.Distance(Point(0), Point(last));
        if (length < ShortestTrail || !_view.Sees(Point(last / 2), length + width))
            return;

        var layer = LayerOf(trail);
        int stride = StrideOf(trail, last);
        // Falls back on the direction of the whole trail, then on the camera's right, when the
        // newest stretch is too short or runs along the line of sight.
        var side = SideOf(Point(0) - Point(stride), SideOf(Point(0) - Point(last), _view.Right));
        var near = CrossSection(Point(0), 0);
        // This cross product points along the heading as the camera sees it, so the head extends
        // forward by half the width.
        var ahead = Vector3.Cross(_view.Forward, side) * (width / 2);
        var (tipLeft, tipRight) = (Push(near.Left, ahead), Push(near.Right, ahead));
        layer.Add(_disc.Texture, tipLeft, tipRight, near.Right, near.Left);

        // Each far section becomes the next near one, so quads share their edges and leave no
        // gaps. The minimum makes the last step end exactly on the oldest point.
        for (int index = 0; index < last;)
        {
            int next = Math.Min(index + stride, last);
            side = SideOf(Point(index) - Point(Math.Min(next + stride, last)), side);
            var far = CrossSection(Point(next), (float)next / last);
            layer.Add(_disc.Texture, near.Left, near.Right, far.Right, far.Left);
            (near, index) = (far, next);
        }

        Vector3 Point(int framesAgo) => trail.Shown(framesAgo, _view.Blend.Share);

        (QuadCorner Left, QuadCorner Right) CrossSection(Vector3 point, float age)
        {
            float half = float.Lerp(1, trail.EndScale, age) / 2;
            var color = trail.ColorToward(trail.EndColor, age);
            // Fades slowly at first: halfway along, three quarters of the opacity remain.
            var tint = Premultiply(color, trail.Glow, opacity * (1 - age * age));
            // A trail that widens beyond its starting width still stays within the disc's region
            // of the atlas.
            float across = MathF.Min(half, 0.5f);
            return (
                new QuadCorner(point - side * width * half, _disc.PlaceOf(0.5f - across, 0.5f), tint),
                new QuadCorner(point + side * width * half, _disc.PlaceOf(0.5f + across, 0.5f), tint));
        }
    }

    /// <summary>Moves a corner from the disc's middle line to its top edge.</summary>
    private QuadCorner Push(QuadCorner corner, Vector3 by) =>
        new(corner.Position + by, corner.Place with { Y = _disc.Corner.Y }, corner.Tint);

    /// <summary>
    /// Gives the direction across a heading, at right angles to the view. Where that is undefined,
    /// the caller's last good side prevents NaN and sudden twists.
    /// </summary>
    private Vector3 SideOf(Vector3 heading, Vector3 whenStill)
    {
        var side = Vector3.Cross(heading, _view.Forward);
        return side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : whenStill;
    }
}
