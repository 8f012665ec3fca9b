namespace Velmoro.Client;

/// <summary>One picture of the skill reel. A roll takes it three times round its line, back to where it began.</summary>
public sealed class Tile : Component
{
    /// <summary>Seconds between the starts of two lines.</summary>
    public const float m_WaitTime = 0.15f;

    private const int m_MoveNumber = 9;
    private const float m_DurationTime = 0.15f;

    public Sprite sprites = null!;

    private Routine? _roll;

    public ESkillType skillType { get; private set; }

    /// <summary>Shows a skill; one that no table knows leaves the tile blank.</summary>
    public void SetTileType(ESkillType id)
    {
        skillType = id;
        var manager = SkillManager.Instance;
        if (id != ESkillType.TYPE_END && manager.GetSkillData(id) is null)
            manager.LoadShippedTable();
        sprites.SpriteName = manager.GetSkillData(id)?.icon ?? "";
    }

    public void MoveTo(int line) => _roll = StartRoutine(move(line * m_WaitTime));

    public void StopAt(float y)
    {
        _roll?.Stop();
        Owner.LocalPosition = new Vector3(0, y, 0);
    }

    private IEnumerator<Wait> move(float delay)
    {
        yield return Wait.Seconds(delay);
        int frames = Clock.FramesFor(m_DurationTime);
        for (int step = 0; step < m_MoveNumber; step++)
        {
            float y = Owner.LocalPosition.Y;
            float from = y > -SlotMachine.PerHeight ? y : 2 * SlotMachine.PerHeight;
            for (int frame = 1; frame <= frames; frame++)
            {
                Owner.LocalPosition = new Vector3(0, from - SlotMachine.PerHeight * frame / frames, 0);
                yield return Wait.NextFrame;
            }
        }
    }
}
