namespace Velmoro.Client;

/// <summary>A ranking view of the battle HUD. It may sit on the root of its template or below it.</summary>
public abstract class BaseRanking : Component
{
    protected const float NotchWidth = 40;

    /// <summary>The player's own row, as of the last refresh.</summary>
    public ScoreData MeItem { get; protected set; } = new();

    /// <summary>Runs as soon as the view is built.</summary>
    public virtual void initView() { }

    /// <summary>Runs every frame offline, and online in each frame that applies a snapshot.</summary>
    public abstract void onRankingUpdate();

    protected override void WhenStarted()
    {
        if (AndroidNativeUtils.Instance.isHeteromorphism())
            Owner.LocalPosition -= new Vector3(NotchWidth, 0, 0);
    }
}
