/*
 * Picks the tip for the loading scene from queues that are stored under the user's id. ShowTip
 * loads the queues, and GetTipId takes the first id of the queue for the player's current
 * condition and stores what is left. When that queue is missing or used up, RefreshTipQueue builds
 * all four anew.
 */
namespace Pimbel.Loading;

// Each player works through shuffled queues of tips, one for each level of experience, which are kept between runs.
public sealed partial class LoadingSceneController
{
    /// <summary>
    /// Tip ids run from 1 up to these counts, so each number up to a count needs its text.
    /// </summary>
    public const int NORMAL_TIP_COUNT = 21;
    public const int NEWBIE_TIP_COUNT = 4;
    public const int VETERAN_TIP_COUNT = 2;
    public const int BOSS_TIP_COUNT = 4;

    /// <summary>General tips between two that are written for the player's level.</summary>
    private const int EXPOSE_CONDITION_TIP_CYCLE = 2;

    // The last stage of each level.
    private const int NEWBIE_CONDITION_STAGE = 30;
    private const int VETERAN_CONDITION_STAGE = 45;

    private const float TipPictureY = 380;

    /// <summary>Retired tips, which stored queues may still hold.</summary>
    [ProcessWide]
    private static readonly string[] exceptIdList = ["loading_n_8"];

    private Dictionary<TipCondition, List<string>>? tipIdQueue;

    public enum TipType
    {
        NORMAL = 0,
        NEWBIE = 1,
        VETERAN = 2,
        BOSS = 3,
    }

    public enum TipCondition
    {
        NEWBIE = 0,
        VETERAN = 1,
        MASTER = 2,
        BOSS = 3,
    }

    private static string TipQueueKey => $"TipQueue_{SdkManager.instance.GetUserID(SdkManager.UserIdType.TESSIK_ID)}";

    /// <summary>
    /// The boss check comes first and applies only on the way to the world scene. Otherwise no user
    /// or a stage up to 30 gives NEWBIE, 31 to 45 VETERAN, and 46 onwards MASTER.
    /// </summary>
    public static TipCondition GetTipCondition()
    {
        if (Shared.nextSceneName == Constant.SCENE_NAME_WORLD && Shared.IsBossStage(Shared.stage))
            return TipCondition.BOSS;

        return PimbelUtils.User?.activeStage switch
        {
            null or <= NEWBIE_CONDITION_STAGE => TipCondition.NEWBIE,
            <= VETERAN_CONDITION_STAGE => TipCondition.VETERAN,
            _ => TipCondition.MASTER,
        };
    }

    public void LoadCachedTipQueue() => tipIdQueue = PrefsUtils.GetObject<Dictionary<TipCondition, List<string>>>(TipQueueKey);

    public string GetTipId()
    {
        var condition = GetTipCondition();
        while (true)
        {
            // No dictionary, no entry for the condition and an empty list all fail this pattern,
            // and the loop tries again with fresh queues.
            if (tipIdQueue?.GetValueOrDefault(condition) is not [var id, ..] queue)
            {
                RefreshTipQueue();
                continue;
            }

            queue.RemoveAt(0);
            // Stored before the check below, so a retired id is used up as well and does not come
            // back from this queue.
            PrefsUtils.SetObject(TipQueueKey, tipIdQueue);
            if (!exceptIdList.Contains(id))
                return id;
        }
    }

    private static List<string> Shuffled(TipType type)
    {
        var (letter, count) = type switch
        {
            TipType.NORMAL => ('n', NORMAL_TIP_COUNT),
            TipType.NEWBIE => ('f', NEWBIE_TIP_COUNT),
            TipType.VETERAN => ('m', VETERAN_TIP_COUNT),
            _ => ('b', BOSS_TIP_COUNT),
        };
        // NEWBIE, for example, gives loading_f_1 to loading_f_4 before the shuffle.
        List<string> ids = [.. Enumerable.Range(1, count).Select(number => $"loading_{letter}_{number}")];
        ids.ShuffleNotDuplicate();
        return ids;
    }

    /// <summary>Every general tip once, and after each pair of them one of the level's own, in turn.</summary>
    private static List<string> Interleave(List<string> general, List<string> level)
    {
        List<string> queue = [];
        // Enumerable.Reverse leaves the list itself untouched, which matters because
        // RefreshTipQueue passes the same general list twice. 21 general tips make ten pairs and a
        // single one, and the single one gets no level tip.
        foreach (var (round, run) in Enumerable.Reverse(general).Chunk(EXPOSE_CONDITION_TIP_CYCLE).Index())
        {
            queue.AddRange(run);
            // Counts from the end and wraps round: with 4 level tips, rounds 0 to 3 take indexes
            // 3, 2, 1 and 0, and round 4 takes 3 again.
            if (run.Length == EXPOSE_CONDITION_TIP_CYCLE)
                queue.Add(level[^(round % level.Count + 1)]);
        }

        return queue;
    }

    /// <summary>
    /// Replaces all four queues, including those that still held tips. The result is stored by
    /// GetTipId when it takes the next id.
    /// </summary>
    private void RefreshTipQueue()
    {
        var general = Shuffled(TipType.NORMAL);
        var veteran = Shuffled(TipType.VETERAN);
        List<string> master = [.. general, .. veteran];
        master.ShuffleNotDuplicate();

        tipIdQueue = new()
        {
            [TipCondition.NEWBIE] = Interleave(general, Shuffled(TipType.NEWBIE)),
            [TipCondition.VETERAN] = Interleave(general, veteran),
            [TipCondition.MASTER] = master,
            [TipCondition.BOSS] = Shuffled(TipType.BOSS),
        };
    }

    public void ShowTip()
    {
        // Must precede GetTipId, which would otherwise find no queues and overwrite the stored
        // ones with new ones.
        LoadCachedTipQueue();
        var id = GetTipId();
        AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.LOADING, $"Tip_{id}", tip)?.LocalY = TipPictureY;
        tip.Get<Label>("DescLabel").Text = Localization.Get($"Text.Loading.Tip.{id}");
        tip.SetActive(true);
        equipment.SetActive(false);
    }
}
