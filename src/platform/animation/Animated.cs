namespace Velmoro.Platform;

/// <summary>A component that moves things once a frame, after the game's own work: a tween or a clip player.</summary>
public abstract class Animated : Component
{
    private protected Animated() { }

    protected override void WhenStarted() => App.State<Driver>().Members.Add(this);

    private protected abstract void Advance();

    private sealed class Driver() : FrameSystem(FramePhase.Animation)
    {
        public List<Animated> Members { get; } = [];

        protected override void Step()
        {
            Members.RemoveAll(static member => member.IsDestroyed);
            foreach (var member in Members)
            {
                if (member.IsRunning && !member.IsDoomed)
                    member.Advance();
            }
        }
    }
}
