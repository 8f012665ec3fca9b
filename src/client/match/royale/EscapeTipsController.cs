namespace Velmoro.Client;

/// <summary>The banner that tells when the gas will spread. It also keeps the minimap's safe zone up to date.</summary>
public sealed class EscapeTipsController : Component
{
    private const float SecondsBetweenRefreshes = 0.5f;
    private const float LayoutWidth = 1136, LayoutHeight = 640, DistanceFromTop = 105;
    private const int Waiting = 0;
    private const string GasIsEverywhere = "broadcast_gas_spread_3";

    /// <summary>What the text is written on; hidden while there is none.</summary>
    public SceneObject plate = null!;

    private float lastUpdateTime;
    private int _shownSecond;
    private Label Label = null!;
    private TweenColor tween = null!;
    private Color color;

    private static TempNetData Play => TempNetData.Instance;

    public void refreshCurrentTipsString()
    {
        bool isOver = Play.serverTime >= Play.circleEndTime;
        if (isOver || Play.serverTime <= Play.circleStartTime)
        {
            Say(isOver ? LanguageManager.Text(GasIsEverywhere) : "");
            MiniMapManager.Instance.hideFlag();
        }
        else if (EscapeConfig.toxicSmogInfos is not { Count: > 0 } stages)
        {
            Say("");
        }
        else if (StageAt(stages, Play.CircleSecond) is { } stage)
        {
            Announce(stage);
        }
        else
        {
            Say(LanguageManager.Text(GasIsEverywhere));
        }
    }

    protected override void WhenCreated()
    {
        (Label, tween) = (Owner.Require<Label>(), Owner.Require<TweenColor>());
        color = Label.Color;
    }

    protected override void WhenStarted()
    {
        float scale = MathF.Min(GameConfigs.width / LayoutWidth, GameConfigs.height / LayoutHeight);
        Owner.LocalScale = new Vector3(scale, scale, 1);
        Owner.LocalPosition = new Vector3(0, GameConfigs.height / 2f - DistanceFromTop * scale, 0);
    }

    /// <summary>
    /// The count-down moves on with the server's second, not when this window's half second is up, so that every window shows
    /// the same number at the same moment.
    /// </summary>
    protected override void EveryFrame()
    {
        if (!Play.isInGame)
            return;
        lastUpdateTime += Clock.Delta;
        if (lastUpdateTime < SecondsBetweenRefreshes && Play.CircleSecond == _shownSecond)
            return;
        (lastUpdateTime, _shownSecond) = (0, Play.CircleSecond);
        refreshCurrentTipsString();
    }

    /// <summary>A stage lasts through the second in which the next begins; the last one only marks the end.</summary>
    private static ToxicSmogInfo? StageAt(List<ToxicSmogInfo> stages, int second)
    {
        // Also in the circle's first second, which would otherwise match no stage and read as gas everywhere.
        for (int i = 0; i + 1 < stages.Count; i++)
        {
            if (second <= stages[i + 1].sTime)
                return stages[i];
        }
        return null;
    }

    private void Announce(ToxicSmogInfo stage)
    {
        MiniMapManager.Instance.setSecurityRadius(stage.radius);
        tween.Enabled = stage.type != Waiting;
        if (stage.type != Waiting)
        {
            Say(LanguageManager.Text("broadcast_gas_spread_2"));
            return;
        }
        Label.Color = color;
        Say(LanguageManager.Format("broadcast_gas_spread_1", stage.sTime + stage.wTime - Play.CircleSecond));
    }

    private void Say(string text)
    {
        Label.Text = text;
        plate.SetActive(text.Length > 0);
    }
}
