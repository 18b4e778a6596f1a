namespace Pimbel;

/// <summary>A window of the co-op screen: it closes on the back key unless busy.</summary>
public abstract class CoopWindow : WindowBase
{
    /// <summary>Locked, by a request on its way or by an animation.</summary>
    public bool isBusy => HoldsTouch;

    public override bool Closeable => !HoldsTouch;

    public override void CloseByButton() => CloseWindow();

    public virtual void CloseWindow()
    {
        if (!Closeable)
            return;

        CloseSelf();
    }
}

/// <summary>Asks before a heart goes to a member. Parameters: today's count, the daily limit, the member, the OK callback.</summary>
public sealed class CoopMissionHeartConfirmLayer : CoopWindow
{
    public GameFriend? friend;
    public Action? onClickOk;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        friend = GetParameter<GameFriend>(2, param);
        onClickOk = GetParameter<Action>(3, param);
        InitializeFrame(GetParameter<int>(0, param), GetParameter<int>(1, param));
        Show();
    }

    public void InitializeFrame(int count, int limit)
    {
        var name = friend is { showNickname: true, withdrawn: false }
            ? PimbelUtils.DisplayNickname(friend.nickname, 7)
            : PimbelUtils.DisplayPrivateNickname(friend?.nickname);
        Get<Label>("DescLabel").Text = Localization.Format("CoopMission.HeartConfirm", name);
        Get<Label>("remain2").Text = $"{Math.Max(0, limit - count)}";
        Get<Label>("remain3").Text = $"/{limit}";
    }

    public void OnClickConfirm()
    {
        var ok = onClickOk;
        CloseSelf(() => ok?.Invoke());
    }
}

/// <summary>The twelve moods in a grid of four by three. Parameters: the mood now, the callback that takes the one chosen.</summary>
public sealed class CoopMissionEmoticonLayer : CoopWindow
{
    private const int Columns = 4;
    private const int LastRowStart = 8;
    private const string SelectionPath = "middle/grid/{0}/bg";

    public EmoticonType current;
    public Action<EmoticonType>? onSelectionComplete;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        current = GetParameter<EmoticonType>(0, param);
        onSelectionComplete = GetParameter<Action<EmoticonType>>(1, param);
        UpdateBoard();
        CreateEmoticons();
        Show();
    }

    public void UpdateBoard()
    {
        Get("top").SetActive(current != EmoticonType.NONE);
        Get<Label>("top/1/l").Text = Localization.Get(string.Format(CoopMoods.NameKey, current));
        Get<Sprite>("top/e/1").SpriteName = string.Format(CoopMoods.Sprite, current);
    }

    public void CreateEmoticons()
    {
        var template = Get("middle/grid/1");
        foreach (var mood in Enum.GetValues<EmoticonType>().Where(mood => mood != EmoticonType.NONE))
        {
            var k = (int)mood;
            var cell = k == 1 ? template : template.Clone(template.Parent!);
            cell.Name = $"{k}";
            cell.Get<Sprite>("e").SpriteName = string.Format(CoopMoods.Sprite, mood);
            cell.GetComponent<Button>().OnMouseClick = () => OnClickEmoticon(cell.Get("e"));
            cell.Get("bg").SetActive(mood == current);
            cell.Get("lr").SetActive(k % Columns != 0);
            cell.Get("lb").SetActive(k <= LastRowStart);
        }

        Get<Grid>("middle/grid").Reposition();
    }

    public void OnClickEmoticon(SceneObject clicked)
    {
        if (!int.TryParse(clicked.Parent?.Name ?? clicked.Name, out var number) || !Enum.IsDefined((EmoticonType)number))
            return;

        Find(string.Format(SelectionPath, (int)current))?.SetActive(false);
        current = (EmoticonType)number;
        Get(string.Format(SelectionPath, number)).SetActive(true);
        UpdateBoard();
    }

    public void OnClickOk()
    {
        var chosen = current;
        onSelectionComplete?.Invoke(chosen);
        CloseWindow();
    }
}

/// <summary>The stage that the server proposes. Parameter: its number.</summary>
public sealed class CoopMissionStageLayer : CoopWindow
{
    public int stageNo;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        stageNo = GetParameter<int>(0, param);
        Get<Label>("p/propose/button/stage").Text = $"{stageNo}";
        Show();
    }

    public void OnClickPlay() => CloseSelf(() =>
    {
        SharedData.instance.ChooseStage(stageNo);
        SceneManager.instance.ShowLayer(Constant.LayerName.STAGE_INFO_LAYER);
    });
}

/// <summary>The table of contribution bands and what each pays. Parameter: the bands.</summary>
public sealed class CoopMissionContributionRewardLayer : CoopWindow
{
    // Smaller than the other cells, but not so small that the amounts go under the least size of text.
    private const float CellScale = 0.8f;

    public List<CooperationMissionContributionsReward>? rewards;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        rewards = GetParameter<List<CooperationMissionContributionsReward>>(0, param);
        CreateItems();
        Show();
    }

    public override void SetActiveStatus()
    {
        base.SetActiveStatus();
        StopRoutine(nameof(cCheckScroll));
        StartRoutine(cCheckScroll());
    }

    private IEnumerator cCheckScroll() => CoopScrollHints.Watch(this);

    public void CreateItems()
    {
        if (rewards is not { Count: > 0 })
            return;

        var template = Get("p/list/grid/1");
        template.SetActive(false);
        foreach (var (index, band) in rewards.Index())
        {
            var row = template.Clone(template.Parent!);
            row.Name = $"row{index}";
            row.SetActive(true);
            row.Get("bg1").SetActive(index % 2 == 1);
            row.Get<Label>("l2").Text = string.Format("{0}~{1}%", band.contributionsMin, band.contributionsMax);
            CoopGoods.Fill(row.Get("products/CommonRewardObject"), band.commonRewardViews, CellScale);
        }

        Get<Grid>("p/list/grid").Reposition();
    }
}

/// <summary>The names of a mood's text and picture.</summary>
internal static class CoopMoods
{
    public const string NameKey = "EmoticonType.{0}";
    public const string Sprite = "fendroschool_emoticon_{0}";
}

/// <summary>Goods cells under a part's "products" grid, from its template cell.</summary>
internal static class CoopGoods
{
    public const float CellScale = 0.65f;

    /// <summary>The last view takes the template cell itself, and every other a copy of it.</summary>
    public static void Fill(SceneObject template, IReadOnlyList<CommonRewardView>? views, float scale = CellScale)
    {
        var products = template.Parent!;
        template.LocalScale = new Vector3(scale, scale, 1);
        if (views is not { Count: > 0 })
        {
            template.SetActive(false);
            return;
        }

        foreach (var (index, view) in views.Index())
        {
            var cell = index == views.Count - 1 ? template : template.Clone(products);
            cell.Name = $"{index + 1}";
            cell.SetActive(true);
            cell.GetComponent<CommonRewardObject>().SetReward(view);
        }

        products.GetComponent<Grid>().Reposition();
    }
}
