namespace Velmoro.Platform;

/// <summary>The one light of the world and how surfaces answer it. The window's shaders follow <see cref="Shade"/>.</summary>
public static class Lighting
{
    public static readonly Color Ink = Color.FromRgb(0x2A1840);

    /// <summary>Toward the light: high, on the left, on the camera's side.</summary>
    public static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.55f, 0.75f, -0.42f));

    /// <summary>Where the shadow of a point one unit above the ground falls, along x and z.</summary>
    public static readonly Vector2 ShadowOffset = new(0.62f, -0.22f);

    private static readonly Vector3 Shaded = new(0.72f, 0.68f, 0.9f);
    private static readonly Vector3 Lit = new(1, 0.98f, 0.94f);
    private static readonly Vector3 CoolRim = new(0.35f, 0.5f, 0.95f);
    private static readonly Vector3 WarmRim = new(0.75f, 0.7f, 0.5f);

    /// <param name="color">The surface's own colour.</param>
    /// <param name="finish">How it takes the light.</param>
    /// <param name="cosines">Between the normal and the directions to the sun, to the eye, and halfway between them.</param>
    public static Vector3 Shade(Vector3 color, Finish finish, Vector3 cosines)
    {
        if (finish == Finish.Glow)
            return color;

        float light = SmoothStep(0.08f, 0.26f, cosines.X + (finish == Finish.Soft ? 0.4f : 0));
        float rim = 1 - SmoothStep(0.24f, 0.42f, cosines.Y);
        float highlight = finish == Finish.Gloss ? 0.38f * SmoothStep(0.955f, 0.975f, cosines.Z) : 0;
        return color * Vector3.Lerp(Shaded, Lit, light) * (0.9f + 0.17f * cosines.X)
            + rim * (0.3f * color + new Vector3(0.06f)) * Vector3.Lerp(CoolRim, WarmRim, light)
            + new Vector3(highlight);
    }

    private static float SmoothStep(float from, float to, float value)
    {
        float share = float.ClampNative((value - from) / (to - from), 0, 1);
        return share * share * (3 - 2 * share);
    }
}
