namespace Pimbel;

// Getting the result to the server. A copy stays on the device until it has arrived, and the loading scene sends what is left over.
public sealed partial class BoardController
{
    private const int SaveAttempts = 5;
    private const float SaveRetrySeconds = 1;

    /// <summary>The clear or the missed pair is left on screen this long, however fast the reply is.</summary>
    private const float EndingSeconds = 3;
    private const float ReplyPollSeconds = 2;

    private int failedSaves;

    /// <summary>Null until the server has answered the save.</summary>
    public GameResult? apiResult { get; private set; }

    private void SaveResult()
    {
        CallServerApi();
        StartRoutine(WaitingForApiResult());
    }

    /// <summary>
    /// Writes a report, and throws it away, while the stage loads: the first report of a run teaches the serializer the shapes of its
    /// values, 170 KB and 7 ms that the clear's frame would pay under its bursts. The cipher that stores it is used once too, as its
    /// first use costs 2 ms.
    /// </summary>
    private void RehearseReport()
    {
        GameJson.Write(BuildReport(cleared: false));
        GameResultTemporaryStorage.RehearseCipher();
    }

    private void CallServerApi()
    {
        HoldTouch("the stage's result on its way");
        Shared.ClearTreasureBox();
        Notices.Raise(new StageResultSending());

        ApiRequest.SaveGame(BuildReport(cleared: boardStatus == BoardStatus.GameClear), saveData: true)
            .SetSetbackCallback(OnSaveFailed)
            .SetServerErrorCallback(OnSaveRefused)
            .SendInScene(OnSaved, _ => MoveToWorld());
    }

    // A result that the server finds fault with is refused however often it goes, so the copy goes now. The common popup says
    // why, and its button leads off the stage.
    private bool OnSaveRefused(ApiErrorType refusal, string reason)
    {
        GiveTouchBack();
        if (ResultRefusals.CondemnsResult(refusal))
        {
            DebugLogger.LogError($"The server refused the stage's result: {reason}");
            GameResultTemporaryStorage.DeleteResultData();
        }

        return true;
    }

    private void OnSaved(Result reply)
    {
        if (reply.gameResult is not { } result)
        {
            OnSaveFailed(Localization.Get("Text.Stage.Save.NoResult"));
            return;
        }

        PendingProgress.All.Delete();
        GameResultTemporaryStorage.DeleteResultData();
        StageResultBook.TakeReply(reply, result);
        apiResult = result;
    }

    private void OnSaveFailed(string reason)
    {
        DebugLogger.LogError($"The stage's result was not saved: {reason}");
        if (++failedSaves < SaveAttempts)
            CallLater(CallServerApi, SaveRetrySeconds);
        else
            OfferToSaveAgain(reason);
    }

    private void OfferToSaveAgain(string reason)
    {
        failedSaves = 0;
        GiveTouchBack();
        var popup = Scene.ShowConfirmPopup(Localization.Format("Text.Stage.Save.Failed", reason), CallServerApi, MoveToWorld);
        popup?.ChangeOkText(Localization.Get("Text.Stage.Save.Retry"));
        popup?.ChangeCancelText(Localization.Get("Text.Stage.Save.Leave"));
        if (popup is null)
            CallLater(CallServerApi, SaveRetrySeconds);
    }

    private IEnumerator WaitingForApiResult()
    {
        yield return Wait.Seconds(EndingSeconds);
        while (apiResult is null)
            yield return Wait.Seconds(ReplyPollSeconds);

        if (apiResult.cleared)
            Hud.SetMoppleAndTolmoLocalposition();
        StageResultBook.NoteForMap(apiResult);
        Done();
    }
}
