using System.Text.Json;

namespace Pimbel.Support;

// From a reply's text to the session and the caller.
public partial class ApiRequest
{
    private const int CodeSuccess = 200;

    /// <summary>Which features' sections read this reply, besides those of every reply.</summary>
    public ReplyKind Kind { get; init; } = ReplyKind.Every;

    protected virtual void ParseApiResult(string json) => Deliver(json, SetResultProperties, _successCallback);

    /// <summary>Applies a success to the session before the caller sees it, and routes anything else to its handling.</summary>
    private protected void Deliver<T>(string json, Action<T> apply, Action<T>? succeed) where T : ApiResult, new()
    {
        if (ReadEnvelope<T>(json) is not { } reply)
        {
            OnHttpFailure(StatusOk, envelope: null);
        }
        else if (reply.code != CodeSuccess)
        {
            OnRefused((ApiErrorType)reply.code, reply.msg, reply.errorAction);
        }
        else
        {
            var result = reply.result ?? new T();
            if (TryApply(apply, result) && TryApply(TakeSections, result))
                succeed?.Invoke(result);
            else
                OnHttpFailure(StatusOk, envelope: null);
        }
    }

    private protected static void TakeUser(ApiResult result)
    {
        if (result.user is null)
            return;

        SarvoGameManager.instance.SetUser(result.user);
        CoinManager.instance?.UpdateCoins();
    }

    private protected static void AnnounceMissions(ApiResult result)
    {
        if (result.rankingMissionNotifications is { } missions)
            MoppleGameController.instance.ShowNotification(missions, ignoreIngameMission: true);
    }

    /// <summary>Null for anything that is not an envelope with a code and a result of the right shape.</summary>
    private static ApiResponse<T>? ReadEnvelope<T>(string json)
    {
        try
        {
            return JsonAliasMapper.ToObject<ApiResponse<T>>(json) is { code: not 0 } envelope ? envelope : null;
        }
        catch (Exception exception)
        {
            // Not only the parser fails on an odd reply: some records work on their values as they arrive.
            DebugLogger.LogWarning($"The reply is unreadable: {exception.GetType().Name} at {(exception as JsonException)?.Path}");
            return null;
        }
    }

    // The features read their sections once the base has taken its part, so that what they read beside it is current.
    private void TakeSections(ApiResult result)
    {
        if (result is Result reply)
            ClientFeatures.Game.TakeReply(Kind, reply);
    }

    private static bool TryApply<T>(Action<T> apply, T result)
    {
        try
        {
            apply(result);
            return true;
        }
        catch (Exception exception)
        {
            Faults.Report(exception);
            return false;
        }
    }

    // What a reply leaves out stays as it is.
    private static void SetResultProperties(Result result)
    {
        var shared = SharedData.instance;
        TakeUser(result);
        AnnounceMissions(result);
        if (result.gameStartResult is { } start)
            TakeGameStart(start, result);
        else if (result.matchStartResult is not null)
            shared.ingameTreasureBoxType = TreasureBoxType.NONE;

        shared.inplayProducts = result.inplayProducts ?? shared.inplayProducts;
        shared.timeExtendProducts = result.timeExtendProducts ?? shared.timeExtendProducts;
        shared.bossStages = result.bossStages ?? shared.bossStages;
        shared.puzzleEvent = result.puzzleEvent ?? shared.puzzleEvent;
        TakeCatalogues(result);
        if (result.heartSave is { } heartSave)
        {
            shared.lastHeartSaveData = heartSave;
            DebugLogger.LogWarningFormat("***** HEART_SAVE : {0} {1}", heartSave.failCount, heartSave.isHeart);
        }
    }

    private static void TakeGameStart(GameStartResult start, Result result)
    {
        var shared = SharedData.instance;
        shared.gameKey = start.gameKey;
        shared.ingameTreasureBoxType = start.treasureBoxType;
        shared.secondTimeExtendAvailable = result.secondTimeExtendAvailable;
        shared.difficultyRemovableBlocks = start.difficultyRemovableBlocks;
        shared.masterNpcRemovablePairs = start.masterNpcRemovablePairs;

        shared.gameStart_EasyItemEquipped = start.usedEasyItem;
        shared.gameStart_Plus3SecItemEquipped = start.usedPlus3SecItem;
        shared.gameStart_LightningItemEquipped = start.usedLightningItem;
        shared.gameStart_AutoHintItemEquipped = start.usedAutoHintItem;
        shared.gameStart_ScoreBallEquipped = start.usedScoreBallItem;
        shared.gameStart_ExpUpEquipped = start.usedTowerExpUpItem;

        // The stage keeps only this record, so what travels beside it moves in.
        shared.gameStartResult = start;
        start.puzzleEventResult = result.puzzleEventResult;
        start.puzzleEvent2Result = result.puzzleEvent2Result;
        start.userBuffs = result.userBuffs;
        start.missionRankingMissions = result.missionRankingMissions;
        start.specialMissions = result.specialMissions;
        start.periodMissions = result.periodMissionTypes;
        start.timeExtendAddEvent = result.timeExtendAddEvent;
    }

    private static void TakeCatalogues(Result result)
    {
        if (result.treasureBook is not null)
            TreasureInspector.instance.treasureBookList = result.treasureBook;

        if (result.moppleMetas is not null)
        {
            PetInspector.instance.petMetas = result.moppleMetas;
            PetInspector.instance.Init();
        }

        if (result.petMetas is not null)
            TolmoInspector.instance.tolmoMetas = result.petMetas;

        if (result is { moppleGroupCollection: { } groups, moppleLevelCollection: { } levels })
            CollectionStaticData.instance.SetData(groups, levels);
    }
}
