/*
 * Draws one resting online match again and again, in turns with the gas opaque and fully
 * transparent, so the gap between the two figures is what the gas adds.
 */
namespace Velmoro.Bench;

/// <summary>A battle royale's frame at 1280 x 720, with half the screen under gas and without.</summary>
public static class RoyaleBench
{
    /// <summary>
    /// The first stage closes in 1 and the next waits 300, so the gas edge stands still while
    /// frames are timed.
    /// </summary>
    private const string RestingGas = "gas: [{wait: 0, close: 1, radius: 50}, {wait: 300, close: 1, radius: 0}]\ngasDamage: 0";

    [Bench("royale")]
    public static void Gas()
    {
        using var player = new ScriptedPlayer(serverSettings: [("rooms", RestingGas)]);
        var match = new OnlineMatch(player, OnlineMatch.Royale);
        match.Calm();
        match.PickSkills();
        match.MoveTo(new Vector2(37, 31));
        player.Wait(3);

        using var window = new GameWindow(hidden: true);
        using var composer = new FrameComposer(window);
        var gas = player.Find("danger").GetAllInChildren<Renderer>();

        void Draw(float alpha)
        {
            gas.ForEach(renderer => renderer.Owner.Opacity = alpha);
            composer.Draw();
            // Waits for the graphics card, so a turn includes the drawing itself and not only the
            // queueing of it.
            window.Gl.Finish();
        }

        var (with, without) = Measure.SideBySide(() => Draw(alpha: 1), () => Draw(alpha: 0), turns: 8);
        Measure.Report("royale.gas", with);
        Measure.Report("royale.no-gas", without);
    }
}
