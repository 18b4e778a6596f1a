/*
 * Plays the capsule draw, then hands over to reward windows. Initialize starts ReadyAnimation, the
 * tap in OnClickTouch starts PlayGachaAnimation, and the skeleton's reward_start event leads to
 * ShowPrizes; without a skeleton the routine calls ShowPrizes itself. The capsule type picks
 * ShowSpecial or ShowNormal, and each window carries an onClose, the last of which closes this
 * layer and runs CloseCallBack. The flags opening and showedPrizes are raised once and not
 * lowered, so one layer plays one draw.
 */
using static Pimbel.RewardWindow;

namespace Pimbel;

/// <summary>
/// The capsule machine after a hidden-land clear: it idles until the player taps it, opens the capsule that the save drew,
/// and shows its prizes in the reward window. Parameters: the save reply and what to do once the layer is gone.
/// </summary>
public sealed class AlbaLandRewardLayer : WindowBase
{
    private const float PromptDelay = 1;
    private const float OpenDelay = 0.5f;
    private const string BoxOfTheMachine = "3";

    private GameResult? gameResult;
    private Skeleton? machineSpine;
    private SceneObject touchGuide = null!;
    private bool opening;
    private bool showedPrizes;

    public Action? CloseCallBack;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        gameResult = GetParameter<GameResult>(0, param);
        CloseCallBack = GetParameter<Action>(1, param);
        machineSpine = Find<Skeleton>("MachineSpine");
        touchGuide = Get("TouchGuide");
        touchGuide.SetActive(false);
        Show(withAnimation: false);
        // Only a missing list ends here, through CloseByButton, so CloseCallBack has to be read
        // before this point. An empty list passes, plays the whole draw and ends in ShowPrizes.
        if (gameResult?.Modes().albaLandRewardResultList == null)
        {
            CloseByButton();
            return;
        }

