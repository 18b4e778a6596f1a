namespace Pimbel;

/// <summary>A window of the co-op screen: it closes on the back key unless busy.</summary>
public abstract class CoopWindow : WindowBase
{
    public bool isBusy;

    public override bool Closeable => !isBusy;

    public override void CloseByButton() => CloseWindow();

    public new void Lock()
    {
        isBusy = true;
        base.Lock();
    }

    public new void Release()
    {
        isBusy = false;
        base.Release();
    }

    public virtual void CloseWindow()
    {
        if (!Closeable)
            return;

        SceneManager.instance.SetTouchActivate(true);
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
        SceneManager.instance.SetTouchActivate(true);
        var ok = onClickOk;
        CloseSelf(() => ok?.Invoke());
    }
}

/// <summary>The twelve moods in a grid of four by three. Parameters: the mood now, the callback that takes the one chosen.</summary>
public sealed class CoopMissionEmoticonLayer : CoopWindow
{
    private const int Columns = 4;
    private const int LastRowStart = 8;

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
        Get<Label>("top/1/l").Text = Localization.Get($"EmoticonType.{current}");
        Get<Sprite>("top/e/1").SpriteName = $"fendroschool_emoticon_{current}";
    }

    public void CreateEmoticons()
    {
        var template = Get("middle/grid/1");
        foreach (var mood in Enum.GetValues<EmoticonType>().Where(mood => mood != EmoticonType.NONE))
        {
            var k = (int)mood;
            var cell = k == 1 ? template : template.Clone(template.Parent!);
            cell.Name = $"{k}";
            cell.Get<Sprite>("e").SpriteName = $"fendroschool_emoticon_{mood}";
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

        Find($"middle/grid/{(int)current}/bg")?.SetActive(false);
        current = (EmoticonType)number;
        Get($"middle/grid/{number}/bg").SetActive(true);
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
        SharedData.instance.stage = stageNo;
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
            row.Get<Label>("l2").Text = $"{band.contributionsMin}~{band.contributionsMax}%";
            CoopGoods.Fill(row.Get("products"), band.commonRewardViews, CellScale);
        }

        Get<Grid>("p/list/grid").Reposition();
    }
}

/// <summary>Goods cells under a part's "products" grid, from its template cell.</summary>
internal static class CoopGoods
{
    public const float CellScale = 0.65f;

    public static void Fill(SceneObject products, IReadOnlyList<CommonRewardView>? views, float scale = CellScale)
    {
        var template = products.Get("CommonRewardObject");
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
