/*
 * Lets the player pick between the easy and the normal quest world in one window. GetRefObject
 * must have bound both panels before Initialize, which fills in the clear marks, the two rewards
 * and the mark of the current difficulty, then shows the window. A choice goes through Choose,
 * which stores it in QuestWorldState.Session.isSubMode, where true stands for easy.
 * CheckQuestWorld reads it back to change worlds, or opens a confirm layer.
 */
namespace Pimbel;

/// <summary>Both quest worlds side by side, with their rewards and whether each was cleared; the one in play is marked.</summary>
public sealed class QuestWorldLevelSelectLayer : WindowBase
{
    private SceneObject easyFrame = null!, easyReward = null!, easyClear = null!, easyBtn1 = null!, easyBtn2 = null!;
    private SceneObject normalFrame = null!, normalReward = null!, normalClear = null!, normalBtn1 = null!, normalBtn2 = null!;

    public override bool Closeable => true;

    public override void GetRefObject()
    {
        (easyFrame, easyReward, easyClear, easyBtn1, easyBtn2) = Panel("Body/EasyFrame");
        (normalFrame, normalReward, normalClear, normalBtn1, normalBtn2) = Panel("Body/NormalFrame");
    }

    /// <summary>
    /// The tuple's order must match both deconstructions in GetRefObject; all five have the same
    /// type, so a swap would still compile.
    /// </summary>
    private (SceneObject, SceneObject, SceneObject, SceneObject, SceneObject) Panel(string root) =>
        (Get($"{root}/Button"), Get($"{root}/Reward"), Get($"{root}/Clear"), Get($"{root}/Button/Button1"), Get($"{root}/Button/Button2"));

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        SetClearImages();
        ShowReward(isEasyItem: false);
        ShowReward(isEasyItem: true);
        SetActiveStatus();
        Show();
    }

    public void SetClearImages()
    {
        easyClear.SetActive(QuestWorldState.Session.isAllClearUserSubQuestWorld);
        normalClear.SetActive(QuestWorldState.Session.isAllClearUserQuestWorld);
    }

    /// <summary>
    /// Each panel shows exactly one of its two buttons: with Easy in play, easyBtn2 and normalBtn1
    /// are on, easyBtn1 and normalBtn2 off.
    /// </summary>
    public override void SetActiveStatus()
    {
        var current = QuestWorldDifficulty.Current;
        easyBtn1.SetActive(current != QuestWorldDifficulty.Easy);
        easyBtn2.SetActive(current == QuestWorldDifficulty.Easy);
        normalBtn1.SetActive(current != QuestWorldDifficulty.Normal);
        normalBtn2.SetActive(current == QuestWorldDifficulty.Normal);
    }

    public void ShowReward(bool isEasyItem)
    {
        Mopple? figure = null;
        var holder = isEasyItem ? easyReward : normalReward;
        // Five above the window's panel, so a panel at 10 gives 15; without a panel the order is
        // 5.
        var order = (Object.FindComponent<Panel>()?.SortingOrder ?? 0) + 5;
        QuestRewardPreview.Under(holder.Find("Gift")).Show(QuestWorldDifficulty.RecordOf(isEasyItem), QuestWorldDifficulty.RecordOf(isEasyItem).rewardTreasureId, ref figure, "UI", order);
    }

    public void MoveToEasyQuestWorld() => Choose(easy: true);

    public void MoveToNormalQuestWorld() => Choose(easy: false);

    private void Choose(bool easy)
    {
        if (QuestWorldDifficulty.Current == (easy ? QuestWorldDifficulty.Easy : QuestWorldDifficulty.Normal))
        {
            Close();
            return;
        }

        // Must be set before CheckQuestWorld, which passes it on to QuestWorldDifficulty.Change.
        QuestWorldState.Session.isSubMode = easy;
        CheckQuestWorld();
    }

    /// <summary>
    /// Outside the quest world it opens the confirm layer and returns, leaving the choice in the
    /// session.
    /// </summary>
    public void CheckQuestWorld()
    {
        if (!PimbelUtils.IsQuestWorld())
        {
            SceneManager.instance.ShowLayer(ModesLayerName.QUEST_WORLD_LEVEL_SELECT_CONFIRM_LAYER);
            return;
        }

        QuestWorldDifficulty.Change(this, QuestWorldState.Session.isSubMode, () => SceneManager.instance.GoToScene(Constant.SCENE_NAME_QUEST_WORLD));
    }

    public void Close() => CloseSelf();

    public override void CloseByButton() => Close();
}
