namespace Velmoro.Client;

/// <summary>The camera rig: it follows the player's hero and widens the view for hawkeye. It also pumps the network.</summary>
public sealed class CameraManager : Component
{
    private const float Lag = 2;
    private const float scale1 = 1.25f;
    private const float scale2 = 1.5f;

    /// <summary>Degrees a second by which the view widens.</summary>
    private const float scaleSpeed = 3;

    /// <summary>After so many picks the count starts over.</summary>
    private const int MostPicks = 3;

    public Camera m_camera = null!;

    private float sizeInit;
    private ECameraState state = ECameraState.None;
    private int number;

    /// <summary>Counts a hawkeye pick. The first two widen the view, and have the server send more of the room.</summary>
    public void setSniper()
    {
        number = number % MostPicks + 1;
        if (number == MostPicks)
            return;
        state = number == 1 ? ECameraState.Change2Sniper : ECameraState.Change2Sniper2;

        // Degrees times pixels is what the server expects.
        float target = TargetSize!.Value;
        TempNetData.Instance.width = (int)(target * GameConfigs.width);
        TempNetData.Instance.height = (int)(target * GameConfigs.height);
    }

    public void resetCamera()
    {
        m_camera.FieldOfView = sizeInit;
        state = ECameraState.None;
        number = 0;
    }

    /// <summary>The field of view toward which the camera widens, if it zooms.</summary>
    private float? TargetSize => state switch
    {
        ECameraState.Change2Sniper => sizeInit * scale1,
        ECameraState.Change2Sniper2 => sizeInit * scale2,
        _ => null,
    };

    protected override void WhenCreated() => sizeInit = m_camera.FieldOfView;

    protected override void WhenStarted() => NetManager.Instance.onStart();

    protected override void EveryFrame() => NetManager.Instance.onUpdate();

    // After routines and clips, which knock the hero back and carry it over walls, so that the view never trails a frame behind.
    protected override void LateEveryFrame()
    {
        if (UserDataManager.Instance.m_bIsNewUser || GameValues.Instance.player.OrNull()?.Position is not { } hero)
            return;
        Owner.Position = new Vector3(hero.X, Owner.Position.Y, hero.Z - Lag);
        if (TargetSize is { } target && m_camera.FieldOfView < target)
            m_camera.FieldOfView = MathF.Min(m_camera.FieldOfView + scaleSpeed * Clock.Delta, target);
    }

    protected override void WhenAppPaused(bool paused) => Debugger.Log("OnApplicationPause");
}
