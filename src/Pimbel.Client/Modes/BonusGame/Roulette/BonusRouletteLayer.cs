using Pimbel.Model;
using Pimbel.Support;

namespace Pimbel;

/// <summary>
/// The roulette that takes the place of the bonus game while its event runs: one spin of the first wheel, and then a second on the
/// other wheel after an ad. The server picks the prize; the wheel only comes to rest on it. Parameters: the ready screen's refresh
/// for the first spin, or true for the spin after an ad.
/// </summary>
public sealed class BonusRouletteLayer : WindowBase
{
    private const string StartSound = "se_exploration_slot_2";
    private const string SpinSound = "se_dice_roulette";
    private const float RestSeconds = 1;
    private const string RewardTitle = "룰렛 보너스";

    public RandomGoods? bonusRouletteReward;
    public RewardResult? rewardResult;
    public bool isAD;
    public int play;
    public Action? action;

    // Bound by the template.
    public SceneObject p_6 = null!;
    public SceneObject p_8 = null!;
    public SceneObject go = null!;
    public SceneObject go_ad = null!;
    public SceneObject desc = null!;
    public SceneObject desc_ad = null!;
    public SceneObject arrow = null!;
    public SceneObject button = null!;

    /// <summary>The board in use, and its wheel; none when the wheel has neither six goods nor eight.</summary>
    public SceneObject? p;
    public HingeJoint? hinge;
    public Body? roulette;

    private readonly Dictionary<SceneObject, RouletteLamps> lampsOfBoard = [];
    private RouletteLamps? lamps;

    /// <summary>The soft and the bright picture of each lamp of the board in use.</summary>
    public SceneObject[] on => lamps?.on ?? [];

    public SceneObject[] off => lamps?.off ?? [];

    public bool isBusy => HoldsTouch;

    public override bool Closeable => !isBusy;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show();
        play = 0;
        var isFirstSpin = param?.ElementAtOrDefault(0) is not bool;
        var wheels = BonusGameState.Session.bonusRouletteRandomGoods;
        bonusRouletteReward = wheels?.ElementAtOrDefault(isFirstSpin ? 0 : 1);
        SetPartsActive(isFirstSpin, go, desc);
        SetPartsActive(!isFirstSpin, go_ad, desc_ad, button);
        if (isFirstSpin)
        {
            action = GetParameter<Action>(0, param);
            BonusGameState.Session.CountPlay();
        }
        else
        {
            isAD = GetParameter<bool>(0, param);
            AdMob.instance.PrepareRewardedAD(AdType.BONUS_ROULETTE);
        }

        // A wheel that the reply left out has nothing to spin for.
        if (bonusRouletteReward?.goodsList is not { Count: > 0 })
        {
            DebugLogger.LogError("The roulette has no goods.");
            action?.Invoke();
            CloseSelf();
            return;
        }

