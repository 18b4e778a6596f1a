/*
 * Shows the world picked by the session's isSubMode, and asks the server for that same difficulty
 * when the player goes on. Initialize fills the flag, background and reward from it, and
 * GoToQuestWorld leaves the lobby only in the callback of QuestWorldDifficulty.Change, so a
 * refusal keeps the player here.
 */
namespace Pimbel;

/// <summary>Confirms a difficulty chosen in the lobby, with that world's reward, and then flies to the quest world.</summary>
public sealed class QuestWorldLevelSelectConfirmLayer : WindowBase
{
    private SceneObject easyFlag = null!;
    private Sprite bgi = null!;
    private SceneObject reward = null!;
    private Mopple? rewardMopple;

    public override bool Closeable => true;

    public override void GetRefObject()
    {
        easyFlag = Get("Body/Frame/Easy");
        bgi = Get<Sprite>("Body/Frame/BGI");
        reward = Get("Body/Frame/Reward");
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show();
        SetClearMarks();
        ShowReward();
    }

    public void SetClearMarks()
    {
        var easy = QuestWorldState.Session.isSubMode;
        easyFlag.SetActive(easy);
        bgi.SpriteName = easy ? "quest_mode_bg1" : "quest_mode_bg2";
    }

    public void ShowReward()
    {
        var record = QuestWorldDifficulty.RecordOf(QuestWorldState.Session.isSubMode);
        // Five above this window's own panel, or plain 5 without one, so that the reward draws
        // over the frame.
        var order = (Object.FindComponent<Panel>()?.SortingOrder ?? 0) + 5;
        QuestRewardPreview.Under(reward.Find("Gift")).Show(record, record.rewardTreasureId, ref rewardMopple, "UI", order);
    }

    /// <summary>
    /// The layers are cleared only after the server's answer, since Change drops an answer that
    /// reaches a closed screen. Without a menu, the move is skipped.
    /// </summary>
    public void GoToQuestWorld() => QuestWorldDifficulty.Change(this, QuestWorldState.Session.isSubMode, () =>
        SceneManager.instance.ClearLayers(() =>
        {
            if (SceneManager.instance.menu is { } menu)
                QuestWorldButton.MoveToQuestWorld(menu);
        }));

    public override void CloseByButton() => CloseSelf();
}
