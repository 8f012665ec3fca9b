namespace Velmoro.Client;

/// <summary>Hangs the kill counter of the player's side from the screen's top left corner, wherever its board is.</summary>
public sealed class Team5V5KilledNum : Component
{
    private const float Inset = 63;

    protected override void WhenStarted() =>
        Owner.Position = new Vector3(Inset - GameConfigs.width / 2, GameConfigs.height / 2, 1);
}