        ChooseBoard(bonusRouletteReward.goodsList.Count);
        Dots(-1);
        DrawBoard();
        action?.Invoke();
    }

    private static void SetPartsActive(bool active, params SceneObject[] parts)
    {
        foreach (var part in parts)
            part.SetActive(active);
    }

    private void ChooseBoard(int slots)
    {
        p_8.SetActive(slots == 8);
        p_6.SetActive(slots == 6);
        p = slots switch { 8 => p_8, 6 => p_6, _ => null };
        hinge = p?.GetComponent<HingeJoint>();
        roulette = p?.GetComponent<Body>();
        lamps = p == null ? null : LampsOf(p);
        if (p == null)
            DebugLogger.LogError($"No board holds {slots} goods; the prize is shown without the wheel.");
    }

    private RouletteLamps LampsOf(SceneObject board)
    {
        if (!lampsOfBoard.TryGetValue(board, out var found))
            lampsOfBoard[board] = found = new RouletteLamps(board.Get("dots"));
        return found;
    }

    public void DrawBoard()
    {
        if (bonusRouletteReward?.goodsList is not { } goods || p == null)
            return;

        goods.Shuffle();
        for (var k = 1; k <= goods.Count; k++)
        {
            PimbelUtils.SetGoodsSprite(goods[k - 1].goodsType, p.Get<Sprite>(string.Format("b{0}/prize/i", k)));
            if (p.Find(string.Format("b{0}/prize/o", k))?.FindComponent<Label>() is { } amount)
                amount.Text = $"x{Readout.Amount(goods[k - 1].amount)}";
        }

        p.GetComponent<TurningFace>().Retake();
    }

    public void Dots(int mode) => lamps?.Dots(mode);

    public IEnumerator FlashDots()
    {
        if (lamps != null)
            yield return lamps.FlashDots();
    }

    public void OnClickStart()
    {
        if (play >= 1)
            return;

        SoundManager.instance.PlaySound(StartSound);
        play = 1;
        if (isAD)
            AdMob.instance.ShowRewardAD(AdType.BONUS_ROULETTE, OnCompleteAd, OnErrorAd);
        else
            Spin(MiniGamesRequests.BonusRouletteReward());
    }

    public void OnCompleteAd() => Spin(MiniGamesRequests.BonusRouletteADReward());

    /// <summary>The start button stays used: this form has had its one ad.</summary>
    public void OnErrorAd(bool error) => DebugLogger.Log($"The roulette's ad was not earned ({error}).");

    private void Spin(ApiRequest request) =>
        // Without a reply the wheel would wait for ever, so a failure closes it, after the common popup.
        Send(request, result =>
        {
            OnApiComplete(result);
            StartRoutine(cRotate());
        }, _ => CloseWindow());

    public void OnApiComplete(Result result)
    {
        rewardResult = result.rewardResult ?? new RewardResult();
        DebugLogger.LogError(rewardResult.goodsList?.FirstOrDefault()?.goodsType.ToString() ?? "no goods");
    }

    /// <summary>Turns the wheel to the prize that the reply named, and shows it.</summary>
    public IEnumerator cRotate()
    {
        if (rewardResult?.goodsList?.FirstOrDefault() is not { } won)
        {
            DebugLogger.LogError("The roulette's reply holds no prize.");
            CloseWindow();
            yield break;
        }

        if (SlotOf(won) is { } slot && hinge != null && roulette != null)
        {
            var target = RouletteWheel.TargetOf(slot.LocalRotation);
            var flashing = StartRoutine(FlashDots());
            SoundManager.instance.PlaySound(SpinSound);
            yield return RouletteWheel.Turn(hinge, roulette, target);
            StopRoutine(flashing);
            Dots(-1);
            yield return Wait.Seconds(RestSeconds);
        }
        else
        {
            DebugLogger.LogError($"{won.goodsType} is not on the wheel; the prize is shown as it is.");
        }

        ShowReward(won);
    }

    /// <summary>The first slot, in the wheel's order, that holds the prize.</summary>
    private SceneObject? SlotOf(Goods won)
    {
        var index = bonusRouletteReward?.goodsList?.FindIndex(goods => goods.Equals(won)) ?? -1;
        return index < 0 ? null : p?.Find(string.Format("b{0}", index + 1));
    }

    private void ShowReward(Goods won)
    {
        CoinManager.instance?.UpdateCoins();
        if (SceneManager.instance.ShowLayer<RewardWindow>("RewardWindow") is not { } window)
        {
            Reset();
            return;
        }

        window.InitializeWindow(RewardWindow.RewardFrom.None, won.goodsType, won, RewardWindow.TitleRibbonType.PURPLE, Localization.Get(RewardTitle));
        window.OnClose += Reset;
        window.Present();
    }

    /// <summary>After the first prize, the same layer offers the spin after an ad; after that one, it closes.</summary>
    public void Reset()
    {
        if (isAD)
        {
            CloseWindow();
            return;
        }

        Initialize([true]);
        rewardResult = null;
    }

    public void CloseWindow()
    {
        if (Closeable)
            CloseSelf();
    }

    public override void CloseByButton() => CloseWindow();
}
