namespace Pimbel;

/// <summary>
/// The coin world's slot machine. Each pull asks the server for the outcome; the three reels roll and stop one after another
/// on three equal prizes for a win, or on three that are not all equal for a loss. It closes by itself after the last spin.
/// </summary>
public sealed class QuibWorldSlotMachineLayer : WindowBase
{
    private const string SpinSound = "se_slotmachine_spin";
    private const float ClickLoopAfter = 3.7f;
    private static readonly float[] ReelStops = [1, 1, 1.5f];
    private const float BeforeEffect = 0.8f;
    private const float ResetSeconds = 1;
    private const float ResetTailSeconds = 0.5f;

    private SceneObject? closeButton;
    private Skeleton? machineSpine;
    private Skeleton? successSpine;
    private Skeleton? failSpine;
    private QuibWorldSlotItem[] itemSlots = [];
    private ScaleTween? talkBoxTween;
    private Label? remainCountLabel;
    private bool appeared;

    public bool isPlayingMachine { get; private set; } = true;

    public List<Goods> rewardPossibleList { get; private set; } = [];

    public List<Goods> uniqueRewardGoodsList { get; private set; } = [];

    public RewardResult? rewardResult { get; private set; }

    public int remainCount { get; private set; }

    public Action<int>? OnCloseSlotMachine { get; set; }

    /// <summary>What the reels stopped on at the last outcome, left to right; NONE is the miss.</summary>
    public GoodsType[] LastStops { get; private set; } = [];

    public override bool Closeable => !isPlayingMachine;

