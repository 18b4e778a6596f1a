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

    private static int TitleDays(GoodsType title) => title >= GoodsType.TOWER_TITLE_A ? TowerSeason.Last?.keepTitleDay ?? 0 : 0;

    /// <summary>The tower's window that tells of a random juice or of a tower buff.</summary>
    private partial (string? Layer, object?[] Parameters) TowerInfoPopup();

    /// <summary>The shop's window that says what the pack of this reward can give.</summary>
    private partial (string? Layer, object?[] Parameters) PackInfoPopup();

    private bool HasInfoPopup() => InfoPopup().Layer is { } layer && SceneManager.Exists && SceneManager.instance.HasLayer(layer);

    private (string? Layer, object?[] Parameters) InfoPopup() => (rewardType, subject) switch
    {
        (CommonRewardType.MOPPLE_BALL, _) => (nameof(MoppleBallShellInfoLayer), [subject]),
        (CommonRewardType.MOPPLE, string id) => ("PetInfoLayer", [PetInspector.instance.GetPetInfo(id), PET_INFO_CALL_TYPE.REWARD_INFO]),
        (CommonRewardType.TOLMO, string id) =>
            ("TolmoInfoLayer", [TolmoInspector.instance.GetTolmoInfo(id), TOLMO_INFO_CALL_TYPE.REWARD_INFO]),
        (CommonRewardType.MOPPLE_PACK or CommonRewardType.TOLMO_PACK, _) => PackInfoPopup(),
        (CommonRewardType.TREASURE, _) => ("TreasureInfoLayer", [subject, 0, false]),
        (CommonRewardType.FRAME, _) => ("FrameInfoLayer", [subject, PimbelUtils.User?.pictureUrl]),
        (CommonRewardType.Title, GoodsType title) => ("TitleInfoLayer", [title, TitleDays(title)]),
        (CommonRewardType.MagicJuice, _) or (_, CommonRewardView { towerBuffType: TowerBuffType.TIME_PLUS or TowerBuffType.SCORE_PLUS }) =>
            TowerInfoPopup(),
        _ => (null, []),
    };
}
