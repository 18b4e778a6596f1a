/*
 * Asks the server for the lucky event when it opens and fills one of two views from the answer,
 * chosen by the record's end flag. UpdateRankReward serves both: it switches the panels, then
 * either fills the reward cells or pads the ranking and splits it into podium and list. The ticket
 * side is handed to luckyEvent. The list's rows are built from fourthOver, which therefore has to
 * be set before BuildFourthOver.
 */
namespace Pimbel;

/// <summary>
/// The quest world's lucky ticket event: while it runs, the ranking's rewards and the ticket windows; once over, the podium, the
/// ranking from 4th on and the drawn winners. Opened by name without parameters, from the lobby's chain, the menu and the quest map.
/// </summary>
public sealed class QuestWorldLuckyEventLayer : WorldPopupLayer
{
    private const int Podium = 3;

    private SceneObject questWorldSprite = null!, rewardPanel = null!, resultPanel = null!;
    private Label descLabel = null!, rewardRankLabel = null!, fourthOverRankLabel = null!;
    private readonly List<GoodsItemUI> rankRewards = [];
    private readonly List<QuestWorldLuckyEventRankIem> podium = [];
    private GoodsItemUI fourthOverReward = null!;
    private SceneObject fourthOverList = null!;
    private QuestWorldLuckyEventObject luckyEvent = null!;
    private List<QuestWorldLuckyEventRanker> fourthOver = [];

    public override bool Closeable => true;

    public IReadOnlyList<QuestWorldLuckyEventRanker> FourthOver => fourthOver;

    public QuestWorldLuckyEventObject Tickets => luckyEvent;

    public override void GetRefObject()
    {
        questWorldSprite = Get("QuestWorldSprite");
        rewardPanel = Get("RankEvent/Reward");
        resultPanel = Get("RankEvent/Result");
        descLabel = Get<Label>("RankEvent/Reward/DescLabel");
        rewardRankLabel = Get<Label>("RankEvent/Reward/RankReward4/RankLabel");
        fourthOverRankLabel = Get<Label>("RankEvent/Result/FourthOverRank/RankReward/RankLabel");
        fourthOverReward = Get<GoodsItemUI>("RankEvent/Result/FourthOverRank/RankReward/GoodsItem");
        fourthOverList = Get("RankEvent/Result/FourthOverRank/List/Rows");
        // Both lists are readonly and appended to below, so binding again without clearing would
        // double the cells.
        rankRewards.Clear();
        podium.Clear();
        // Four cells though the podium holds three: the fourth is for the shared reward from rank
        // 4 down to the limit.
        for (var i = 1; i <= 4; i++)
            rankRewards.Add(Get<GoodsItemUI>($"RankEvent/Reward/RankReward{i}/GoodsItem"));
        for (var i = 1; i <= Podium; i++)
            podium.Add(Get($"RankEvent/Result/LuckyEventRankItem{i}").EnsureComponent<QuestWorldLuckyEventRankIem>());
        luckyEvent = Get("LuckyEvent").EnsureComponent<QuestWorldLuckyEventObject>();
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // isEmpty tells an answer without the event apart; Fill reads the record with no null
        // check of its own.
        Ask(SideWorldsRequests.GetQuestWorldLuckyEvent(), Fill, isEmpty: result => result.Modes().questWorldLuckyEvent is null);
    }

    private void Fill(Result result)
    {
        var record = result.Modes().questWorldLuckyEvent!;
        if (record.end)
            InitializeEventEnd(record);
        else
            InitializeEventProgress(record);
        SoundManager.instance.PlaySound("questworld_lucky_bonus");
    }

    public void InitializeEventProgress(QuestWorldLuckyEvent record)
    {
        UpdateRankReward(record);
        luckyEvent.UpdateLuckyEventProgress(record);
    }

    public void InitializeEventEnd(QuestWorldLuckyEvent record)
    {
        UpdateRankReward(record);
        luckyEvent.UpdateLuckyEventResult(record);
    }

