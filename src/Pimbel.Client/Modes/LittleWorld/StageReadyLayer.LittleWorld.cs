namespace Pimbel;

// A stage of the little world on the ready screen: a start uses the day's boarding pass, and the little world's own request.
public sealed partial class StageReadyLayer
{
    // Bound by the template.
    private SceneObject littleWorldBoardingpass = null!;

    internal void SetStartButtonToLittleWorld()
    {
        ReplaceGauge(TextOverPassY);
        littleWorldBoardingpass.SetActive(true);
    }

    /// <summary>Sends the player back when the little world's day has turned, and warns when it is about to.</summary>
    internal void StartLittleWorld()
    {
        if (LittleWorldManager.CheckChangeDayBeforeStart())
            Scene.ShowGeneralPopup(Localization.Get("Text.LittleWorld.DayChange"), CallOffStartAndClose);
        else if (LittleWorldManager.CheckRemainTimeCautionPopup())
            Scene.ShowGeneralPopup(Localization.Get("Text.LittleWorld.TimeWarning"), StartGameAction);
        else
            StartGameAction();
    }

    public void CallLittleWorldGameStartApi() => Send(SideWorldsRequests.LittleWorldGameStart(null), OnCompleteLittleWorldGameStart, error =>
    {
        DebugLogger.LogError($"LittleWorldStageDetail error : {error}");
        CallOffStart();
    });

    public void OnCompleteLittleWorldGameStart(Result result)
    {
        LittleWorldState.Session.userLittleWorld = result.Modes().userLittleWorld;
        CoinManager.instance?.UpdateCoins();
        StartRoutine(GoToIngameScene(isTutorial: false));
    }

    internal IEnumerator SpendBoardingPass()
    {
        SoundManager.instance.PlaySound("se_game_start");
        littleWorldBoardingpass.Get("Effect").SetActive(true);
        littleWorldBoardingpass.GetComponent<AlphaTween>().PlayForward();
        yield return Wait.Seconds(SendOffSeconds);
    }
}
