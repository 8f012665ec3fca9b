namespace Velmoro.Client;

/// <summary>The kill feed: a short column of rows that tell who was knocked out, and by whom or what.</summary>
public sealed class KillBoardControl : Component
{
    private const int infoMaxCount = 3;

    /// <summary>The seconds after which a row goes, and after which it makes room for a waiting report.</summary>
    private const float showMaxTime = 5, canRemoveTime = 1;
    private const float SlideSeconds = 1;
    private const int ByHero = 1, ByMonster = 2, BySpikes = 3, BySaw = 4;

    /// <summary>From the top. The last is where a row enters a full feed.</summary>
    private static readonly Vector3[] posList = [new(-275, -10, 0), new(-275, -50, 0), new(-275, -90, 0), new(-275, -130, 0)];

    private readonly Queue<KillBroadCast> killList = [];
    private readonly List<FeedRow> showObj = [];
    private bool isMoving;

    public void addKillData(List<KillBroadCast> reports)
    {
        checkReport(reports);
        foreach (var report in reports)
            killList.Enqueue(report);
    }

    protected override void EveryFrame()
    {
        if (isMoving)
            return;
        if (showObj is [{ Age: > showMaxTime }, ..])
        {
            removeKillInfo();
            checkInfoPos();
            return;
        }

        if (killList.Count > 0 && showObj.Count < infoMaxCount)
        {
            addKillInfo(afterRemove: false);
        }
        else if (killList.Count > 0 && showObj[0].Age > canRemoveTime)
        {
            removeKillInfo();
            addKillInfo(afterRemove: true);
            checkInfoPos();
        }
        foreach (var row in showObj)
            row.Age += Clock.Delta;
    }

    private static void checkReport(List<KillBroadCast> reports)
    {
        int own = reports.FindIndex(static report => report.eidDeath == TempNetData.Instance.entityId);
        if (own >= 0)
            PulvexUtils.reportBattleRoyaleFinish(reports[own].type);
    }

    private static string CauseOf(KillBroadCast report) => report.type switch
    {
        ByHero => report.nameAtt,
        ByMonster => LanguageManager.Text("broadcast_kill_dragon"),
        BySpikes => LanguageManager.Text("skill_content_title_7"),
        // The saw has a text of its own in every language, where one fixed Chinese name would stand in every feed.
        BySaw => LanguageManager.Text("broadcast_kill_saw"),
        _ => LanguageManager.Text("broadcast_kill_poison"),
    };

    private void addKillInfo(bool afterRemove)
    {
        var report = killList.Dequeue();
        var row = Resources.Instantiate("prefab/Escape/killBoardInfo", Owner);
        row.LocalPosition = posList[afterRemove ? showObj.Count + 1 : showObj.Count];
        showObj.Add(new FeedRow(row));

        var cause = row.Require<Label>("Label1");
        cause.Text = CauseOf(report);
        if (report.type != ByHero)
            cause.Color = Color.White;
        row.Require<Label>("Label2").Text = report.nameDeath;
        row.Child("jian").SetActive(report.type == ByHero);
        row.Child("kulou").SetActive(report.type != ByHero);
    }

    private void removeKillInfo()
    {
        showObj[0].View.Destroy();
        showObj.RemoveAt(0);
    }

    /// <summary>Slides every row up by one place. The feed stands still meanwhile.</summary>
    private void checkInfoPos()
    {
        for (int i = 0; i < showObj.Count; i++)
        {
            var slide = showObj[i].View.Require<TweenPosition>();
            (slide.From, slide.To, slide.Duration) = (posList[i + 1], posList[i], SlideSeconds);
            slide.OnFinished = i == showObj.Count - 1 ? StopMoving : null;
            slide.Restart();
        }
        isMoving = showObj.Count > 0;
    }

    private void StopMoving() => isMoving = false;

    private sealed class FeedRow(SceneObject view)
    {
        public SceneObject View => view;

        public float Age { get; set; }
    }
}
