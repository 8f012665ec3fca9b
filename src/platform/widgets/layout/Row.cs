namespace Velmoro.Platform;

/// <summary>
/// Sets its child widgets side by side, each as wide as it is: an icon and a text of any length stay centred together.
/// </summary>
public sealed class Row : Component, IArranged
{
    public float Gap { get; set; } = 8;

    /// <summary>Whether the row starts, is centred or ends on its object's position.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>When above 0, the first label gets as its room what the other members leave of this width.</summary>
    public float Width { get; set; }

    void IArranged.Arrange()
    {
        var children = Owner.Children;
        Label? label = null;
        float others = -Gap;
        for (int i = 0; i < children.Count; i++)
        {
            if (Member(children[i]) is not { } widget)
                continue;
            label ??= widget as Label;
            others += Gap + (widget == label ? 0 : widget.Width);
        }
        if (Width > 0)
            label?.Width = Math.Max(Width - others, 1);

        float x = -(others + (label?.Width ?? 0)) * (int)Align / 2;
        for (int i = 0; i < children.Count; i++)
        {
            if (Member(children[i]) is not { } widget)
                continue;
            var place = children[i].LocalPosition with { X = x - widget.Rect.Min.X };
            if (children[i].LocalPosition != place)
                children[i].LocalPosition = place;
            x += widget.Width + Gap;
        }
    }

    // Anchored and stretched widgets, such as a badge on a corner, keep their own place.
    private static Widget? Member(SceneObject child) =>
        child.Get<Widget>() is { IsRunning: true, Anchor: null, Stretch: Stretch.None, Appearance: not null } widget
            ? widget
            : null;
}
