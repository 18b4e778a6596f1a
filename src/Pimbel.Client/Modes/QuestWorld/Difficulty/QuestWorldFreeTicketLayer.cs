namespace Pimbel;

/// <summary>After a world is cleared, the free pass for the quest world's hearts and the way into the other world.</summary>
public sealed class QuestWorldFreeTicketLayer : WindowBase
{
    private SceneObject ticket15 = null!, ticket30 = null!;

    public override bool Closeable => true;

    public override void GetRefObject()
    {
        ticket15 = Get("Top/Frame/Ticket15");
        ticket30 = Get("Top/Frame/Ticket30");
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show();
        SetTicketItemIcon();
    }

    public void SetTicketItemIcon()
    {
        var pass = QuestWorldState.Session.questWorld?.subQuestWorld?.clearRewardGoodsType ?? GoodsType.NONE;
        ticket15.SetActive(pass == GoodsType.QWORLD_HEART_FREE_PASS_15);
        ticket30.SetActive(pass == GoodsType.QWORLD_HEART_FREE_PASS_30);
    }

    /// <summary>EASY from NORMAL, and NORMAL from EASY or from no choice at all.</summary>
    public void GoToQuestWorld()
    {
        var toEasy = QuestWorldDifficulty.Current == QuestWorldDifficulty.Normal;
        QuestWorldDifficulty.Change(this, toEasy, () => SceneManager.instance.GoToScene(Constant.SCENE_NAME_QUEST_WORLD));
    }

    public override void CloseByButton() => CloseSelf();
}
