using static Pimbel.IngameUIManager;
using static Pimbel.SceneManager;

namespace Pimbel;

// The two halts that can lose a stage: the clock at zero, and a board without a move.
public sealed partial class BoardController
{
    private const float TimeOverNoticeSeconds = 1.5f;
    private const float FortuneCookieSeconds = 2;
    private const float ComboDelayAfterShuffle = 2;
    private static readonly string[] UsualTimeOverSounds = [IngameSoundFileName.TIMEOVER];

    /// <summary>Until the cookie's extra time has been given.</summary>
    private bool fortuneCookiePlusTime = true;

    /// <summary>Time can be bought once, and a second time where the server allows it.</summary>
    public bool CanUseTimeExtend => TimeExtender.All.Sum(size => GetItemAmountUsed(size.FirstChance)) == 0
        || (Shared.secondTimeExtendAvailable && TimeExtender.All.Sum(size => GetItemAmountUsed(size.SecondChance)) == 0);

    private bool HasFortuneCookieTime => fortuneCookiePlusTime && IFortuneCookieOfPlay.OfThisPlay
        is FortuneCookieBuffType.NORMAL_STAGE_PLUS_TIME
        or FortuneCookieBuffType.CROWN_STAGE_PLUS_TIME
        or FortuneCookieBuffType.QUEST_WORLD_PLUS_TIME;

    public void TimeOut()
    {
        // A time-out that waited for a missile may find that the missile has won time.
        if (!IsPlaying || StageClock.RemainTime > 0 || PostponeForMissile(TimeOut))
            return;

        ChangeStatusTo(BoardStatus.TimeOver);
        HideFaces();
        Hud.OnTimeOut();
        (Mode as IFollowsPlay)?.TimedOut();
        HoldTouch("the time over notice");
        AnnounceTimeOver();

        if (stageDetailType == StageDetailType.BOSS)
            TimeOutAction();
        else
            Hud.ShowEffectForSeconds(UIEffectTypes.TimeOver, TimeOverNoticeSeconds, 0, TimeOutAction);
    }

    public void NoMoreMatchables()
    {
        if (boardStatus == BoardStatus.NoMatchables)
        {
            ShowNoMatchLayer();
            return;
        }

        if (!IsPlaying)
            return;

        ChangeStatusTo(BoardStatus.NoMatchables);
        var hasJustShuffled = GetItemAmountUsed(GoodsType.FreeShuffleForNoMatchables) > 0;
        if (hasJustShuffled || !Board.UseShuffle(freeShuffle: true, OnFreeShuffleDone))
            ShowNoMatchLayer();
    }

    private void AnnounceTimeOver()
    {
        foreach (var sound in Mode is IOwnTimeOver own ? own.TimeOverSounds : UsualTimeOverSounds)
            Sound.Play(sound);
    }

    private void TimeOutAction()
    {
        if (!CanUseTimeExtend)
            GameOver();
        else if (HasFortuneCookieTime)
            StartRoutine(StartFortuneCookiePlusTime());
        else
            AskToGoOn(Mode is IOwnTimeOver own ? own.TimeOverLayer : nameof(TimeOverLayer));
    }

    private IEnumerator StartFortuneCookiePlusTime()
    {
        fortuneCookiePlusTime = false;
        GiveTouchBack();
        Hud.SetDimmed(DimmingLevel.NONE);
        Hud.fortuneCookiePlusTime?.SetActive(true);
        Sound.PlaySound("fortune_magictime");
        yield return Wait.Seconds(FortuneCookieSeconds);

        Hud.fortuneCookiePlusTime?.SetActive(false);
        Hud.ShowReadyGoForExtendTime(GoodsType.ADHOC_TIME_EXTENDER_10, BeginPlay);
        StageClock.AdditionalTime(null, Shared.gameStartResult?.buffAmount ?? 0);
    }

    private void OnFreeShuffleDone()
    {
        ingameCombo.AddComboDelay(ComboDelayAfterShuffle);

        // The shuffle counts as used only during this recount: one that did not help is not repeated, but a later dead end gets its own.
        AddUsedItem(GoodsType.FreeShuffleForNoMatchables, 1);
        ChangeStatusTo(BoardStatus.Playing);
        Recount();
        AddUsedItem(GoodsType.FreeShuffleForNoMatchables, -1);

        Board.ReservedFreeHint();
    }

    private void ShowNoMatchLayer()
    {
        HideFaces();
        AskToGoOn("NoMatchLayer", [GetItemAmount(GoodsType.HAMMER_ITEM)]);
    }

    /// <summary>The window ends in <see cref="Resume"/> or <see cref="GameOver"/>. Without it there is no way to go on.</summary>
    private void AskToGoOn(string layer, object?[]? param = null)
    {
        GiveTouchBack();
        if (Scene.ShowLayer(layer, HidePrevLayerType.ALL, param) is null)
            GameOver();
    }
}
