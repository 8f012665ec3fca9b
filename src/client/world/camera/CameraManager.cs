namespace Velmoro.Client;

/// <summary>Keeps the camera rig above the player's hero.</summary>
public sealed class CameraManager : Component
{
    private const float Lag = 2;

    public Camera m_camera = null!;

    // TODO: the zoom, and standing still for a new user.
    public void resetCamera() { }

    protected override void WhenStarted() => NetManager.Instance.onStart();

    protected override void EveryFrame()
    {
        NetManager.Instance.onUpdate();
        if (GameValues.Instance.player.OrNull()?.Position is { } hero)
            Owner.Position = new Vector3(hero.X, Owner.Position.Y, hero.Z - Lag);
    }

    public void setSniper() { }
}
