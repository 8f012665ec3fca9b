namespace Velmoro.Client;

/// <summary>The table of what each segment earns at the end of the season.</summary>
public sealed class QualifyingRewardInfoComponent : Component
{
    public SceneObject _grid = null!;
    public Template _cellPrefab = null!;

    public void OnClickClose() => UIManager.RemoveUI(UIType.UI_QualifyingRewardInfo);

    protected override void WhenStarted()
    {
        foreach (var (i, tier) in (UserDataManager.Instance.mQualifyingRewardCfgList ?? []).Index())
        {
            string badge = QualifyingConfig.GetSegmentIconName(Segment.BRONZE + i);
            _cellPrefab.Instantiate(_grid).Require<QualifyingItem>().SetData(tier, badge);
        }
    }
}
