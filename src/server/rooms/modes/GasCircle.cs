namespace Velmoro.Server;

/// <summary>A stretch of seconds in which the gas either rests or closes in.</summary>
/// <param name="SafeRadius">Where the gas will stop next.</param>
public sealed record GasPhase(bool IsClosing, int Start, int Seconds, float StartRadius, float SafeRadius);

/// <summary>The royale's circle, which closes on the middle of the map.</summary>
public sealed class GasCircle
{
    private const float FullRadius = 90;

    private readonly List<GasPhase> _phases = [];

    public GasCircle(IEnumerable<GasStage> stages)
    {
        var (second, radius) = (0, FullRadius);
        foreach (var stage in stages)
        {
            _phases.Add(new GasPhase(IsClosing: false, second, stage.Wait, radius, stage.Radius));
            _phases.Add(new GasPhase(IsClosing: true, second + stage.Wait, stage.Close, radius, stage.Radius));
            (second, radius) = (second + stage.Wait + stage.Close, stage.Radius);
        }

        // A client announces a phase only while another follows it.
        _phases.Add(new GasPhase(IsClosing: false, second, 0, radius, radius));
    }

    public IReadOnlyList<GasPhase> Phases => _phases;

    public (int Phase, float Radius) At(float seconds)
    {
        int index = Math.Max(_phases.FindLastIndex(phase => phase.Start <= seconds), 0);
        var phase = _phases[index];
        float closed = phase.IsClosing ? (seconds - phase.Start) / phase.Seconds : 0;
        return (index, float.Lerp(phase.StartRadius, phase.SafeRadius, closed));
    }
}
