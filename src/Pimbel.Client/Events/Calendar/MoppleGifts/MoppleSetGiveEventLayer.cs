namespace Pimbel;

/// <summary>The character-giving event: every stage that gives a Mopple, four to a row, with those received and the current stage marked.</summary>
public sealed class MoppleSetGiveEventLayer : WindowBase
{
    private const int PerRow = 4;
    private const float FirstRowY = -384;
    private const float RowStep = 160;
    private const float FrameBase = 380;
    private const float OkAboveFrameBottom = 104;
    private const float ReceivedAlpha = 0.2f;

    private const float GradeScale = 0.8f;

    private static readonly Dictionary<char, string> Portraits = new()
    {
        ['B'] = "clear_reward_img_bruko",
        ['P'] = "clear_reward_img_pelisa",
        ['G'] = "clear_reward_img_gonno",
        ['Z'] = "clear_reward_img_zelan",
        ['T'] = "clear_reward_img_tiffo",
        ['R'] = "clear_reward_img_raxo",
        ['F'] = "clear_reward_img_fendro",
    };

    public int currentStage;
    public List<MoppleSetGiveReward>? gifts;

    public override bool Closeable => true;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        currentStage = GetParameter<int>(0, param);
        gifts = GetParameter<List<MoppleSetGiveReward>>(1, param);
        InitializePanels();
        Show(Initialized);
    }

    public void Initialized()
    {
        if (gifts is not { Count: > 0 })
            Close();
    }

    public static int Rows(int count) => (int)Math.Ceiling(count * 0.25);

    public static float FrameHeight(int rows) => (rows * RowStep) + FrameBase;

    public void InitializePanels()
    {
        if (gifts is not { Count: > 0 } || Find("icons/grid") is not { } template)
            return;

        gifts = [.. gifts.OrderBy(gift => gift.stageNum)];
        var rows = Rows(gifts.Count);
        List<SceneObject> built = [template];
        for (int r = 1; r < rows; r++)
        {
            var row = template.Clone(template.Parent);
            row.Name = $"grid{r}";
            row.LocalY = FirstRowY - (RowStep * (r - 1));
            built.Add(row);
        }

        for (int r = 0; r < rows; r++)
            DrawFrames(built[r], r * PerRow, PerRow);

        if (Find<Sprite>("frame") is { } frame)
        {
            frame.Height = FrameHeight(rows);

            // The frame hangs from its top and grows with the rows; the OK button keeps to its lower edge.
            Find("Ok")?.LocalY = frame.Object.LocalY - frame.Height + OkAboveFrameBottom;
        }
    }

    public void DrawFrames(SceneObject row, int index, int count)
    {
        if (row.Find("p") is not { } cell)
            return;

        SetFrame(cell, index);
        for (int i = index + 1; i < index + count && i < gifts!.Count; i++)
        {
            var copy = cell.Clone(cell.Parent);
            copy.Name = $"p{i - index}";
            SetFrame(copy, i);
        }

        row.FindComponent<Grid>()?.Reposition();
    }

    public void SetFrame(SceneObject cell, int i)
    {
        if (gifts == null || i >= gifts.Count)
        {
            cell.SetActive(false);
            return;
        }

        var gift = gifts[i];
        var current = gift.stageNum == currentStage;
        if (cell.Find("b/portrait")?.FindComponent<Sprite>() is { } portrait)
        {
            portrait.SpriteName = MoppleSpriteName(gift.moppleId);
            portrait.UseNaturalSize();
            portrait.Alpha = gift.recieved ? ReceivedAlpha : 1;
        }

        if (cell.Find("tag")?.FindComponent<Sprite>() is { } tag)
        {
            // Faded, the white stage number on the grey tag could not be read; the cell's check and faded portrait say it is received.
            tag.SpriteName = current ? "clear_reward_img_slot_04" : "clear_reward_img_slot_03";
            tag.Alpha = 1;
        }

        cell.Find("b")?.FindComponent<Sprite>()?.SpriteName = current ? "clear_reward_img_slot_02" : "clear_reward_img_slot_01";
        if (cell.Find("tag/t")?.FindComponent<Label>() is { } label)
        {
            // The tag's fade reaches the words on it, so they show at the tag's opacity without a fade of their own on top.
            label.Text = Localization.Format("{0} 스테이지", gift.stageNum);
            label.Alpha = 1;
        }

        cell.Find("b/cleared")?.SetActive(gift.recieved);
        cell.Find("b/arrow")?.SetActive(current);
        if (cell.Find("b/GradeSprite")?.FindComponent<Sprite>() is { } grade)
        {
            grade.SpriteName = PetInspector.instance.GetGradeSpriteName(gift.moppleId, false, true);
            grade.UseNaturalSize();
            grade.Object.SetScale(GradeScale);
        }

        cell.SetActive(true);
    }

    /// <summary>The portrait of the Mopple's group, by the first letter of its id.</summary>
    public static string? MoppleSpriteName(string? moppleId) =>
        string.IsNullOrEmpty(moppleId) ? null : Portraits.GetValueOrDefault(char.ToUpperInvariant(moppleId[0]));

    public override void CloseByButton() => Close();

    public void Close() => SceneManager.instance.HideLayer();
}
