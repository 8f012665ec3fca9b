namespace Velmoro.Platform;

/// <summary>How a control's state changes the colours of its widgets.</summary>
public enum Shade { Normal, Hovered, Pressed, Grey }

/// <summary>A widget as one frame shows it, with all that it inherits from the objects above it.</summary>
/// <param name="Rect">Its rectangle in its own space.</param>
/// <param name="Transform">From its own space to the virtual screen.</param>
/// <param name="Clip">The part of the virtual screen in which it may show.</param>
/// <param name="Target">The object that a click on it goes to; null lets clicks through.</param>
public readonly record struct PlacedWidget(
    Widget Widget, Rect Rect, Matrix3x2 Transform, Rect Clip, float Alpha, Shade Shade, SceneObject? Target);
