namespace Pimbel;

/// <summary>The monster tower: its stages play to its own music and end on its own result screen.</summary>
internal sealed class TowerFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Mode(new TowerMode());
}

/// <summary>A floor of the tower, which the world map knows nothing of.</summary>
internal sealed class TowerMode : StageMode
{
    public override bool IsActive(MapData map) => map.StageDetailType == StageDetailType.TOWER;

    public override bool IsOnTheMap => false;

    public override string Music => "mt_ingame_bgm";

    public override string ResultLayer(GameResult result) => "MonsterTowerResultLayer";
}
