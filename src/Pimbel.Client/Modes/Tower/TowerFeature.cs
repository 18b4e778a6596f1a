namespace Pimbel;

/// <summary>The monster tower: its floors play to its own clock, sounds and screens.</summary>
internal sealed class TowerFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(
            ASSET_BUNDLES._3_0,
            "MonsterTowerLayer", "MonsterTowerStageInfoLayer", "MonsterTowerReadyLayer", "MonsterTowerPartyLayer",
            "MonsterTowerRecoveryLayer", "MonsterTowerFirstClearLayer", "MonsterTowerResultLayer", "MonsterTowerRankLayer",
            "MonsterTowerHallOfFameLayer", "MonsterTowerRankRewardLayer", "MonsterTowerLevelRewardLayer", "MonsterTowerIntroLayer",
            "RBOX_HIDDEN_SHOP_A_Layer", "MonsterTowerRewardLayer", "MonsterTowerDrinkShopLayer", "LackOfStarLayer", "TowerTimeOverLayer",
            "TowerStarConfirmLayer", "TowerInfoLayer", "TitleInfoLayer", "MonsterTowerRecoveryConfirmLayer");
        on.Mode(new TowerMode());
        on.ResultStep(FirstAllClearStep, ShowTowerAllClear);
    }

    private const int FirstAllClearStep = 1100;

    private static bool ShowTowerAllClear(ResultStepContext steps, GameResult result) => result.towerAllClearMemberCount is > 0 and var members
        && steps.Present("MonsterTowerFirstClearLayer", SceneManager.HidePrevLayerType.ONE, members, () => result.towerAllClearMemberCount = 0);
}

/// <summary>A floor of the tower, which the world map knows nothing of.</summary>
internal sealed class TowerMode : StageMode
{
    public override bool IsActive(MapData map) => map.StageDetailType == StageDetailType.TOWER;

    public override bool IsOnTheMap => false;

    public override string Music => "mt_ingame_bgm";

    public override string TimeOverLayer => "TowerTimeOverLayer";

    public override IEnumerable<string> TimeOverSounds => ["mt_ingame_time", "mt_ingame_time_vox"];

    public override int ClockBonusSeconds => MonsterTowerIngameController.instance.BonusSeconds;

    public override string ResultLayer(GameResult result) => "MonsterTowerResultLayer";

    public override bool AttachHeader(IngameUIManager hud)
    {
        hud.AttachHeader<IngameTowerHeader>(ASSET_BUNDLES._3_0, "MoppleTowerHeader");
        return true;
    }

    public override int? HintLimit => MonsterTowerIngameController.instance.HintLimit;

    public override void Scored(int combo, IBlock block) => MonsterTowerIngameController.instance.AddScore(combo, block);

    public override bool Retry(BoardController board)
    {
        BoardController.OpenOrLeave("MonsterTowerStageInfoLayer", SceneManager.HidePrevLayerType.ALL);
        return true;
    }

    public override void CreateControllers(BoardController board) =>
        board.CreateChildController<MonsterTowerIngameController>().Initialize();
}
