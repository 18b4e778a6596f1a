/*
 * Runs the hidden land's main screen from server replies, which it keeps partly in
 * HiddenLandState.Session and partly in its own fields. Initialize finds the parts and asks for
 * the run; Open either ends the event or hands the reply to Apply, which stores it, sorts the
 * prizes and redraws everything. Open also starts a chain of delayed refreshes, in which each
 * successful reply schedules the next. Buying draws takes a shorter path that redraws the machine
 * first and the lands once its effect has played. An ended run goes through EndEvent, whose notice
 * closes the screen.
 */
using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>
/// The hidden land's screen: the capsule machine with the draws left, its prizes, the three lands, the time left and the
/// tickets held. It asks the server again every so often while it is on top.
/// </summary>
public sealed class AlbaLandMainLayer : CloseableWindowBase
{
    /// <summary>
    /// The wait before another try when a refresh falls due while another layer is on top or the
    /// added-draws effect is playing.
    /// </summary>
    private const float CoveredRetrySeconds = 5;
    private const float CountSeconds = 0.5f;
    private const float FlashSeconds = 0.1f;
    private const float LastFlashSeconds = 0.3f;
    private const long SecondsADay = 86400;
    private static readonly Color DrawsLeftColour = Color.FromBytes(255, 229, 57);
    private static readonly Color NoDrawsColour = Color.FromBytes(214, 83, 11);
    /// <summary>
    /// The least share of capsules left at which each picture in machineCapsules shows, index for
    /// index. The first entry is not compared, since that picture shows for any share above zero.
    /// </summary>
    private static readonly float[] CapsuleSets = [0, 0.4f, 0.6f, 0.8f, 1];

    private Label remainTimeLabel = null!;
    private Label gachaCountLabel = null!;
    private Sprite[] addGachaCountEffects = [];
    private CountingLabel remainCapsuleCountingLabel = null!;
    private Label resumeAmountLabel = null!;
    private SceneObject resumePromotionObject = null!;
    private Label resumeDiscountRateLabel = null!;
    private SceneObject machineCapsule20 = null!;
    private SceneObject machineCapsule40 = null!;
    private SceneObject machineCapsule60 = null!;
    private SceneObject machineCapsule80 = null!;
    private SceneObject machineCapsule100 = null!;
    private SceneObject[] machineCapsules = [];
    private Sprite difficultyBgSprite = null!;
    private Label difficultyLabel = null!;
    private SceneObject addGachaCountButton = null!;
    private AlbaLandStageObject[] albaLandStageObjects = [];
    private AlbaLandRewardListItem[] rewardRows = [];

    private List<AlbaLandReward> rewardList = [];
    private List<AlbaLandReward> normalRewards = [];
    /// <summary>
    /// Draws left now, as the last reply gave them; userGachaAddRemainCount beside it tells whether
    /// more may still be bought.
    /// </summary>
    private int userGachaRemainCount;
    private int userGachaAddRemainCount;
    /// <summary>
    /// True from the moment more draws are requested until their effect has ended; it holds back
    /// the periodic refresh, which would redraw the lands and the button in the middle of it.
    /// </summary>
    private bool effectPlaying;
    /// <summary>
    /// Stays false until a reply with at least one special prize has filled the rows.
    /// </summary>
    private bool rewardListInitialized;

    public bool RewardListShown => rewardListInitialized;

    private static SceneManager Scene => SceneManager.instance;

    /// <summary>
    /// Reads the session's copy, so a reply must be stored there before any of the drawing methods
    /// run.
    /// </summary>
    public static AlbaLandInfo? albaLandInfo => HiddenLandState.Session.recentAlbaLandInfo;