        StartRoutine(ReadyAnimation());
    }

    // The back key does not skip the draw: only the reward window's close ends it.
    public override bool Closeable => false;

    private IEnumerator ReadyAnimation()
    {
        // With no skeleton there is no idle to watch, so the prompt comes at once instead of after
        // PromptDelay.
        if (machineSpine == null)
        {
            touchGuide.SetActive(true);
            yield break;
        }

        SoundManager.instance.PlaySound("se_alba_clear1");
        // Hooked up before the tap can start an opening animation, because with a skeleton this
        // event is the one way to ShowPrizes.
        machineSpine.EventFired += OnMachineEvent;
        machineSpine.Play("idle", loop: true);
        yield return Wait.Seconds(PromptDelay);

        touchGuide.SetActive(true);
    }

    public void OnClickTouch()
    {
        if (opening)
            return;

        opening = true;
        StartRoutine(PlayGachaAnimation());
    }

    private IEnumerator PlayGachaAnimation()
    {
        touchGuide.SetActive(false);
        foreach (var tween in Object.FindAllInChildren<Tween>())
            tween.PlayForward();
        yield return Wait.Seconds(OpenDelay);

        SoundManager.instance.PlaySound("se_gacha_capsule");
        bool special = gameResult?.albaLandCapsuleType == AlbaLandCapsule.Special;
        // A type other than Special, or no reply at all, opens as normal. Both animations must
        // carry an event named exactly reward_start, or the draw would stop here with no window to
        // end it.
        machineSpine?.Play(special ? "open_special" : "open_normal");
        if (machineSpine == null)
            ShowPrizes();
    }

    private void OnMachineEvent(Playback playback, TimelineEvent fired)
    {
        if (fired.Name == "reward_start")
            ShowPrizes();
    }

    private void ShowPrizes()
    {
        // A second reward_start from the same animation must not stack another window on the
        // first.
        if (showedPrizes)
            return;

        showedPrizes = true;
        var prizes = gameResult?.Modes().albaLandRewardResultList ?? [];
        bool shown = gameResult?.albaLandCapsuleType == AlbaLandCapsule.Special ? ShowSpecial(prizes) : ShowNormal(prizes);

        // A capsule with nothing to show ends the draw as its window would have.
        if (!shown)
            CloseByButton();
    }

    private bool ShowSpecial(List<AlbaLandRewardResult> prizes)
    {
        // A special capsule shows its first prize only; further entries in the list are passed
        // over.
        if (prizes.FirstOrDefault() is not { } prize)
            return false;

        (RewardFrom from, object? source, object? reward, bool replaced) = WindowOf(prize);
        // The reward is checked first, so that no empty window is opened for a prize that WindowOf
        // cannot place, such as a treasure.
        if (reward == null || OpenWindow(CloseByButton) is not { } window)
            return false;

        window.InitializeWindow(from, source, reward, TitleRibbonType.RED, Localization.Get("Text.AlbaLand.Reward.Title"));
        if (replaced)
            window.SetReplaceRewardDesc(true, ReplaceRewardType.MOPPLE);
        Present(window);
        return true;
    }

    /// <summary>
    /// Gives the window's origin, source and reward, and whether goods came in place of a Mopple.
    /// The guarded cases must stay above the plain ones of the same type: a MOPPLE prize with no
    /// userMopple falls to the next line and shows its goods with the flag set.
    /// </summary>
    private static (RewardFrom, object?, object?, bool) WindowOf(AlbaLandRewardResult prize) => prize.rewardType switch
    {
        AlbaLandRewardType.MOPPLE_PACK when prize.userMopple != null => (RewardFrom.Package, prize.moppleShopPackage?.id, prize.userMopple.moppleId, false),
        AlbaLandRewardType.MOPPLE_PACK => (RewardFrom.Package, prize.moppleShopPackage?.id, prize.goods, true),
        AlbaLandRewardType.MOPPLE when prize.userMopple != null => (RewardFrom.Box, BoxOfTheMachine, prize.userMopple.moppleId, false),
        AlbaLandRewardType.MOPPLE => (RewardFrom.Box, null, prize.goods, true),
        AlbaLandRewardType.GOODS => (RewardFrom.Box, null, prize.goods, false),
        _ => (RewardFrom.None, null, null, false),
    };

    private bool ShowNormal(List<AlbaLandRewardResult> prizes)
    {
        // The goods cannot be null here, since rewardType is GOODS only when goods is filled.
        var goods = prizes.Where(prize => prize.rewardType == AlbaLandRewardType.GOODS).Select(prize => prize.goods!).ToArray();
        var piece = prizes.LastOrDefault(prize => prize.rewardType == AlbaLandRewardType.TREASURE)?.treasurePieceResult;
        if (piece == null)
            return goods.Length > 0 && ShowGoods(goods);

        // The treasure comes first and its close opens the goods, so two windows follow each other
        // instead of overlapping. If the goods window fails to open, nothing else would end the
        // draw, hence the CloseByButton inside the callback.
        if (OpenWindow(goods.Length > 0 ? () => { if (!ShowGoods(goods)) CloseByButton(); } : CloseByButton) is not { } window)
            return false;

        window.InitializeWindow(RewardFrom.None, piece, piece, TitleRibbonType.RED, Localization.Get("Text.AlbaLand.Reward.Title"));
        Present(window);
        return true;
    }

    /// <summary>
    /// All goods share one window, given as an array, and its close ends the draw.
    /// </summary>
    private bool ShowGoods(Goods[] goods)
    {
        if (OpenWindow(CloseByButton) is not { } window)
            return false;

        window.InitializeWindow(RewardFrom.None, null, goods, TitleRibbonType.RED, Localization.Get("Text.AlbaLand.Reward.Title"));
        Present(window);
        return true;
    }

    /// <summary>
    /// Null when the layer could not be shown; callers turn that into false, which makes ShowPrizes
    /// or the callback close the machine.
    /// </summary>
    private static RewardWindow? OpenWindow(Action onClose) =>
        SceneManager.instance.ShowLayer<RewardWindow>("RewardWindow") is { } window ? Closing(window, onClose) : null;

    private static RewardWindow Closing(RewardWindow window, Action onClose)
    {
        window.onClose = onClose;
        return window;
    }

    // The machine stays behind the window: standing in the middle of the screen, in front it would hide the prize.
    private static void Present(RewardWindow window)
    {
        window.SetPostDesc(false);
        window.Present();
    }

    // Off the stack as well as out of sight, or the closed machine would stay the top layer.
    public override void CloseByButton() => CloseSelf(() => CloseCallBack?.Invoke());
}
