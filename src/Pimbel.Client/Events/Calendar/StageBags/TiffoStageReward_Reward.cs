using Pimbel.Model;

namespace Pimbel;

/// <summary>A row of the arrival event's bag list: its stage, its rewards (or, for a blind bag, a hidden look), and its receive button.</summary>
public sealed class TiffoStageReward_Reward : Component
{
    private const float RewardScale = 0.65f;
    private const float ConfirmedAlpha = 0.5f;
    private const int BlindWidth = 260;
    private const int CellWidth = 80;

    public ArrivedStage2RewardInfo? info;
    public TiffoStageRewardLayer? owner;

    public void UpdateItem(ArrivedStage2RewardInfo? bag)
    {
        info = bag;
        SetActive(bag != null);
        if (bag == null)
            return;

        var active = PimbelUtils.User?.activeStage ?? 0;
        var reached = active >= bag.stageNum;
        Find("bg")?.SetActive(bag.seq % 2 == 0);
        foreach (var path in new[] { "n1/n", "n2/n" })
            Find<Label>(path)?.Text = $"{bag.stageNum:N0}";
        Find("n1")?.SetActive(!reached);
        Find("n2")?.SetActive(reached);
        Find("btn1")?.SetActive(!reached);
        Find("btn2")?.SetActive(reached && !bag.confirmed);
        Find("complete")?.SetActive(reached && bag.confirmed);
        Find<TapButton>("btn2")?.OnClick = OnClickTakeReward;
        if (Find<Sprite>("TiffoStageReward/bag") is { } art)
        {
            art.SpriteName = $"exercise_bag_0{StageBagRules.ArtOf(bag.seq)}";
            art.Alpha = bag.confirmed ? ConfirmedAlpha : 1;
        }

        var hidden = bag.blind && bag.receivedRewardResults == null;
        Find("TiffoStageReward/2")?.SetActive(hidden);
        Find("TiffoStageReward/3")?.SetActive(hidden);
        Find("TiffoStageReward/g")?.SetActive(!hidden);
        if (hidden)
        {
            Find<Sprite>("TiffoStageReward/1")?.Width = BlindWidth;
            return;
        }

        Rewards();
        Find<Sprite>("TiffoStageReward/1")?.Width = ((bag.commonRewardViewList?.Count ?? 0) * CellWidth) + 20;
    }

    /// <summary>The bag's rewards; once it is received, what it really gave.</summary>
    public void Rewards()
    {
        if (info == null || Find("TiffoStageReward/g") is not { } grid || grid.Find("0") is not { } template)
            return;

        // A recycled row is filled again before the frame ends; the cells it drops must leave the layout now, not when they are destroyed.
        foreach (var child in grid.Children.Where(child => child != template).ToList())
        {
            child.SetActive(false);
            child.Destroy();
        }

        if (info.receivedRewardResults is { } received)
            info.commonRewardViewList = [.. received.SelectMany(result => result.ToViews)];
        template.SetActive(false);
        var n = 1;
        foreach (var view in info.commonRewardViewList ?? [])
        {
            var cell = template.Clone(grid);
            cell.Name = $"{n++}";
            cell.LocalScale = template.LocalScale;
            cell.SetActive(true);
            foreach (var visual in cell.FindAllInChildren<Visual>())
                visual.Alpha = info.confirmed ? ConfirmedAlpha : 1;
            cell.FindInChildren<CommonRewardObject>()?.SetReward(view, RewardScale);
        }

        grid.FindComponent<Grid>()?.Reposition();
    }

    public void OnClickTakeReward()
    {
        if (info is { confirmed: false })
            CallRequestRewardApi();
    }

    public void CallRequestRewardApi()
    {
        var bag = info!;

        // Asked through the bags' window, which holds touch until the answer and drops one that comes after it closed. A refusal gets
        // the common popup; an ended event ("Tower.End") takes the player back to the lobby from there.
        WindowBase.Of(this)!.Send(EventsRequests.TiffoRewardTakeReward<GiveArrivedStage2RewardApiResult>(bag.seq), result =>
        {
            bag.confirmed = true;
            bag.receivedRewardResults = result.rewardResults;
            UpdateItem(bag);
            ConfirmInLobby(bag.seq);
            if (result.rewardResults != null)
                ShowReward(result.rewardResults);
        });
    }

    /// <summary>The lobby keeps a copy of the bags: it is received there too, and the gates and the icon follow.</summary>
    private static void ConfirmInLobby(int seq)
    {
        if (SharedData.instance.LastWorldResult?.Events() is not { arrivedStage2RewardInfos: { } bags } lobby)
            return;

        bags.Find(bag => bag.seq == seq)?.confirmed = true;
        if (Scenes.Current != Constant.SCENE_NAME_WORLD)
            return;

        WorldInitializer.instance?.RefreshGates();
        if (lobby.arrivedStage2Event is { } e)
        {
            lobby.isNewArrivedStage2 = bags.Exists(bag => StageBagRules.IsClaimable(bag, PimbelUtils.User?.activeStage ?? 0));
            if (SceneManager.instance.menu is { } menu)
                TiffoRewardWorldIcon.PlaceOn(menu, e);
        }
    }

    public static void ShowReward(List<CommonRewardResult> results)
    {
        if (results is not [var first, .. var rest] || RewardWindow.Open(() => ShowReward(rest)) is not { } window)
            return;

        window.InitializeByCommonRewardResult(first, RewardWindow.TitleRibbonType.PURPLE, Localization.Get("Text.RewardTitle.Default"));
        window.SetPostDesc(false);
        window.Present();
    }
}
