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
    private float _targetSize;
    private int number;

    /// <summary>Counts a hawkeye pick. The first two widen the view, and have the server send more of the room.</summary>
    public void setSniper()
    {
        number = number % MostPicks + 1;
        if (number == MostPicks)
            return;
        _targetSize = sizeInit * (number == 1 ? scale1 : scale2);

        // Degrees times pixels is what the server expects.
        TempNetData.Instance.width = (int)(_targetSize * GameConfigs.width);
        TempNetData.Instance.height = (int)(_targetSize * GameConfigs.height);
    }

    public void resetCamera()
    {
        m_camera.FieldOfView = _targetSize = sizeInit;
        number = 0;
    }

    protected override void WhenCreated() => sizeInit = m_camera.FieldOfView;

    protected override void WhenStarted() => NetManager.Instance.onStart();

    protected override void EveryFrame() => NetManager.Instance.onUpdate();

    // After routines and clips, which knock the hero back and carry it over walls, so that the view never trails a frame behind.
    protected override void LateEveryFrame()
    {
        if (UserDataManager.Instance.m_bIsNewUser || GameValues.Instance.player.OrNull()?.Position is not { } hero)
            return;
        Owner.Position = new Vector3(hero.X, Owner.Position.Y, hero.Z - Lag);
        if (m_camera.FieldOfView < _targetSize)
            m_camera.FieldOfView = MathF.Min(m_camera.FieldOfView + scaleSpeed * Clock.Delta, _targetSize);
    }

    protected override void WhenAppPaused(bool paused) => Debugger.Log("OnApplicationPause");
}
