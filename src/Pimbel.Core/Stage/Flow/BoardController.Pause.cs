using static Pimbel.IngameUIManager;

namespace Pimbel;

// Pausing, and going on after any kind of halt.
public sealed partial class BoardController
{
    private const float ResumeSeconds = 1;
    private const float PauseRetryDelay = 0.01f;
    private const float PauseRetryInterval = 0.1f;
    private const float HealthCheckSeconds = 300;

    private float healthCheckedTime = GameTime.RealNow;

    /// <summary>Set from <see cref="Resume"/> until play has gone on, so that one halt is ended once.</summary>
    private bool isResuming;

    /// <summary>The stage waits for the player's decision.</summary>
    private bool IsHalted => boardStatus is BoardStatus.Paused or BoardStatus.TimeOver or BoardStatus.NoMatchables;

    /// <summary>False when the stage is not being played.</summary>
    public bool Pause()
    {
        if (!IsPlaying || Scene.onPlayAnim)
            return false;

        CancelCall(nameof(RetryPause));
        ChangeStatusTo(BoardStatus.Paused);
        Hud.SetDimmed(DimmingLevel.BOARD);
        Board.FlipBlocksimmediately();
        Hud.OnPause();
        Board.PauseGame(true);
        if (Scene.ShowLayer("PauseLayer") is null)
            Resume();
        return true;
    }

    /// <summary>Ends a halt, with the hammer or time extender that the player chose, if any. False when there is none to end.</summary>
    public bool Resume(GoodsType itemType = GoodsType.NONE)
    {
        if (!IsHalted || isResuming)
            return false;

        ResetItemAmountFromUserData(BoardItems);
        if (itemType == GoodsType.HAMMER_ITEM && !TakeUpHammer())
        {
            GameOver();
            return false;
        }

        isResuming = true;
        if (TimeExtender.Of(itemType) is not null)
        {
            ResumeWithMoreTime(itemType);
            return true;
        }

        Hud.OnResume();
        Board.PauseGame(false);
        StartRoutine(ResumeGame());
        return true;
    }

    /// <summary>Keeps the session alive through a long halt.</summary>
    public void HealthCheck()
    {
        if (GameTime.RealNow - healthCheckedTime < HealthCheckSeconds)
            return;

        healthCheckedTime = GameTime.RealNow;
        ApiRequest.CreateHeart().SendInScene(null);
    }

    // Whoever comes back to the game should not find the clock running.
    protected override void OnApplicationPaused(bool paused)
    {
        if (paused)
            return;

        if ((!IsHalted || isResuming) && !IsDecided && !Pause())
        {
            CancelCall(nameof(RetryPause));
            CallRepeating(RetryPause, PauseRetryDelay, PauseRetryInterval);
        }

        HealthCheck();
    }

    private void RetryPause() => Pause();

    private static bool TakeUpHammer()
    {
        Hud.SetDimmed(DimmingLevel.NONE);
        return Board.HammerMode || Board.UseHammer(freeHammer: true, comboHammer: false, doubleBuff: false);
    }

    private void ResumeWithMoreTime(GoodsType extender)
    {
        AddUsedItem(extender, 1);
        Hud.SetDimmed(DimmingLevel.NONE);
        Hud.AddTimeExtendItem(IngameTimeExtendItem.GetInstance(extender).Initialize());
        Hud.OnResume();
        (Mode as IFollowsPlay)?.TimeAdded();

        // A boss is set back instead of a number of seconds being shown.
        Hud.ShowReadyGoForExtendTime(Boss is null ? extender : GoodsType.NONE, BeginPlay);
        Boss?.Continue();
    }

    private IEnumerator ResumeGame()
    {
        HealthCheck();
        ShowFaces();
        Boss?.OnGo();
        Hud.OnGo();
        yield return Wait.Seconds(ResumeSeconds);

        ChangeStatusTo(BoardStatus.Playing);
        Recount();
    }
}
