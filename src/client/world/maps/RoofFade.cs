namespace Velmoro.Client;

/// <summary>
/// Fades a roof while the player's hero is near its room, so that the roof hides neither the hero beside it nor the way
/// around it. From above and behind, a roof covers the ground for some way beyond the room's far wall.
/// </summary>
public sealed class RoofFade : Component
{
    /// <summary>Distances from the room's edge, in world units: the roof is faintest within the first and whole beyond the second.</summary>
    private const float Near = 5, Far = 10;

    private const float Faintest = 0.3f;

    /// <summary>The share of the way to the wanted opacity that one frame goes, so that the roof fades rather than blinks.</summary>
    private const float Ease = 0.15f;

    protected override void EveryFrame() => Owner.Opacity = float.Lerp(Owner.Opacity, WantedOpacity(), Ease);

    private float WantedOpacity()
    {
        var hero = GameValues.Instance.player;
        var room = Owner.Parent;
        if (hero == null || room == null)
            return 1;
        var outside = Vector2.Abs(hero.Position.XZ() - room.Position.XZ()) - room.LocalScale.XZ() / 2;
        float distance = Vector2.Max(outside, Vector2.Zero).Length();
        return float.Lerp(Faintest, 1, Math.Clamp((distance - Near) / (Far - Near), 0, 1));
    }
}
