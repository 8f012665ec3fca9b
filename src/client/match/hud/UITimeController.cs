namespace Velmoro.Client;

/// <summary>The match clock and the respawn count-down.</summary>
public sealed class UITimeController : Component
{
    // TODO: the clock and the count-down.
    public bool isDeadTimeEnd;

    public void EndTime() { }

    public void updateUILanguage() { }

    protected override void WhenStarted() => GameLogic.SetUITimeController(this);

    public void startDeadTime() { }

    public void start5V5DeadTime() { }

    public int TIME { get; set; } = 30;

    public void startTime() { }
}