    public int DrawsLeft => userGachaRemainCount;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        FindParts();
        // Open uses albaLandInfo without a null check and relies on this test to keep out a reply
        // that lacks it.
        Ask(MiniGamesRequests.AlbaLandInfo(), Open, isEmpty: result => result.Modes().albaLandInfo is null);
    }

    private void FindParts()
    {
        remainTimeLabel = Get<Label>("TopObject/RemainTime/RemainTimeLabel");
        gachaCountLabel = Get<Label>("TopObject/GachaMachine/GachaCountLabel");
        addGachaCountEffects =
        [
            Get<Sprite>("TopObject/GachaMachine/GachaCountLabel/EffectSprite1"),
            Get<Sprite>("TopObject/GachaMachine/GachaCountLabel/EffectSprite2"),
            Get<Sprite>("TopObject/GachaMachine/GachaCountLabel/EffectSprite3"),
        ];
        remainCapsuleCountingLabel = Get<CountingLabel>("TopObject/GachaMachine/RemainCapsuleCountLabel");
        resumeAmountLabel = Get<Label>("BottomResume/ResumeBgSprite/ResumeAmountLabel");
        resumePromotionObject = Get("BottomResume/BuyResumeButton/Discount");
        resumeDiscountRateLabel = Get<Label>("BottomResume/BuyResumeButton/Discount/Rate");
        machineCapsule20 = Get("TopObject/GachaMachine/CapsuleSet/20");
        machineCapsule40 = Get("TopObject/GachaMachine/CapsuleSet/40");
        machineCapsule60 = Get("TopObject/GachaMachine/CapsuleSet/60");
        machineCapsule80 = Get("TopObject/GachaMachine/CapsuleSet/80");
        machineCapsule100 = Get("TopObject/GachaMachine/CapsuleSet/100");
        // Ordered from emptiest to fullest, to line up with CapsuleSets.
        machineCapsules = [machineCapsule20, machineCapsule40, machineCapsule60, machineCapsule80, machineCapsule100];
        difficultyBgSprite = Get<Sprite>("TopObject/DifficultyObject/BgSprite");
        difficultyLabel = Get<Label>("TopObject/DifficultyObject/Label");
        addGachaCountButton = Get("TopObject/GachaMachine/AddGachaCountButton");
        // The order matters: index 0 takes the first land of the reply's list, and each later one
        // depends on the land before it.
        albaLandStageObjects =
            [Get<AlbaLandStageObject>("Stage/StageEasy"), Get<AlbaLandStageObject>("Stage/StageNormal"), Get<AlbaLandStageObject>("Stage/StageHard")];
        rewardRows = [.. Get("Rewards/List").Children.Select(row => row.GetComponent<AlbaLandRewardListItem>())];
    }

    private void Open(Result result)
    {
        var info = result.Modes().albaLandInfo!;
        // An ended or unavailable run is not applied and schedules no refresh; the screen shows
        // only to carry the closing notice.
        if (info.remainSeconds < 1 || !info.available)
        {
            Show(withAnimation: false);
            EndEvent();
            return;
        }

        Apply(result);
        // At least one second, so that a refresh time of zero in the reply does not make the
        // screen ask again without pause.
        CallLater(nameof(UpdateAlbaLandInvoke), Math.Max(1, HiddenLandState.Session.albaLandRefreshSeconds));
        SoundManager.instance.PlayBGM("bgm_alba_main");

        // The screen fills itself in the reply's frame while it is still clear, and letters its labels unseen. The help page, with its
        // shade's copy of the screen, comes after the screen's first drawing.
        Show(withAnimation: false);
        if (PimbelUtils.CheckTutorial(TutorialType.ALBA_LAND))
            AfterFirstSight(OpenHelp);
    }

    private void OpenHelp()
    {
        SimpleTutorialLayer.OpenTutorial(TutorialType.ALBA_LAND, isReplay: false, hideBackground: false);
    }

    public void OnClickTutorial() => SimpleTutorialLayer.ShowTutorial(true, [TutorialType.ALBA_LAND]);

    /// <summary>
    /// Stores the whole reply before drawing, because TakePrizes and UpdateAlbaLand read the
    /// session and the draw counts rather than the reply.
    /// </summary>
    private void Apply(Result result)
    {
        HiddenLandState.Session.recentAlbaLandInfo = result.Modes().albaLandInfo;
        HiddenLandState.Session.albaLandRemainSeconds = result.Modes().albaLandInfo?.remainSeconds ?? 0;
        HiddenLandState.Session.albaLandRefreshSeconds = result.Modes().albaLandRefreshSeconds;
        HiddenLandState.Session.nextAlbaLandInfo = result.Modes().nextAlbaLand;
        userGachaRemainCount = result.Modes().userAlbaLandRemainCount ?? 0;
        userGachaAddRemainCount = result.Modes().userAlbaLandAddRemainCount ?? 0;
        ShowResumeDiscount(result.Shop().products);
        TakePrizes();
        UpdateAlbaLand();
    }

    private void ShowResumeDiscount(List<Product>? products)
    {
        // The highest discount among the products is the one advertised. The count is checked
        // first because Max throws on an empty list; no products gives 0 and hides the badge.
        int rate = products?.Count > 0 ? products.Max(product => product.discountRate) : 0;
        resumePromotionObject.SetActive(rate > 0);
        resumeDiscountRateLabel.Text = $"{rate}%";
    }

    /// <summary>
    /// Splits the machine's prizes in two: special ones, which get a row each, and normal ones,
    /// which share a single row with the normal treasures after them. A missing machine leaves both
    /// lists empty.
    /// </summary>
    private void TakePrizes()
    {
        var machine = albaLandInfo?.albaLandRewardInfo;
        rewardList = machine?.albaLandSpecialRewardInfoList ?? [];
        normalRewards = [.. machine?.albaLandNormalRewardList ?? [], .. machine?.albaLandNormalTreasureRewardList ?? []];
    }

    public void UpdateAlbaLand()
    {
        UpdateDifficulty(albaLandInfo?.albaLandLevelType, difficultyBgSprite, difficultyLabel);
        UpdateMachine();
        UpdateRewardList();
        UpdateStage();
        StopRoutine(nameof(CountDown));
        StartRoutine(CountDown());
        UpdateResumeLabel();
    }

    /// <summary>
    /// The count comes from the user's own goods, not from the run's reply, so it can be redrawn
    /// alone after the ticket shop closes.
    /// </summary>
    public void UpdateResumeLabel() => resumeAmountLabel.Text = $"{PimbelUtils.User?.GetOwnItemCount(ALBA_LAND_RESUME) ?? 0}";

    /// <summary>The run's difficulty, as this screen and the schedule show it.</summary>
    public static void UpdateDifficulty(string? level, Sprite background, Label label)
    {
        // A level outside these three is lettered as it stands, with the look of HARD; null gives
        // an empty label.
        label.Text = level is "EASY" or "NORMAL" or "HARD" ? Localization.Get($"Text.AlbaLand.Level.{level}") : level ?? "";
        (background.SpriteName, label.OutlineColor) = level switch
        {
            "EASY" => ("arbeit_land_mode1", Color.FromBytes(247, 129, 15)),
            "NORMAL" => ("arbeit_land_mode2", Color.FromBytes(1, 116, 109)),
            _ => ("arbeit_land_mode3", Color.FromBytes(165, 1, 47)),
        };
    }

    private void UpdateMachine()
    {
        if (albaLandInfo is not { albaLandRewardInfo: { } machine } info)
            return;

        // A limit below 1 means no limit, so the count is replaced by a word and keeps the bright
        // colour even at 0 draws.
        bool unlimited = info.limitedCount < 1;
        gachaCountLabel.Text = unlimited ? Localization.Get("Text.Unlimited") : $"{userGachaRemainCount}/{info.limitedCount}";
        gachaCountLabel.Color = unlimited || userGachaRemainCount > 0 ? DrawsLeftColour : NoDrawsColour;

        // Compared before the counting starts, while the label still holds the old number, so the
        // sound plays only when capsules have gone down.
        if (remainCapsuleCountingLabel.GetValue() > machine.totalCapsuleRemainAmount)
            SoundManager.instance.PlaySound("se_down_second");
        remainCapsuleCountingLabel.StartLabelCounting(false, machine.totalCapsuleRemainAmount, 0, CountSeconds);

        // The cast avoids whole-number division, and a total of 0 gives 0 instead of dividing.
        // With 50 of 100 left the ratio is 0.5, so the first two pictures show (above 0, and at
        // least 0.4) and the other three are hidden.
        float ratio = machine.totalCapsuleAmount > 0 ? machine.totalCapsuleRemainAmount / (float)machine.totalCapsuleAmount : 0;
        for (int i = 0; i < machineCapsules.Length; i++)
            machineCapsules[i].SetActive(i == 0 ? ratio > 0 : ratio >= CapsuleSets[i]);

        // More draws are offered only once the present ones are used up, while purchases remain,
        // and when the run names a kind of goods, a price and a number of draws.
        bool offersMore = userGachaAddRemainCount > 0 && userGachaRemainCount <= 0
            && info is { addLimitCountGoodsType: > 0, addLimitCountAmount: > 0, addLimitCount: > 0 };
        addGachaCountButton.SetActive(offersMore);
        if (!offersMore)
            return;

        addGachaCountButton.Get<Label>("ButtonLabel").Text = Localization.Format("Text.AlbaLand.Add.GachaCount.Button", info.addLimitCount);
        PimbelUtils.SetGoodsSprite(info.addLimitCountGoodsType, addGachaCountButton.Get<Sprite>("GoodsSprite"));
        addGachaCountButton.Get<Label>("AmountLabel").Text = PimbelUtils.CountText(info.addLimitCountAmount);
    }

    private void UpdateRewardList()
    {
        if (rewardList.Count == 0)
            return;

        var machine = albaLandInfo?.albaLandRewardInfo;
        for (int i = 0; i < rewardRows.Length; i++)
        {
            var row = rewardRows[i];
            // One row more than the special prizes stays visible, for the normal ones. With 2
            // special prizes, rows 0 and 1 show them, row 2 shows the normal prizes and later rows
            // are hidden.
            row.SetActive(i <= rewardList.Count);
            if (i < rewardList.Count)
                row.UpdateItem(i, rewardList[i]);
            else if (i == rewardList.Count)
                row.UpdateItem(i, normalRewards, machine?.normalCapsuleRemainAmount ?? 0, machine?.normalMinAmount ?? 0, machine?.normalMaxAmount ?? 0);
        }

        rewardListInitialized = true;
    }

    /// <summary>The first land wants a draw left; each later one, the land before it cleared.</summary>
    public static bool IsPlayable(IReadOnlyList<AlbaLand> lands, int index, int drawsLeft) =>
        index < lands.Count && !lands[index].cleared && (index == 0 ? drawsLeft > 0 : lands[index - 1].cleared);

    private void UpdateStage()
    {
        var lands = albaLandInfo?.albaLandStageTypeInfoList ?? [];
        for (int i = 0; i < albaLandStageObjects.Length; i++)
        {
            // A list shorter than the buttons passes null for the missing land, which IsPlayable
            // also refuses. Draws count only for index 0: with the first land cleared and 0 draws
            // left, the second can still be played, while the cleared one cannot be played again.
            albaLandStageObjects[i].UpdateAlbaLandStage(this, lands.ElementAtOrDefault(i), IsPlayable(lands, i, userGachaRemainCount));
            albaLandStageObjects[i].ShowLockReason(LockReason(i));
        }
    }

    /// <summary>The first land waits for draws; each later one for the land before it.</summary>
    public static string LockReason(int index) => index == 0 ? "Text.AlbaLand.NoDraws" : "Text.AlbaLand.Locked";

    private IEnumerator CountDown()
    {
        while (true)
        {
            // Read from the session on each pass instead of counted down here, so a new reply's
            // time shows within a second.
            long remain = HiddenLandState.Session.albaLandRemainSeconds;
            if (remain < 0)
            {
                Scene.ShowGeneralPopup(Localization.Get("Text.AlbaLand.Warn.End"), CloseByButton);
                yield break;
            }

            remainTimeLabel.Text = RemainText(remain);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// Shows days and hours from one full day up, hours and minutes below it. 90000 seconds gives 1
    /// and 1; 86399 gives 23 and 59. Remainders are dropped, not rounded.
    /// </summary>
    public static string RemainText(long remain) => remain > SecondsADay - 1
        ? Localization.Format("Text.AlbaLand.RemainTime1", remain / SecondsADay, remain % SecondsADay / 3600)
        : Localization.Format("Text.AlbaLand.RemainTime2", remain / 3600, remain % 3600 / 60);

    private void UpdateAlbaLandInvoke()
    {
        // The chain must be kept alive on this path too: without the new call, one covered moment
        // would end the refreshes for as long as the screen stays open.
        if (Scene.GetToppestLayer() != this || effectPlaying)
        {
            CallLater(nameof(UpdateAlbaLandInvoke), CoveredRetrySeconds);
            return;
        }

        Send(MiniGamesRequests.AlbaLandInfo(), result =>
        {
            if (result.Modes().albaLandInfo is not { } info)
            {
                DebugLogger.LogError("No AlbaLandInfo");
                CloseByButton();
            }
            else if (info is { remainSeconds: > 0, available: true })
            {
                // Only a run that is still open is applied and schedules the next request; the
                // other branches and the error handler close the screen or end the event instead.
                Apply(result);
                CallLater(nameof(UpdateAlbaLandInvoke), Math.Max(1, HiddenLandState.Session.albaLandRefreshSeconds));
            }
            else
            {
                EndEvent();
            }
        }, error =>
        {
            DebugLogger.LogError($"{error}");
            CloseByButton();
        });
    }

    private void EndEvent()
    {
        // Zeroed before the lobby button is placed again, because Place starts its countdown from
        // this value and a click on the button with less than 1 second left leads to the winners.
        HiddenLandState.Session.albaLandRemainSeconds = 0;
        if (SceneManager.instance.menu is { } menu)
            AlbaLandButton.Place(menu);
        Scene.ShowGeneralPopup(Localization.Get("Text.AlbaLand.Warn.End"), CloseByButton);
    }

    public void OnClickSchedule() => Scene.ShowLayer("AlbaLandScheduleLayer", SceneManager.HidePrevLayerType.NONE);

    public void OnClickSpecialReward() =>
        Scene.ShowLayer("AlbaLandSpecialCapsuleWinnerLayer", SceneManager.HidePrevLayerType.NONE, [albaLandInfo]);

    public void OnClickBuyResume()
    {
        // The ticket count is redrawn when the player returns here from the shop, since the
        // purchase happens in that layer.
        if (Scene.ShowLayer("AlbaResumeBuyLayer", SceneManager.HidePrevLayerType.NONE) is { } shop)
            shop.OnActivatedFromBack = UpdateResumeLabel;
    }

    public void OnClickAddGachaCount()
    {
        if (albaLandInfo is not { } info)
            return;

        // AlbaLandAddGachaCountLayer reads these by position: price, action, number of draws. It
        // calls the action only if the player holds enough.
        Scene.ShowLayer("AlbaLandAddGachaCountLayer", SceneManager.HidePrevLayerType.NONE,
            [Goods.Of(info.addLimitCountGoodsType, info.addLimitCountAmount), (Action)AddAlbalandGachaCount, info.addLimitCount]);
    }

    public void AddAlbalandGachaCount()
    {
        // Set before the request goes out, so that a refresh falling due while the reply is on its
        // way is put off. Hiding the button keeps a second purchase from being started meanwhile.
        effectPlaying = true;
        addGachaCountButton.SetActive(false);
        Send(MiniGamesRequests.AddAlbalandGachaCount(), result =>
        {
            HiddenLandState.Session.recentAlbaLandInfo = result.Modes().albaLandInfo;
            TakePrizes();
            (userGachaRemainCount, userGachaAddRemainCount) = (result.Modes().userAlbaLandRemainCount ?? 0, result.Modes().userAlbaLandAddRemainCount ?? 0);
            // Only the machine is redrawn at once, so the new count appears under the effect; the
            // lands follow at the end of PlayAddedDraws.
            UpdateMachine();
            StartRoutine(PlayAddedDraws());
        }, _ => CloseByButton());
    }

    private IEnumerator PlayAddedDraws()
    {
        SoundManager.instance.PlaySound("alba_number");
        // The first two pictures take turns for five flashes of 0.1 seconds, then the third stays
        // for 0.3, about 0.8 seconds in all.
        foreach (int sprite in new[] { 0, 1, 0, 1, 0 })
        {
            ShowOnlyEffect(sprite);
            yield return Wait.Seconds(FlashSeconds);
        }

        ShowOnlyEffect(2);
        yield return Wait.Seconds(LastFlashSeconds);

        // No picture has index -1, so this hides them all. The lands are then redrawn with the new
        // draws, and clearing the flag lets refreshes through again.
        ShowOnlyEffect(-1);
        UpdateStage();
        effectPlaying = false;
    }

    private void ShowOnlyEffect(int shown)
    {
        for (int i = 0; i < addGachaCountEffects.Length; i++)
            addGachaCountEffects[i].SetActive(i == shown);
    }

    public override void CloseByButton()
    {
        if (!Closeable)
            return;

        // Opened during a game, the screen has no lobby beneath it to return to, so closing loads
        // the world scene; elsewhere the earlier music is resumed and only this layer closes.
        if (PimbelUtils.CurrentSceneIsIngame())
        {
            Scene.GoToScene(Constant.SCENE_NAME_WORLD);
            return;
        }

        SoundManager.instance.PlayBgmBefore();
        CloseSelf();
    }
}
