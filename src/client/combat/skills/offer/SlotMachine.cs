using System.Collections.Immutable;

namespace Velmoro.Client;

/// <summary>The reel of the skill panel: three lines of three tiles that roll and stop on the three offers.</summary>
public sealed class SlotMachine : Component
{
    public const int totalLine = 3;
    public const int TilesPerLine = 3;
    public const int TileCount = totalLine * TilesPerLine;

    /// <summary>The vertical distance between two tiles of a line.</summary>
    public const float PerHeight = 104;

    /// <summary>The last tile of each line, which stops in the window.</summary>
    public static readonly ImmutableArray<int> OfferCells = [2, 5, 8];

    /// <summary>The horizontal distance between two lines.</summary>
    private const int POS = 150;

    private const float CoverInterval = 0.2f;
    private const float RollSeconds = (totalLine - 1) * Tile.m_WaitTime + 1.5f;

    public Template cellItemPrefab = null!;

    /// <summary>The covers over the offers, which vanish one by one as the roll begins.</summary>
    public SceneObject[] unknown = [];

    public bool isAuto;

    private readonly List<Tile> items = [];

    /// <summary>Opens the panel and rolls new offers, abandoning a roll that is under way.</summary>
    public void Spin()
    {
        if (!SkillManager.IsPlayerAlive)
            return;
        var manager = SkillManager.Instance;
        manager.SkillObject.SetActive(true);
        foreach (var cover in unknown)
            cover.SetActive(true);

        // Locked at once: a click in the frame before the roll would close the panel with nothing chosen.
        GameValues.Instance.canChooseSkill = false;
        manager.setButtonEnable(false);
        manager.resetSkillShow();
        reset();
        StartRoutine(SpinIEnum());
    }

    public void DoSpin()
    {
        if (!isAuto)
            Spin();
    }

    public void reset() => StopAllRoutines();

    private IEnumerator<Wait> SpinIEnum()
    {
        yield return Wait.NextFrame;
        if (!SkillManager.IsPlayerAlive)
        {
            SkillManager.Instance.HidePanel();
            yield break;
        }
        var world = GameValues.Instance;
        var skills = world.m_skillController!;
        skills.random9();
        if (SkillManager.Instance.isFirstChoose && (!world.OnNet || world.m_playerEvent!.getIsWudi()))
            GuideManager.Instance.addChooseSkillLabel();
        InitArena();
        StartRoutine(DoRollIEnum(skills));
    }

    private void InitArena()
    {
        if (items.Count > 0)
            return;
        for (int line = 0; line < totalLine; line++)
        {
            var column = new SceneObject($"Line{line + 1:000}", new SceneObject($"Base{line + 1:000}", Owner));
            column.LocalPosition = new Vector3(POS * (line - 1), 0, 0);
            for (int place = 0; place < TilesPerLine; place++)
            {
                var tile = cellItemPrefab.Instantiate(column);
                tile.Name = $"Tile{place + 1:000}";
                items.Add(tile.Require<Tile>());
            }
        }
    }

    private IEnumerator<Wait> DoRollIEnum(SkillController skills)
    {
        ResetSkillItemsPosition();
        yield return Wait.NextFrame;
        for (int cell = 0; cell < TileCount; cell++)
        {
            items[cell].SetTileType(skills.random(cell));
            items[cell].MoveTo(line: cell / TilesPerLine);
        }
        StartRoutine(missUnknown());
        yield return Wait.Seconds(RollSeconds);
        FindMatch();
    }

    private IEnumerator<Wait> missUnknown()
    {
        foreach (var cover in unknown)
        {
            yield return Wait.Seconds(CoverInterval);
            cover.SetActive(false);
        }
    }

    private void ResetSkillItemsPosition()
    {
        for (int cell = 0; cell < TileCount; cell++)
            items[cell].StopAt(PerHeight * (TilesPerLine - 1 - cell % TilesPerLine));
    }

    private void FindMatch()
    {
        // A fault in reading the offers must not leave the panel locked.
        Log.Guard(ReadOffers);
        GameValues.Instance.canChooseSkill = true;
        SkillManager.Instance.setButtonEnable(true);
    }

    private void ReadOffers()
    {
        for (int index = 0; index < OfferCells.Length; index++)
        {
            var tile = items[OfferCells[index]];
            SkillManager.Instance.addSkillObject(index, tile.Owner);
            SkillManager.Instance.addSkill(index, (int)tile.skillType);
        }
    }
}
