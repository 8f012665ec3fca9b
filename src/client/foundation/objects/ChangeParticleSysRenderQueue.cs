/*
 * Waits ten frame ends after each enabling or explicit call, then gives the particle emitters
 * under its owner a render queue one above the greatest widget depth found.
 */
namespace Velmoro.Client;

/// <summary>Lifts the particle effects of a panel above everything else that the panel draws.</summary>
public sealed class ChangeParticleSysRenderQueue : Component
{
    private const int FramesToSettle = 10;

    /// <summary>
    /// Starts at 0 and is kept between runs, so the queue is at least 1 and never falls.
    /// </summary>
    private int _maxRenderQueue;

    public void ChangeEffectRender() => StartRoutine(LiftEffects());

    protected override void WhenEnabled() => ChangeEffectRender();

    private IEnumerator<Wait> LiftEffects()
    {
        for (int frame = 0; frame < FramesToSettle; frame++)
            yield return Wait.EndOfFrame;

        foreach (var widget in Owner.GetAllInChildren<Widget>())
            _maxRenderQueue = Math.Max(_maxRenderQueue, widget.Depth);
        int effectRendererQueue = _maxRenderQueue + 1;
        foreach (var effect in Owner.GetAllInChildren<ParticleEmitter>())
            effect.RenderQueue = effectRendererQueue;
    }
}
