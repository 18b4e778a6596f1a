/*
 * Presents the ticket just won, read from the session's gained type, reward and winner count.
 * Initialize sets the badges to their state before the win, then PlayGainAnimation joins the right
 * one and finally shows the confirm button. That button doubles as the lock: Closeable reads its
 * active state. CloseByButton resets the three session values, so they must be filled in before
 * the window opens.
 */
namespace Pimbel;

/// <summary>The ticket that a quest stage just won, joined with a flourish; it closes only once its button shows.</summary>
public sealed class QuestWorldLuckyEventTicketResultLayer : WindowBase
{
    private static QuestWorldState QuestState => QuestWorldState.Session;

    private Label winnerCountLabel = null!;
    private GoodsItemUI rewardItem = null!;
    private SceneObject gainGold = null!, gainSilver = null!, confirmButton = null!;
    private TicketJoinObject goldTicket = null!, silverTicket = null!;

    public override bool Closeable => confirmButton.ActiveSelf;

    public TicketJoinObject GoldTicket => goldTicket;

    public TicketJoinObject SilverTicket => silverTicket;

    public override void GetRefObject()
    {
        winnerCountLabel = Get<Label>("TicketRewardInfo/WinnerCountLabel");
        rewardItem = Get<GoodsItemUI>("TicketRewardInfo/GoodsItem");
        gainGold = Get("GainGoldTicketSprite");
        gainSilver = Get("GainSilverTicketSprite");
        goldTicket = Get("TicketRewardInfo/GoldTicket").EnsureComponent<TicketJoinObject>();
        silverTicket = Get("TicketRewardInfo/SilverTicket").EnsureComponent<TicketJoinObject>();
        confirmButton = Get("ConfirmButton");
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show();
        InitializeRewardInfo();
        InitializeTicketInfo();
        StartRoutine(PlayGainAnimation());
    }

    public void InitializeRewardInfo()
    {
        winnerCountLabel.Text = Localization.Format("Text.QuestWorld.Lucky.Event.Winner.Count", QuestState.questWorldWinnerCount);
        rewardItem.Initialize(QuestState.questWorldLuckyReward);
        // Locks the window until PlayGainAnimation shows the button again.
        confirmButton.SetActive(false);
    }

    /// <summary>
    /// For gold both badges start in progress, and silver fails once gold has joined. For silver
    /// the gold badge is failed from the start. Other types leave the badges as they are.
    /// </summary>
    public void InitializeTicketInfo()
    {
        switch (QuestState.gainedQuestWorldLuckyEventTicketType)
        {
            case QuestWorldLuckyTicketType.GOLD:
                goldTicket.SetTicketInfo(fail: false);
                silverTicket.SetTicketInfo(fail: false);
                break;
            case QuestWorldLuckyTicketType.SILVER:
                goldTicket.SetTicketInfo(fail: true);
                silverTicket.SetTicketInfo(fail: false);
                break;
        }
    }

    private IEnumerator PlayGainAnimation()
    {
        SoundManager.instance.PlaySound("questworld_lucky_entry");
        switch (QuestState.gainedQuestWorldLuckyEventTicketType)
        {
            case QuestWorldLuckyTicketType.GOLD:
                gainGold.SetActive(true);
                // Half a second lets the gained sprite be seen before the badge joins.
                yield return Wait.Seconds(0.5f);
                goldTicket.PlayJoinTransition();
                // A gold ticket rules silver out, as in the event window; it is shown after the
                // join, so both badges change together.
                silverTicket.SetTicketInfo(fail: true);
                break;
            case QuestWorldLuckyTicketType.SILVER:
                gainSilver.SetActive(true);
                yield return Wait.Seconds(0.5f);
                silverTicket.PlayJoinTransition();
                break;
        }

        // With the half second above, the window can be closed about 2.5 seconds after the
        // animation starts.
        yield return Wait.Seconds(2);
        confirmButton.SetActive(true);
    }

    public override void CloseByButton()
    {
        // Also keeps the session values in place while the animation still reads them, as the
        // reset below comes after this check.
        if (!Closeable)
            return;

        var shared = SharedData.instance;
        (QuestState.gainedQuestWorldLuckyEventTicketType, QuestState.questWorldLuckyReward, QuestState.questWorldWinnerCount) =
            (QuestWorldLuckyTicketType.NONE, null, 0);
        SceneManager.instance.HideLayer();
    }
}
