using static Pimbel.IngameUIManager;

namespace Pimbel;

// What is shown before play, and the start of play itself.
public sealed partial class BoardController
{
    /// <summary>How long the stage's goal is shown unless the player taps it away.</summary>
    public const float IngameInformationDelay = 1.5f;

    /// <summary>A breath between two things that are shown.</summary>
    private const float Beat = 0.5f;

    private const float PickupBannerSeconds = 0.7f;
    private const float FlipSeconds = 0.7f;


    /// <summary>When play last started, as the save reports it.</summary>
    private long gameStartTime;

    private static long LocalMilliseconds => (long)(Clock.Now - DateTime.UnixEpoch).TotalMilliseconds;

    private static bool HasPickups =>
        Shared.ingameTreasureBoxType != TreasureBoxType.NONE || Map.HasStarPouch || Map.HasMoppleBallClam || Map.HasEnergyCan;

    private IEnumerator Ready()
    {
        ChangeStatusTo(BoardStatus.Prepare);
        Hud.SetDimmed(DimmingLevel.BLOCK);

        // The stage's scene is built, and settled, in the frame that begins this; a tutorial's pages wait for the next, so that one
        // frame does not hold all three.
        if (StageTutorials.Due() is not null)
            yield return null;
        if (CheckTutorial())
            yield return WaitForTutorial();

        yield return Mode is IPacesPlay paces ? paces.OpeningBanner() : ShowStageInformation();
        if (HasPickups)
        {
            Hud.ShowSpecialBlockAnimation();
            yield return Wait.Seconds(PickupBannerSeconds);
        }

        foreach (var banner in ClientFeatures.Game.IntroBanners)
            yield return banner(Hud);
        if (Board.ShowSpecialBlockAnimation())
            yield return Wait.Seconds(Beat);

        if (Shared.IsApplyAutoHintFreeTimeEvent || Shared.IsApplyEasyItemFreeTimeEvent)
        {
            GiveTouchBack();
            yield return Hud.ShowItemFreeTimeEvent();
        }
        else if (Shared.IsApplyFortuneCookieAutoHintEvent)
        {
            GiveTouchBack();
            yield return Hud.StartFortuneCookieMagicStick();
        }

        yield return Go();
    }

    /// <summary>Opens the tutorial that is due, if there is one.</summary>
    private bool CheckTutorial()
    {
        if (StageTutorials.Due() is not { } due)
            return false;

        GiveTouchBack();
        if (!HelpPages.Show(isReplay: false, [due], closed: () => ChangeStatusTo(BoardStatus.Prepare)))
        {
            HoldTouch("the board's intro");
            return false;
        }

        ChangeStatusTo(BoardStatus.Tutorial);
        return true;
    }

    private IEnumerator WaitForTutorial()
    {
        yield return Wait.While(() => boardStatus == BoardStatus.Tutorial);
        HoldTouch("the board's intro");
        Hud.SetDimmed(DimmingLevel.BLOCK);
        yield return Wait.Seconds(Beat);

        // A tutorial may have given items to try.
        ResetItemAmountFromUserData(BoardItems);
    }

    private IEnumerator ShowStageInformation()
    {
        var popup = Hud.SetActiveEffect(UIEffectTypes.StageInformation, true)?.FindComponent<IngameInformationPopup>();
        Sound.PlaySound("phone_mission_popup_down");

        // The goal is tapped away.
        GiveTouchBack();
        yield return Hud.CWaitForPressDim(IngameInformationDelay, null);

        popup?.PlayAnimationTween(forward: false);
        Sound.PlaySound("phone_mission_popup_up");
        yield return Wait.Seconds(Beat);
    }

    private IEnumerator Go()
    {
        GiveTouchBack();
        Boss?.OnReady();
        Hud.OnReady();
        Hud.ShowReadyGo(OnReadyGoShown);
        yield return Wait.Seconds(Beat);

        Hud.SetActiveEffect(UIEffectTypes.StageInformation, false);
        if (Map.CurrentPhase == 0)
            RemovePairsForBuffs(IJuicesOfPlay.Running);
    }

    private static void RemovePairsForBuffs(IJuicesOfPlay? juices)
    {
        if (juices?.StartedWith(MagicJuiceType.REMOVE_BLINKER_BLOCK) == true)
            Board.DeleteBlinkBlockPair();
        if (juices?.StartedWith(MagicJuiceType.REMOVE_QUESTION_MARK_BLOCK) == true)
            Board.DeleteQuestionBlockPair();
    }

    private void OnReadyGoShown()
    {
        if (Mode is IDealsOwnBoard own && own.GiveHelp(Board))
            Recount();

        BeginPlay();
    }

    private void BeginPlay()
    {
        if (!IsDecided)
            StartRoutine(StartGame());
    }

    private IEnumerator StartGame()
    {
        ShowFaces();
        Board.InitializeBlocks();
        yield return Wait.Seconds(FlipSeconds);
        if (IsDecided)
            yield break;

        Boss?.OnGo();
        Hud.OnGo();
        if (OnGo is not null)
        {
            DebugLogger.LogWarning("--OnGo--");
            OnGo();
        }

        gameStartTime = LocalMilliseconds;
        ChangeStatusTo(BoardStatus.Playing);
        Recount();
        IngameSkillController.instance.SetSkillTimer();
    }
}
