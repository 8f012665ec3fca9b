namespace Velmoro.Platform;

/// <summary>A button that is on or off: a switch, or one tab of a group.</summary>
public sealed class Toggle : Button
{
    private bool _isOn;

    /// <summary>Setting it calls <see cref="OnChange"/> when the value differs, but not before the toggle has started.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
                return;
            if (value && Group != 0)
                SwitchOthersOff();
            _isOn = value;
            Show();
            if (HasStarted)
                OnChange?.Invoke();
        }
    }

    /// <summary>
    /// Of one panel's toggles with the same group other than 0, at most one is on. Only code can switch them all off.
    /// </summary>
    public int Group { get; set; }

    public Action? OnChange { get; set; }

    /// <summary>Also calls <see cref="OnChange"/> when it starts and is on: for a tab whose handler builds the page.</summary>
    public bool ReportsAtStart { get; set; }

    public SceneObject? ShownWhenOn { get; set; }

    public SceneObject? ShownWhenOff { get; set; }

    protected internal override void WhenClicked()
    {
        IsOn = Group != 0 || !IsOn;
        base.WhenClicked();
    }

    protected override void WhenCreated() => Show();

    protected override void WhenStarted()
    {
        if (ReportsAtStart && IsOn)
            OnChange?.Invoke();
    }

    private void Show()
    {
        ShownWhenOn.OrNull()?.SetActive(IsOn);
        ShownWhenOff.OrNull()?.SetActive(!IsOn);
    }

    private void SwitchOthersOff()
    {
        var panel = Owner;
        while (panel.Parent is { } parent && parent.Get<UiRoot>() is null)
            panel = parent;
        foreach (var other in panel.GetAllInChildren<Toggle>(includeInactive: true))
        {
            if (other.Group == Group)
                other.IsOn = false;
        }
    }
}
