/*
 * Times the same three figures for four widget trees: the first paint, later paints and a step of
 * the app. Widgets passes Report a function that fills an empty root, and Report runs it in a new
 * HeadlessApp, so no case inherits widgets from the one before. The hidden window is shared, and
 * its graphics context backs every surface and painter.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Velmoro.Bench;

/// <summary>
/// What widgets cost at 1280 x 720: laying them out, baking them when they first show, and painting them after that.
/// </summary>
public static class WidgetBench
{
    private const int Fighters = 20;

    [Bench("widgets")]
    public static void Widgets()
    {
        using var window = new GameWindow(hidden: true);
        // The empty root is the baseline: what the other cases cost beyond it is due to their
        // widgets.
        Report("widgets.none", window, _ => { });
        Report($"widgets.{Fighters}-bars", window, ShowBars);
        Report("widgets.dialog", window, root => Resources.Instantiate("kit/dialog", root));
        Report("widgets.page-of-cards", window, ShowCards);
    }

    private static void Report(string name, GameWindow window, Action<SceneObject> show)
    {
        using var game = new HeadlessApp();
        using var surface = SKSurface.Create(window.Skia, budgeted: false, new SKImageInfo(1280, 720));
        using var painter = new WidgetPainter(window.Skia);
        show(game.Build("UiRoot: {}"));
        // One step of waiting comes before the clock starts, so work done in that time stays out
        // of the first paint.
        game.Wait(1);

        long started = Stopwatch.GetTimestamp();
        // Must stay the first call of Paint, because only that one includes the baking; the
        // repeated figure below relies on it having been done.
        Paint();
        Measure.Report($"{name}.first-paint.ms", Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        Measure.Report($"{name}.paint", Measure.Frames(Paint, count: 200));
        Measure.Report($"{name}.layout", Measure.Frames(game.App.Step));

        void Paint()
        {
            painter.Paint(surface.Canvas, scale: 1);
            // Flush hands Skia's recorded drawing to the graphics driver, and Finish then blocks
            // until it is done. Without both, the time would miss work still pending.
            window.Skia.Flush();
            window.Gl.Finish();
        }
    }

    private static void ShowBars(SceneObject root)
    {
        for (int i = 0; i < Fighters; i++)
        {
            var bar = Resources.Instantiate("prefab/UI/blood", root);
            // Five columns and four rows centred on the root: bar 7 is at x = 2 * 220 - 440 = 0
            // and y = 150 - 225 = -75.
            bar.LocalPosition = new Vector3(i % 5 * 220 - 440, i / 5 * 150 - 225, 0);
            var slider = bar.Require<HpSlider>();
            slider.Enabled = false;
            slider.Init(root, perCell: 25, originMax: 125, originScale: 0.8f);
            slider.ShowSlider(root, value: 150, max: 200, height: 1, $"Fighter {i}");
        }
    }

    private static void ShowCards(SceneObject root)
    {
        var page = Resources.Instantiate("kit/page", root);
        string[] hues = ["gold", "teal", "plum", "coral", "sky", "leaf", "pink", "fire"];
        foreach (var (i, hue) in hues.Index())
        {
            var card = Resources.Instantiate("kit/card", page);
            // Four cards to a row, and the second row 304 lower: card 5 is at x = 306 - 459 = -153
            // and y = 110 - 304 = -194.
            card.LocalPosition = new Vector3(i % 4 * 306 - 459, 110 - i / 4 * 304, 0);
            card.Require<Sprite>("stage").SpriteName = $"kit/stage.{hue}";
            card.Require<Sprite>("picture").SpriteName = $"icon.{hue}.gold.fan";
        }
    }
}