    public void UpdateRankReward(QuestWorldLuckyEvent record)
    {
        rewardPanel.SetActive(!record.end);
        resultPanel.SetActive(record.end);
        questWorldSprite.SetActive(record.end);
        // With a rankingRewardLimit of 10 this reads 4~10; both views use it.
        var limit = $"4~{record.rankingRewardLimit}";
        if (!record.end)
        {
            rewardRankLabel.Text = limit;
            descLabel.Text = Localization.Format("Text.QuestWorld.Lucky.Event.Rank.Desc", record.rankingRewardLimit);
            if (record.rankingRewards is { } rewards)
            {
                foreach (var (i, cell) in rankRewards.Index())
                {
                    // The parent is switched, not just the cell, so a place without a reward goes
                    // as a whole: two rewards leave places 1 and 2.
                    cell.Object.Parent!.SetActive(i < rewards.Count);
                    if (i < rewards.Count)
                        cell.Initialize(rewards[i]);
                }
            }

            return;
        }

        fourthOverRankLabel.Text = limit;
        // The fourth entry is the one reward shown for the ranks from 4 on, so fewer than four
        // entries hide it.
        fourthOverReward.Object.SetActive(record.rankingRewards is { Count: >= 4 });
        if (record.rankingRewards is { Count: >= 4 } all)
            fourthOverReward.Initialize(all[3]);

        // Empty places are filled in first: rankers at 1 and 2 with a limit of 10 gain ranks 3 to
        // 10. The split then goes by rank, giving three to the podium and seven to the list.
        var rankers = QuestWorldLuckyRanking.Padded(record.rankers, record.rankingRewardLimit);
        var top = rankers.Where(ranker => ranker.rank < 4).ToList();
        fourthOver = [.. rankers.Where(ranker => ranker.rank > 3)];
        BuildFourthOver();
        foreach (var (i, row) in podium.Index())
        {
            // A row is left untouched when it has no ranker or no reward, since either list can be
            // shorter than three.
            if (i < top.Count && record.rankingRewards?.ElementAtOrDefault(i) is { } reward)
                row.UpdateItem(i, top[i], reward);
        }
    }

    private void BuildFourthOver()
    {
        var template = AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.WORLD_UI, "QuestWorldLuckyEventRankRow");
        // Copied first, because destroying children can change the list being walked.
        foreach (var child in fourthOverList.Children.ToList())
            child.Destroy();
        foreach (var (i, _) in fourthOver.Index())
        {
            if (template?.Instantiate(fourthOverList) is not { } made)
                continue;

            // Rows run downwards at a fixed pitch of 112, so index 2 stands at -224. Keep them in
            // fourthOver's order, as the scroll below uses an index in that list to pick the
            // child.
            made.LocalPosition = new Vector3(0, -i * QuestWorldLuckyRanking.RowPitch, 0);
            FourthOverUpdateListItem(i, made);
        }

        if (QuestWorldLuckyRanking.FirstOwn(fourthOver) is { } own)
            Get("RankEvent/Result/FourthOverRank/List").FindComponent<ScrollView>()?.ScrollTo(fourthOverList.Children[own]);
    }

    public void FourthOverUpdateListItem(int index, SceneObject row) =>
        row.EnsureComponent<QuestWorldLuckyEventRankIem>().UpdateItem(index, fourthOver[index], null);

    public void OnClickShowProfileSetting() =>
        SceneManager.instance.ShowLayer("ShowProfileSettingLayer", SceneManager.HidePrevLayerType.NONE);

    public override void CloseByButton()
    {
        // Cleared before the scene check, so either way of closing drops the reservation.
        QuestWorldState.Session.questWorldLuckyEventShowReserved = false;
        if (Scenes.Current == Constant.SCENE_NAME_QUEST_WORLD)
            SceneManager.instance.HideLayer();
        else
            Close();
    }
}
