/*
 * Gets the lobby's world reply and spreads it over the map, the shared data and the menu.
 * CallWorldApi lets SharedData answer with a fetched reply if it can, and otherwise sends the
 * request; either way the outcome goes to OnApiComplete or OnApiError. OnApiComplete stores the
 * reply before passing it on, lets TakeMap set the map's own fields, raises a notice, and then
 * fills the menu if there is one. The map's frames get those fields through Marks.
 */
namespace Pimbel;

// The world request, and where each part of its reply goes.
public sealed partial class WorldInitializer
{
    private readonly Dictionary<int, int> stageClearGradeDic = [];
    private Dictionary<string, List<GameFriend>> friendsLocationDic = [];
    private Result? recentResult;
    private int masterGiftStageNum;
    private int npcStageNum;
    private bool isInitWorldApi;

    public Result? RecentResult => recentResult;

    /// <summary>
    /// Gathered anew at each read, so a frame bound after a reply gets the stage numbers which that
    /// reply set.
    /// </summary>
    private MapMarks Marks => new(stageClearGradeDic, friendsLocationDic, masterGiftStageNum, npcStageNum);

    public Dictionary<int, int> GetStageClearGradeDic() => stageClearGradeDic;

    public Dictionary<string, List<GameFriend>> GetFriendsLocationDic() => friendsLocationDic;

    /// <summary>A stage's gift by its number, the first where the reply gives two.</summary>
    public static Dictionary<int, StageSpecialGift> ByStage(List<StageSpecialGift>? gifts) =>
        (gifts ?? []).DistinctBy(gift => gift.stageNum).ToDictionary(gift => gift.stageNum);

    private void CallWorldApi()
    {
        if (!SharedData.instance.TakeFetchedWorldReply(OnApiComplete, OnApiError))
            ApiRequest.World().SendInScene(result => WhileOpen(() => OnApiComplete(result)), refusal => WhileOpen(() => OnApiError(refusal)));
    }

    private void OnApiError(ApiErrorType errorType)
    {
        DebugLogger.Log($"##### WorldInit Api Error : {errorType}");
        SharedData.instance.RestartQuietly();
        Stack.GoToScene(Constant.SCENE_NAME_INTRO);
    }

    private void OnApiComplete(Result result)
    {
        var shared = SharedData.instance;
        recentResult = shared.LastWorldResult = result;
        shared.currentMillis = result.currentMillis;

        WorldReplyBook.Take(result, shared);
        TakeMap(result, shared);
        Notices.Raise(new LobbyReplyRead(this, result));
        if (result.showReview)
            AskForReview();
        shared.ReviewAsked();

        if (menu != null)
            FillMenu(menu, result);

        // Set only once the steps above have run; OnApiError leaves it as it was.
        isInitWorldApi = true;
    }

    private void TakeMap(Result result, SharedData shared)
    {
        if (result.clearGrades is { } grades)
        {
            // The list starts at stage 1: grades of 3 and 2 go to stages 1 and 2. Stages past its
            // end keep the grade they had.
            foreach (var (index, grade) in grades.Index())
                stageClearGradeDic[index + 1] = grade;
            shared.TakeClearGrades(stageClearGradeDic, grades);
        }

        if (result.crownNormalWorldClearRewardHistory is { } received)
            CrownStaticData.instance.UpdateNormalWorldRewardHistory(received);

        shared.rewardExistWorlds = result.rewardExistWorlds;
        shared.stageSpecialGiftDic = ByStage(result.stageSpecialGifts);
        // Only the first entry counts, here and for the arrival rewards; a missing or empty list
        // gives 0.
        masterGiftStageNum = result.masterLocations?.FirstOrDefault() ?? 0;
        npcStageNum = result.stageArriveRewards?.FirstOrDefault()?.stageNum ?? 0;
    }

    /// <summary>Where the reply put the player's friends on the map; a reply that says nothing of them leaves them where they were.</summary>
    public void TakeFriendsLocations(Dictionary<string, List<GameFriend>>? locations) => friendsLocationDic = locations ?? friendsLocationDic;

    private static void FillMenu(Menu menu, Result result)
    {
        // Subscribers hear of the menu twice: before it is set out, and again once its position
        // and balloons are done.
        Notices.Raise(new LobbyMenuFilling(menu));
        menu.SetPosition(result);
        menu.UpdateBalloons();
        Notices.Raise(new LobbyMenuFilled(menu, result));
    }
}