    private static SceneManager Scene => SceneManager.instance;

    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        (appeared, isPlayingMachine) = (false, true);
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        closeButton = Find("CloseButton");
        machineSpine = Find<Skeleton>("SlotMachine");
        successSpine = Find<Skeleton>("SuccessSpine");
        failSpine = Find<Skeleton>("FailSpine");
        itemSlots =
        [
            Get<QuibWorldSlotItem>("SlotItemPanel/SlotItem1"), Get<QuibWorldSlotItem>("SlotItemPanel/SlotItem2"),
            Get<QuibWorldSlotItem>("SlotItemPanel/SlotItem3"),
        ];
        talkBoxTween = Find<ScaleTween>("TalkBox");
        remainCountLabel = Find<Label>("TalkBox/Tween/RemainCountLabel");
        closeButton?.SetActive(false);
        talkBoxTween?.SetActive(false);
        Ask(MiniGamesRequests.QuibWorldRewardInfo(), TakePrizes);
    }

    // The reels are dressed with the machine's prizes, so the machine comes in once they are known.
    private void TakePrizes(Result result)
    {
        if (result.Modes().coinWorldSlotMachineReward is not { Count: > 0 } prizes)
        {
            CloseSelf(() => Scene.ShowGeneralPopup(Localization.Get("보상 정보가 없습니다.")));
            return;
        }

        rewardPossibleList = prizes;
        remainCount = result.Modes().coinWorldSlotMachineExtraBuyCount;
        uniqueRewardGoodsList = UniquePrizes(prizes);

        // Filled while still clear, it comes in as it shows.
        Show(() =>
        {
            SoundManager.instance.PlaySound("se_slotmachine_move");
            StartRoutine(SetUpAnimation());
        }, withAnimation: false);
    }

    /// <summary>The first prize of each goods type, in the order given.</summary>
    public static List<Goods> UniquePrizes(IEnumerable<Goods> prizes) =>
        [.. prizes.Where(goods => goods.goodsType != GoodsType.NONE).DistinctBy(goods => goods.goodsType)];

    private IEnumerator SetUpAnimation()
    {
        machineSpine?.SetActive(true);
        successSpine?.SetActive(true);
        failSpine?.SetActive(true);
        foreach (var spine in (Skeleton?[])[machineSpine, successSpine, failSpine])
        {
            if (spine != null)
                spine.EventFired += (_, moment) => OnAnimationEvent(moment.Name);
        }

        successSpine?.SetActive(false);
        failSpine?.SetActive(false);
        // The appearance says when the machine stands; should it end without saying so, it stands at its end.
        if (machineSpine != null)
            yield return machineSpine.WaitForEvent("textbox_on");
        Appear();
    }

    private void OnAnimationEvent(string name)
    {
        if (name == "textbox_on")
            Appear();
    }

    private void Appear()
    {
        if (appeared)
            return;

        appeared = true;
        machineSpine?.Play("idle", loop: true);
        ShowRemainCount();
        for (int i = 0; i < itemSlots.Length; i++)
        {
            itemSlots[i].Initialize(uniqueRewardGoodsList, i);
            itemSlots[i].ShowIntro();
        }

        closeButton?.SetActive(true);
        ReadyRewardWindow();
        isPlayingMachine = false;
    }

    private void ShowRemainCount()
    {
        if (remainCountLabel != null)
            remainCountLabel.Text = $"{remainCount}";
        if (talkBoxTween == null)
            return;
        talkBoxTween.SetActive(true);
        talkBoxTween.Restart();
    }

    public void OnClickSlotMachine()
    {
        if (isPlayingMachine || remainCount <= 0)
            return;

        isPlayingMachine = true;
        StartRoutine(PullLever());
        talkBoxTween?.PlayReverse();
        foreach (var reel in itemSlots)
            reel.ShowRolling();

        Send(MiniGamesRequests.QuibWorldRewardResult(), TakeOutcome, _ =>
        {
            isPlayingMachine = false;
            CloseByButton();
        });
    }

    private IEnumerator PullLever()
    {
        SoundManager.instance.PlaySound(SpinSound, loop: true);
        machineSpine?.Play("button_click");
        yield return Wait.Seconds(ClickLoopAfter);
        if (isPlayingMachine)
            machineSpine?.Play("button_click_loop", loop: true);
    }

    // Every reply says how many spins are left, a loss's too, so that the last loss closes the machine.
    private void TakeOutcome(Result result)
    {
        remainCount = result.Modes().coinWorldSlotMachineExtraBuyCount;
        if (result.rewardResult is not { goodsList: { Count: > 0 } } won)
        {
            StartRoutine(Lose());
            return;
        }

        rewardResult = won;
        foreach (var goods in won.goodsList!.Where(goods => goods.goodsType == GoodsType.COIN))
            CoinWorldState.Session.quibWorldRewardCoin += (int)goods.amount;
        StartRoutine(Win(won.goodsList![0]));
    }

    private IEnumerator Win(Goods prize)
    {
        var type = prize.goodsType;
        yield return StopReels([type, type, type]);
        yield return PlayEffect(successSpine, "eff_success", "se_slotmachine_hit");
        ShowResult(prize);
    }

    private IEnumerator Lose()
    {
        yield return StopReels(LossStops(uniqueRewardGoodsList));
        yield return PlayEffect(failSpine, "eff_failed", "se_slotmachine_fail");
        ShowResult(null);
    }

    /// <summary>
    /// Three stops that are never all equal: two prizes at random, and a third of another type than one of them. With a single
    /// type of prize the third reel shows the miss.
    /// </summary>
    public static GoodsType[] LossStops(IReadOnlyList<Goods> unique)
    {
        if (unique.Count == 0)
            return [GoodsType.NONE, GoodsType.NONE, GoodsType.NONE];

        var a = unique[Rng.Range(0, unique.Count)].goodsType;
        var b = unique[Rng.Range(0, unique.Count)].goodsType;
        var g = Rng.Range(0, 2) == 0 ? a : b;
        var others = unique.Where(goods => goods.goodsType != g).ToList();
        var c = others.Count > 0 ? others[Rng.Range(0, others.Count)].goodsType : GoodsType.NONE;
        return [a, b, c];
    }

    private IEnumerator StopReels(GoodsType[] stops)
    {
        LastStops = stops;
        for (int i = 0; i < itemSlots.Length; i++)
        {
            yield return Wait.Seconds(ReelStops[i]);
            itemSlots[i].ShowResult(stops.ElementAtOrDefault(i));
        }

        SoundManager.instance.StopSound(SpinSound);
        yield return Wait.Seconds(BeforeEffect);
    }

    private static IEnumerator PlayEffect(Skeleton? effect, string animation, string sound)
    {
        if (effect == null)
            yield break;

        effect.SetActive(true);
        SoundManager.instance.PlaySound(sound);
        yield return effect.Play(animation).WaitUntilOver();
        effect.SetActive(false);
    }

    /// <summary>The first prize's window is built as the machine comes to stand, out of sight, and not in the frame of the win.</summary>
    private static void ReadyRewardWindow() => Scene.LoadLayer(nameof(RewardWindow));

    private void ShowResult(Goods? goods)
    {
        if (goods != null && Scene.ShowLayer<RewardWindow>("RewardWindow") is { } window)
        {
            window.onClose = CheckRemainCount;
            window.InitializeWindow(RewardWindow.RewardFrom.ItemGacha, null, goods);
            window.Present();
        }
        else
            Scene.ShowGeneralPopup(Localization.Get("꽝! 아쉽네요.\n다시 도전하세용!"), CheckRemainCount);

        StartRoutine(ResetMachine());
    }

    private IEnumerator ResetMachine()
    {
        yield return Wait.Seconds(ResetSeconds);
        machineSpine?.Play("idle", loop: true);
        ShowRemainCount();
        yield return Wait.Seconds(ResetTailSeconds);
        isPlayingMachine = false;
    }

    private void CheckRemainCount()
    {
        if (remainCount != 0)
            return;

        isPlayingMachine = false;
        CloseByButton();
    }

    public override void CloseByButton()
    {
        if (isPlayingMachine)
            return;

        SoundManager.instance.StopSound(SpinSound);
        CloseSelf();
        OnCloseSlotMachine?.Invoke(remainCount);
    }
}
