namespace Velmoro.Client;

/// <summary>One place in the ranked team: a member, or a count that goes round while one is sought.</summary>
public sealed class QualifyingReadyPlayerIconComponent : Component
{
    private const int COUNT_DOWN_TIME = 10;

    public Sprite _icon = null!;
    public Label _name = null!, _searchTime = null!;
    public SceneObject _searchNode = null!;

    private int _curTime;

    public void StartCountDownTime()
    {
        if (_searchNode.IsActiveSelf)
            return;
        RefreshShow(Utils.GetHeroIconName(0), "");
        _searchNode.SetActive(true);
        RefreshTimeLabel(COUNT_DOWN_TIME);
        CallRepeating(1, 1, RefresTime);
    }

    public void StopCountDownTime()
    {
        CancelCalls(RefresTime);
        _searchNode.SetActive(false);
    }

    public void RefreshShow(string icon, string name)
    {
        StopCountDownTime();
        (_icon.SpriteName, _name.Text) = (icon, name);
    }

    // A new team's panel is filled before it starts, and nobody is sought until the player asks for it.
    protected override void WhenStarted() => StopCountDownTime();

    private void RefresTime() => RefreshTimeLabel(_curTime > 0 ? _curTime - 1 : COUNT_DOWN_TIME);

    private void RefreshTimeLabel(int seconds) => _searchTime.Text = $"{_curTime = seconds}";
}
