namespace Pimbel;

/// <summary>A stage of the little world on the ready screen: a start uses the day's boarding pass, and the little world's own request.</summary>
internal static class LittleWorldReady
{
    private const string BoardingPass = "Child/Start/Boardingpass";

    private static SceneManager Scene => SceneManager.instance;

    public static void DressStart(StageReadyLayer ready)
    {
        ready.ReplaceGauge(StageReadyLayer.TextOverPassY);
        ready.Get(BoardingPass).SetActive(true);
    }

    /// <summary>Sends the player back when the little world's day has turned, and warns when it is about to.</summary>
    public static void Start(StageReadyLayer ready)
    {
        if (LittleWorldManager.CheckChangeDayBeforeStart())
            Scene.ShowGeneralPopup(Localization.Get("Text.LittleWorld.DayChange"), ready.CallOffStartAndClose);
        else if (LittleWorldManager.CheckRemainTimeCautionPopup())
            Scene.ShowGeneralPopup(Localization.Get("Text.LittleWorld.TimeWarning"), ready.StartGameAction);
        else
            ready.StartGameAction();
    }

    public static void SendStart(StageReadyLayer ready) => ready.Send(
        SideWorldsRequests.LittleWorldGameStart(null),
        result =>
        {
            LittleWorldState.Session.userLittleWorld = result.Modes().userLittleWorld;
            CoinManager.instance?.UpdateCoins();
            ready.GoToStage();
        },
        error =>
        {
            DebugLogger.LogError($"LittleWorldStageDetail error : {error}");
            ready.CallOffStart();
        });

    public static IEnumerator SpendBoardingPass(StageReadyLayer ready)
    {
        SoundManager.instance.PlaySound("se_game_start");
        var pass = ready.Get(BoardingPass);
        pass.Get("Effect").SetActive(true);
        pass.GetComponent<AlphaTween>().PlayForward();
        yield return Wait.Seconds(StageReadyLayer.SendOffSeconds);
    }
}
