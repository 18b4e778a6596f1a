using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>A land's button on the hidden land's screen. It warns once when the run or its capsules are nearly over.</summary>
public sealed class AlbaLandStageObject : Component
{
    private const long LowSeconds = 599;
    private const double LowCapsules = 0.1;

    private AlbaLandMainLayer? albaLandLayer;
    private SceneObject? playPossibleObject;
    private SceneObject? playImpossibleObject;
    private SceneObject? clearObject;
    private AlbaLand? albaLandData;
    private bool checkEndWarn;

    public void UpdateAlbaLandStage(AlbaLandMainLayer layer, AlbaLand? land, bool playPossible)
    {
        albaLandLayer = layer;
        playPossibleObject ??= Find("Possible");
        playImpossibleObject ??= Find("Impossible");
        clearObject ??= Find("Clear");
        albaLandData = land;
        playPossibleObject?.SetActive(playPossible);
        playImpossibleObject?.SetActive(!playPossible);
        clearObject?.SetActive(land?.cleared == true);

        // A land that is done needs no word on how to open it.
        Find("Impossible/Lock")?.SetActive(land?.cleared != true);
        Find("Impossible/Locked")?.SetActive(land?.cleared != true);
        if (land?.id is { } id && Pictures.TryGetValue(id, out var picture))
            Find<Sprite>("Picture")?.SpriteName = picture;
    }

    public void ShowLockReason(string key) => Find<Label>("Impossible/Locked")?.Text = Localization.Get(key);

    // The lands that the game has pictures of; another land keeps the template's.
    private static readonly Dictionary<string, string> Pictures = new()
    {
        ["ZELAN_FARM"] = "arbeit_land_ZELAN_FARM",
        ["GONNO_LAND"] = "arbeit_land_GONNO_LAND",
        ["BRUKO_CAFE"] = "arbeit_land_BRUKO_CAFE",
    };

    /// <summary>Which warning the player should read before a land, if any: the time left and the capsules left.</summary>
    public static string? EndWarning(long remainSeconds, AlbaLandRewardInfo? machine)
    {
        bool capsulesLow = machine is { totalCapsuleAmount: > 0 } && (double)machine.totalCapsuleRemainAmount / machine.totalCapsuleAmount < LowCapsules;
        bool timeLow = remainSeconds <= LowSeconds;
        return (timeLow, capsulesLow) switch
        {
            (true, true) => "Text.AlbaLand.Warn.Capsule.And.Time",
            (true, false) => "Text.AlbaLand.Warn.Time",
            (false, true) => "Text.AlbaLand.Warn.Remain.Capsule",
            _ => null,
        };
    }

    public bool PassEndWarning()
    {
        if (checkEndWarn)
            return true;

        if (EndWarning(HiddenLandState.Session.albaLandRemainSeconds, HiddenLandState.Session.recentAlbaLandInfo?.albaLandRewardInfo) is not { } warning)
            return true;

        SceneManager.instance.ShowConfirmPopup(Localization.Get(warning), () =>
        {
            checkEndWarn = true;
            OnClickStage();
        });
        return false;
    }

    public void OnClickStage()
    {
        if (!PassEndWarning() || albaLandData is not { } land)
            return;

        if ((PimbelUtils.User?.GetOwnItemCount(ALBA_LAND_RESUME) ?? 0) < land.resumeAmount)
        {
            SceneManager.instance.ShowConfirmPopup(Localization.Get("Text.AlbaResumeLack"), () => albaLandLayer?.OnClickBuyResume());
            return;
        }

        Dictionary<string, object?> table = new() { ["albaLandStageType"] = land.id };
        foreach (var (key, value) in PendingProgress.All.ToTable())
            table[key] = value;

        // Asked through the hidden land's window, which holds touch until the answer and drops one that comes after it closed.
        WindowBase.Of(this)!.Send(
            MiniGamesRequests.AlbaLandStageDetail(table),
            result =>
            {
                if (!AlbaLand.SetAlbaLandStageDetail(result))
                {
                    StageDetails.ShowUnavailable();
                    return;
                }

                SceneManager.instance.ShowLayer(
                    Constant.LayerName.STAGE_READY_LAYER, SceneManager.HidePrevLayerType.NONE, [false, IReadyHintBoost.Running?.Of(result)]);
            },
            _ => albaLandLayer?.CloseByButton());
    }
}
