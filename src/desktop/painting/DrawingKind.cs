namespace Velmoro.Desktop;

/// <summary>The part of a picture that a <see cref="Sprite.Fill"/> below 1 leaves to be seen.</summary>
internal enum FillShape { Whole, Strip, Wedge }

/// <summary>
/// A way in which the painter draws a widget on its own, outside the atlas. A software driver compiles a program for each
/// such way when it first meets it, which takes a good part of a frame.
/// </summary>
/// <param name="IsSolid">A plain rectangle rather than a picture.</param>
/// <param name="IsTurned">At an angle, and so with smoothed edges.</param>
/// <param name="IsScaled">Other than one picture pixel to a screen pixel.</param>
/// <param name="IsFaded">Partly see-through.</param>
/// <param name="IsTinted">Through a colour filter: a tint or the state of a button.</param>
internal readonly record struct DrawingKind(bool IsSolid, bool IsTurned, bool IsScaled, bool IsFaded, bool IsTinted, FillShape Fill);
