namespace Pimbel.Support;

/// <summary>
/// What a stage that was left unfinished has noted in the preferences: the items it used and its mission progress.
/// It rides on the next stage-detail or mission request, whose success callback deletes what was sent.
/// </summary>
public sealed class PendingProgress
{
    public const string UsedItemsKey = "usedItems";
    public const string UsedItemStageKey = "usedItemStage";
    public const string RankingMissionsKey = "usedBlocks";
    public const string SpecialMissionsKey = "clearedSpecialMissions";

    private const string ItemsParameter = "unattendedItemsStr";
    private const string RankingMissionsParameter = "rankingMissionsStr";

    private readonly bool items;
    private readonly bool missions;

    private PendingProgress(bool items, bool missions) => (this.items, this.missions) = (items, missions);

    public static PendingProgress All => new(items: true, missions: true);
    public static PendingProgress Items => new(items: true, missions: false);
    public static PendingProgress Missions => new(items: false, missions: true);

    /// <summary>The records that a request's parameters carry, if any.</summary>
    public static PendingProgress? CarriedBy(Dictionary<string, object?>? reqParams) =>
        reqParams is null ? null : (reqParams.ContainsKey(ItemsParameter), reqParams.ContainsKey(RankingMissionsParameter)) switch
        {
            (false, false) => null,
            var (items, missions) => new(items, missions),
        };

    /// <summary>
    /// A record that the server finds malformed is refused with every request that carries it, and every stage's details with it:
    /// it goes, and the player can look at a stage again.
    /// </summary>
    public static bool IsCondemnedBy(ApiErrorType refusal) =>
        refusal is ApiErrorType.PARAMETER_VALIDATION_FAILED or ApiErrorType.PARAMETER_TYPE_MISMATCH;

    /// <summary>A new parameter table with these records, to which the caller may add its own keys.</summary>
    public Dictionary<string, object?> ToTable()
    {
        var table = new Dictionary<string, object?>();
        if (items)
        {
            table[ItemsParameter] = Prefs.GetString(UsedItemsKey);
            table["unattendedItemsStageNum"] = Prefs.GetInt(UsedItemStageKey);
        }

        if (missions)
        {
            table[RankingMissionsParameter] = Prefs.GetString(RankingMissionsKey);
            table["specialMissionsStr"] = Prefs.GetString(SpecialMissionsKey);
        }

        return table;
    }

    public void Delete()
    {
        if (items)
        {
            Prefs.DeleteKey(UsedItemsKey);
            Prefs.DeleteKey(UsedItemStageKey);
        }

        if (missions)
        {
            Prefs.DeleteKey(RankingMissionsKey);
            Prefs.DeleteKey(SpecialMissionsKey);
        }

        Prefs.Save();
    }
}
