namespace Velmoro.Client;

/// <summary>The bar over a fighter's head: name, hit points in cells, a trail after each loss, and the shield.</summary>
public sealed class HpSlider : Component
{
    /// <summary>The template's width of the hit-point bar, and of one cell of the shield, before either is stretched.</summary>
    private const float BarWidth = 100, ShieldCellWidth = 20;

    /// <summary>How far the bar moves aside for each cell of shield, when it is laid out for a new maximum.</summary>
    private const float ShieldRoomPerCell = 10;

    private const float LineWidth = 4;
    private const int DrainSteps = 6;
    private const float DrainStepSeconds = 0.05f;
    private const float TrailAlpha = 0.3f;

    public SceneObject Panel_Blood = null!;
    public Label Label_Name = null!;

    /// <summary>The frame, which keeps its own shape while the bar is stretched.</summary>
    public Sprite Texture_Fg = null!;

    /// <summary>The fill.</summary>
    public Sprite Texture_Bg = null!;

    /// <summary>The paler fill that drains after a loss.</summary>
    public Sprite Texture_Bg1 = null!;

    public SceneObject Panel_blue_blood = null!;
    public Sprite Texture_blue_fg = null!;
    public Sprite Texture_blue_bg = null!;
    public SceneObject Sprite_Wifi = null!;
    public float hpScaleValue = 1.5f;

    /// <summary>Sets the local hero's name apart from the others.</summary>
    public Color ownNameColor = Color.White;

    private readonly List<Sprite> m_Lines = [];
    private readonly List<Sprite> mBlueLines = [];
    private SceneObject? m_Owner;
    private float m_fYOffset = 1;
    private float m_fValuePerCell = 25;
    private float m_fOriginMaxValue;
    private float m_fOriginScale;
    private float m_fCurrentBlood;
    private float fCurrentBlueHP;
    private float m_prevMaxValue = -1;

    private float Stretch => Panel_Blood.LocalScale.X;

    public void Init(SceneObject owner, float perCell, float originMax, float originScale)
    {
        (m_Owner, m_fValuePerCell, m_fOriginMaxValue, m_fOriginScale) = (owner, perCell, originMax, originScale);
        if (owner.Get<PlayerEvent>() is { IsSelf: true })
            Label_Name.Color = ownNameColor;
    }

    /// <summary>Draws the hit points. A negative value hides the bar and leaves the name.</summary>
    public void ShowSlider(SceneObject owner, float value, float max, float height, string name)
    {
        (m_Owner, m_fYOffset) = (owner, height);
        Label_Name.Text = name;
        if (value < m_fCurrentBlood && GameLogic.UIRootController.OrNull() is { Owner.IsActive: true })
            StartRoutine(slowMinusBlood(m_fCurrentBlood, value, max));
        if (value != m_fCurrentBlood || max != m_prevMaxValue)
        {
            m_fCurrentBlood = value;
            StretchTo(Texture_Bg.Owner, value / max);
            Panel_Blood.SetActive(value >= 0);
        }
        SetSliderMaxValue(max);
    }

    public void SetSliderMaxValue(float max)
    {
        if (max == m_prevMaxValue)
            return;
        m_prevMaxValue = max;
        StretchTo(Panel_Blood, hpScaleValue * (m_fOriginScale * (max / m_fOriginMaxValue)));
        StretchTo(Texture_Fg.Owner, 1 / Stretch);
        float width = MathF.Ceiling(BarWidth * Stretch);
        Texture_Fg.Size = Texture_Fg.Size with { X = width };

        int cells = (int)(max / m_fValuePerCell);
        LayOutLines(m_Lines, Texture_Fg, count: cells - 1, start: -width / 2, spacing: width / cells);
        float room = ShieldRoomPerCell * fCurrentBlueHP / m_fValuePerCell;
        Panel_Blood.LocalPosition = Panel_Blood.LocalPosition with { X = Label_Name.Owner.LocalPosition.X - room };
        LayOutShield();
    }

    /// <summary>Draws a shield. The last one drawn is kept through a spell without, for the bar's offset.</summary>
    public void ShowBlueSlider(float value)
    {
        Panel_blue_blood.SetActive(value > 0);
        if (value <= 0 || value == fCurrentBlueHP)
            return;
        fCurrentBlueHP = value;
        LayOutShield();
    }

    public void SetColor(Color color)
    {
        Texture_Bg.Color = color;
        Texture_Bg1.Color = color with { A = TrailAlpha };
    }

    public void SetBlueColor(Color color) => Texture_blue_bg.Color = color;

    public void showWifi(bool shown) => Sprite_Wifi.SetActive(shown);

    public void HideSlider()
    {
        m_Owner = null;
        Owner.Destroy();
    }

    public void SetPosition(SceneObject owner)
    {
        if (Camera.Main is { } camera)
            Owner.Position = new Vector3(camera.WorldToScreen(owner.Position + new Vector3(0, m_fYOffset, 0)), 0);
    }

    // A new bar starts after its first frame's late hooks, and would be drawn once at the screen's centre.
    protected override void WhenStarted() => LateEveryFrame();

    protected override void LateEveryFrame()
    {
        if (m_Owner is null)
            return;
        if (m_Owner.IsActive)
            SetPosition(m_Owner);
        else
            HpSliderManager.Instance.HideHpSlider(m_Owner);
    }

    private static void StretchTo(SceneObject part, float scale) => part.LocalScale = new Vector3(scale, 1, 1);

    private static void LayOutLines(List<Sprite> lines, Sprite frame, int count, float start, float spacing)
    {
        // More lines than this would only blacken the bar, and an absurd maximum would use up the memory.
        const int MostLines = 100;
        if (count > MostLines)
            count = 0;
        while (lines.Count < count)
            lines.Add(HpSliderManager.CreateLine(frame.Owner));
        while (lines.Count > Math.Max(count, 0))
        {
            lines[0].Owner.Destroy();
            lines.RemoveAt(0);
        }
        for (int i = 0; i < lines.Count; i++)
        {
            lines[i].Owner.LocalPosition = new Vector3(start + spacing * (i + 1), 0, 0);
            lines[i].Size = new Vector2(LineWidth, frame.Size.Y);
            lines[i].Depth = frame.Depth + 1;
        }
    }

    /// <summary>The shield carries on from the bar's right end in cells of the same width.</summary>
    private void LayOutShield()
    {
        float cells = fCurrentBlueHP / m_fValuePerCell;
        float cellWidth = ShieldCellWidth * hpScaleValue * m_fOriginScale;
        float width = cells * cellWidth;
        if (cells <= 0)
            return;

        StretchTo(Panel_blue_blood, 1 / Stretch);
        Texture_blue_bg.Size = Texture_blue_bg.Size with { X = width };
        Texture_blue_fg.Size = Texture_blue_fg.Size with { X = width };
        LayOutLines(mBlueLines, Texture_blue_fg, count: (int)MathF.Ceiling(cells) - 1, start: 0, spacing: cellWidth);
    }

    private IEnumerator<Wait> slowMinusBlood(float from, float to, float max)
    {
        StretchTo(Texture_Bg1.Owner, from / max);
        for (int step = 1; step <= DrainSteps; step++)
        {
            yield return Wait.Seconds(DrainStepSeconds);
            from = step == DrainSteps ? to : from - (from - to) / DrainSteps;
            StretchTo(Texture_Bg1.Owner, from / max);
        }
    }
}
