using System.Text;
using System.Text.RegularExpressions;

namespace Velmoro.Screens;

/// <summary>Finds what is wrong with the texts of the screen that a player has reached.</summary>
public static partial class Proofreader
{
    /// <summary>Lines are a little taller than their letters, so neighbours may share this much.</summary>
    private const float Leeway = 2;

    public static IEnumerable<string> FaultsOf(ScriptedPlayer player)
    {
        var shown = player.VisibleLabels();
        var waiting = Scene.AllObjects().Select(each => each.Get<Label>()).OfType<Label>().Where(label => label.TextId != "");
        foreach (var label in shown.Union(waiting))
        {
            if (label.Overflows)
                yield return $"{Name(label)} is cut short";
            if (MissingText().IsMatch(label.Text))
                yield return $"{Name(label)} is not in the language table";
            if (label.Text.EnumerateRunes().Any(IsDrawnAsABox))
                yield return $"{Name(label)} has letters that no font draws";
        }

        // Names in the arena move with their heroes, over each other and off the screen.
        var laidOut = Ui.Placed.ToArray()
            .Where(placed => shown.Contains(placed.Widget) && LayerOf(placed.Widget) != UiLayer.World)
            .Select(placed => (Label: (Label)placed.Widget, Area: placed.Widget.ScreenRect.Grow(-Leeway), placed.Clip))
            .ToList();
        foreach (var (index, (label, area, clip)) in laidOut.Index())
        {
            if (EmptyBlank().IsMatch(label.Text))
                yield return $"{Name(label)} is not filled in";
            if (clip == Ui.Screen && area.Intersect(clip) != area)
                yield return $"{Name(label)} leaves the screen";
            if (clip != Ui.Screen && IsCutByItsView(label, area, clip))
                yield return $"{Name(label)} is cut by the view that holds it";
            foreach (var other in laidOut.Take(index).Where(other => PanelOf(other.Label) == PanelOf(label)))
            {
                if (!area.Intersect(clip).Intersect(other.Area).Intersect(other.Clip).IsEmpty && !IsCovered(other.Label, label))
                    yield return $"{Name(label)} overlaps {Name(other.Label)}";
            }
        }
    }

    private static string Name(Label label) => $"\"{label.Text}\" at {label.Owner}";

    private static bool IsDrawnAsABox(Rune letter) => !Rune.IsWhiteSpace(letter) && !Rune.IsControl(letter) && !Ui.Fonts.Has(letter);

    /// <summary>
    /// Whether a panel that clips shows only part of the label. A list shows its first and last rows in part while they
    /// scroll in, so there only a cut across its axis counts; a ticker slides its text through a window.
    /// </summary>
    private static bool IsCutByItsView(Label label, Rect area, Rect clip)
    {
        var shownPart = area.Intersect(clip);
        if (shownPart == area || shownPart.IsEmpty || label.Owner.Get<TweenPosition>() is not null)
            return false;

        var list = PanelsAbove(label).FirstOrDefault(panel => panel.Clips)?.Owner.Get<ScrollView>();
        return list is null || (list.Horizontal ? shownPart.Size.Y < area.Size.Y : shownPart.Size.X < area.Size.X);
    }

    private static IEnumerable<Panel> PanelsAbove(Widget widget)
    {
        for (var above = widget.Owner; above is not null; above = above.Parent)
        {
            if (above.Get<Panel>() is { } panel)
                yield return panel;
        }
    }

    private static Panel? PanelOf(Label label) => PanelsAbove(label).FirstOrDefault();

    private static UiLayer? LayerOf(Widget widget) =>
        PanelsAbove(widget).Select(panel => panel.Layer).FirstOrDefault(layer => layer != null);

    /// <summary>Whether the upper label has a plate of its own, as a tooltip has, which is drawn after the lower label.</summary>
    private static bool IsCovered(Label lower, Label upper) => Ui.Placed.ToArray()
        .Select(placed => placed.Widget)
        .SkipWhile(widget => widget != lower)
        .TakeWhile(widget => widget != upper)
        .Any(widget => widget is Sprite && widget.ScreenRect.Intersect(upper.ScreenRect) == upper.ScreenRect);

    [GeneratedRegex("无[A-Z][a-z]+")]
    private static partial Regex MissingText();

    [GeneratedRegex(@"\{\d\}")]
    private static partial Regex EmptyBlank();
}
