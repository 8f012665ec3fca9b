namespace Velmoro.Client;

/// <summary>Shows one of the account's balances, and makes a show of a gain. It never changes the account.</summary>
public sealed class CurrencyCounter : Component
{
    private const float LongestCountUp = 1.5f;
    private const int ClimbSteps = 40;
    private const float ClimbPause = 0.05f, PanelRefreshSeconds = 2;

    /// <summary>False for the coin counter.</summary>
    public bool showsDiamonds;

    public Label label = null!;
    public SceneObject icon = null!;

    /// <summary>The floating amount, with its label "Number".</summary>
    public SceneObject gain = null!;

    /// <summary>Where the flying icons are made; by default on top of the counter's panel.</summary>
    public SceneObject? flightLayer;

    private int Balance => showsDiamonds ? UserDataManager.Instance.DiamondNum : UserDataManager.Instance.CoinNum;

    /// <summary>Shows the balance as it is, ending any count-up.</summary>
    public void Refresh()
    {
        StopAllRoutines();
        label.Text = $"{Balance}";
    }

    /// <summary>Shows a gain that is credited already: icons fly here, the number counts up and the amount floats off.</summary>
    /// <param name="oldBalance">Where the count starts, if more than the amount was credited.</param>
    /// <param name="signed">Whether the floating amount reads "+N" rather than the plain number.</param>
    public void Celebrate(SceneObject from, int amount, int? oldBalance = null, bool signed = true)
    {
        Refresh();
        if (amount <= 0 || !IsRunning)
            return;
        PlayFlyAnim(from, amount);
        StartRoutine(StartRewardAddAnim(0, oldBalance ?? Math.Max(Balance - amount, 0), amount, signed));
    }

    /// <summary>
    /// Shows a gain that is credited already as the holiday panel does: an icon for each unit, as many as fly, and the
    /// count-up only once the last of them has landed.
    /// </summary>
    public void CelebrateAfterLanding(SceneObject from, int amount, Action onEachLanding)
    {
        Refresh();
        if (amount <= 0 || !IsRunning)
            return;
        float flight = FlyingIcons.LaunchAtMost(
            showsDiamonds ? FlyingIcons.Diamonds : FlyingIcons.Coins, FlightLayer, from.Position, icon, amount, onEachLanding);
        label.Text = $"{Math.Max(Balance - amount, 0)}";
        StartRoutine(StartRewardAddAnim(flight, Math.Max(Balance - amount, 0), amount, signed: false));
    }

    /// <summary>
    /// Shows a gain that is credited already as the seven-day gifts do: every icon flies, the number climbs by a fortieth of
    /// the gain every 0.05 s, and the panel's refresh 2 s on sets the balance, which a gain below 40 waits for.
    /// </summary>
    public void CelebrateInFortieths(SceneObject from, int amount)
    {
        if (amount <= 0 || !IsRunning)
            return;
        StopAllRoutines();
        PlayFlyAnim(from, int.MaxValue);
        StartRoutine(ClimbInFortieths(Math.Max(Balance - amount, 0)));
    }

    public void PlayFlyAnim(SceneObject fromObj, int addCount, Action? onEachLanding = null) => FlyingIcons.Launch(
        showsDiamonds ? FlyingIcons.Diamonds : FlyingIcons.Coins, FlightLayer, fromObj.Position, icon, addCount, onEachLanding);

    private SceneObject FlightLayer => flightLayer != null ? flightLayer : Owner.GetInParents<Panel>()!.Owner;

    /// <summary>Counts up by one for each frame, or by a larger share where that would take too long.</summary>
    public IEnumerator<Wait> PlayAutoNum(int start, int addCount)
    {
        int steps = Math.Clamp(addCount, 1, Clock.FramesFor(LongestCountUp));
        var (share, remainder) = Math.DivRem(addCount, steps);
        label.Text = $"{start}";
        for (int step = 1; step <= steps; step++)
        {
            yield return Wait.NextFrame;
            label.Text = $"{start + step * share + (step >= steps - 1 ? remainder : 0)}";
        }
    }

    public void PlayAddNumAnimation(int count, bool signed = true)
    {
        gain.Require<Label>("Number").Text = signed ? $"+{count}" : $"{count}";
        gain.SetActive(true);
        var drift = gain.Require<TweenPosition>();
        drift.OnFinished = () => gain.SetActive(false);
        drift.Restart();
        gain.Require<TweenAlpha>().Restart();
    }

    protected override void WhenCreated() => label.Text = $"{Balance}";

    private IEnumerator<Wait> ClimbInFortieths(int start)
    {
        int target = Balance, shown = start, step = (target - start) / ClimbSteps;
        for (float waited = 0; shown < target && waited < PanelRefreshSeconds; waited += ClimbPause)
        {
            label.Text = $"{shown += step}";
            yield return Wait.Seconds(ClimbPause);
        }
        label.Text = $"{target}";
        PlayAddNumAnimation(target - start);
    }

    private IEnumerator<Wait> StartRewardAddAnim(float delay, int start, int addCount, bool signed)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        for (var counting = PlayAutoNum(start, addCount); counting.MoveNext();)
            yield return counting.Current;
        label.Text = $"{Balance}";
        PlayAddNumAnimation(addCount, signed);
    }
}
