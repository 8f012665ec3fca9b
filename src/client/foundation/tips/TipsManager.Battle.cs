namespace Velmoro.Client;

public enum TipType { ETip_Skill = 1, ETip_Defeat }

// The battle tips. One shows at a time, as the head of its queue, and waiting skill tips go before waiting defeats. In a
// battle royale the gas banner lies where they would show, and in a match against the clock the banner of its last seconds,
// so they go below it; beside a minimap a wide one narrows.
public sealed partial class TipsManager
{
    /// <summary>Where the battle tips show: under the experience bar.</summary>
    public Vector3 tipPosition;

    private readonly Queue<TipData> tipsSkill = [];
    private readonly Queue<TipData> tipsDefeat = [];

    public void OnStart()
    {
        EventDispatcher.instance.AddEventListener(EventNameList.eEventTipsSkill, OnSkillTipFinished);
        EventDispatcher.instance.AddEventListener(EventNameList.eEventTipsDefeat, OnDefeatTipFinished);
    }

    /// <summary>Tells what a skill that was just learned does.</summary>
    public void showTips(ESkillType skillId) => Enqueue(tipsSkill, tip => tip.setSkill(skillId));

    /// <summary>Tells of a defeat: the player's own over <paramref name="name2"/> when the first name is the hero's.</summary>
    public void showTips(string name1, string name2) => Enqueue(tipsDefeat, tip => tip.setDefeated(name1, name2));

    /// <summary>Takes away the battle tip that shows and forgets those that wait, since they belong to a match that is over.</summary>
    public void ClearBattleTips()
    {
        foreach (var tip in tipsSkill.Concat(tipsDefeat))
            tip.obj.OrNull()?.Destroy();
        tipsSkill.Clear();
        tipsDefeat.Clear();
    }

    protected override void WhenDestroyed()
    {
        EventDispatcher.instance.RemoveEventListener(EventNameList.eEventTipsSkill, OnSkillTipFinished);
        EventDispatcher.instance.RemoveEventListener(EventNameList.eEventTipsDefeat, OnDefeatTipFinished);
    }

    private void Enqueue(Queue<TipData> queue, Action<TipsController> fill)
    {
        queue.Enqueue(new TipData(fill));
        if (tipsSkill.Count + tipsDefeat.Count == 1)
            ShowNext();
    }

    private void OnSkillTipFinished(object? _) => Finish(tipsSkill);

    private void OnDefeatTipFinished(object? _) => Finish(tipsDefeat);

    private void Finish(Queue<TipData> queue)
    {
        if (!queue.TryDequeue(out var finished))
            return;
        finished.obj.OrNull()?.Destroy();
        ShowNext();
    }

    private void ShowNext()
    {
        if (!tipsSkill.TryPeek(out var next) && !tipsDefeat.TryPeek(out next))
            return;
        next.obj = MakeTip("prefab/Tips/tips", tipPosition);
        var tip = next.obj.Require<TipsController>();
        next.Fill(tip);
        if (tip.Owner.OrNull() is not null)
            tip.KeepClearOf(Banner, MiniMapManager.Instance.ShownRect);
    }

    private static Rect? Banner => GameLogic.Escape?.BannerRect ?? GameLogic.UITimeController.OrNull()?.BannerRect;

    private sealed record TipData(Action<TipsController> Fill)
    {
        public SceneObject? obj;
    }
}
