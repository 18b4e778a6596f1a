namespace Pimbel;

// The popup behind the info button.
public sealed partial class CommonRewardObject
{
    /// <summary>The button stays hidden while the game has no popup for this reward.</summary>
    public void SetInfoButton(bool shown) => infoButtonObject?.SetActive(shown && HasInfoPopup());

    public void OnClickInfo()
    {
        if (InfoPopup() is ({ } layer, var parameters))
            SceneManager.instance.ShowLayer(layer, param: parameters);
    }

    private bool HasInfoPopup() => InfoPopup().Layer is { } layer && SceneManager.Exists && SceneManager.instance.HasLayer(layer);

    private (string? Layer, object?[] Parameters) InfoPopup() => (rewardType, subject) switch
    {
        (CommonRewardType.MOPPLE_BALL, _) => (nameof(MoppleBallShellInfoLayer), [subject]),
        (CommonRewardType.MOPPLE, string id) => ("PetInfoLayer", [PetInspector.instance.GetPetInfo(id), PET_INFO_CALL_TYPE.REWARD_INFO]),
        (CommonRewardType.TOLMO, string id) =>
            ("TolmoInfoLayer", [TolmoInspector.instance.GetTolmoInfo(id), TOLMO_INFO_CALL_TYPE.REWARD_INFO]),
        (CommonRewardType.MOPPLE_PACK, _) => ("MopplePackageInfoLayer", [subject]),
        (CommonRewardType.TOLMO_PACK, _) => ("TolmoPackageInfoLayer", [subject]),
        (CommonRewardType.TREASURE, _) => ("TreasureInfoLayer", [subject, 0, false]),
        (CommonRewardType.FRAME, _) => ("FrameInfoLayer", [subject, PimbelUtils.User?.pictureUrl]),
        (CommonRewardType.Title, GoodsType title) => ("TitleInfoLayer", [title]),
        (CommonRewardType.MagicJuice, _) => (nameof(TowerInfoLayer), [TowerInfoLayer.InfoType.RandomJuice]),
        (_, CommonRewardView { towerBuffType: TowerBuffType.TIME_PLUS }) => (nameof(TowerInfoLayer), [TowerInfoLayer.InfoType.TimeBuff]),
        (_, CommonRewardView { towerBuffType: TowerBuffType.SCORE_PLUS }) => (nameof(TowerInfoLayer), [TowerInfoLayer.InfoType.ScoreBuff]),
        _ => (null, []),
    };
}
