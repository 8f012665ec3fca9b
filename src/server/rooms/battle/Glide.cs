namespace Velmoro.Server;

/// <summary>
/// Evens out a player's walk for the frames. Up-moves and frames have different periods, so every so often a frame finds no new
/// place, and the others would see the hero stall. This follows a report behind, at the pace at which the player walks.
/// </summary>
public sealed class Glide
{
    private const float LongestLag = 0.4f;

    /// <summary>A hero that is farther on than this has not walked there, and is shown there at once.</summary>
    private const float LongestStride = 1.5f;

    private float _pace;
    private long _reportedAt;
    private bool _wasMoving;

    public Vector2 Place { get; private set; }

    /// <param name="timestamp">The client's milliseconds.</param>
    public void NoteReport(float distance, long timestamp)
    {
        if (timestamp > _reportedAt)
            _pace = distance * 1000 / (timestamp - _reportedAt);
        _reportedAt = timestamp;
    }

    public void Follow(Fighter hero, float seconds)
    {
        // A walk's first frame is held back, to have something in hand for the one that finds nothing.
        float step = _wasMoving ? _pace * seconds : 0;
        float ahead = Place.DistanceTo(hero.Position);
        float lag = hero.IsMoving && ahead <= LongestStride ? ahead - step : 0;
        _wasMoving = hero.IsMoving;
        Place = hero.Position + hero.Position.Toward(Place) * Math.Clamp(lag, 0, LongestLag);
    }
}
