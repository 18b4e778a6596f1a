using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>
/// The bonus game: a full gauge of hearts spent on the ready screen offers it before the stage, and it plays in a scene of its own.
/// </summary>
internal sealed class BonusGameFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES._3_1, "BonusRouletteLayer");
        on.CoverMenu("BonusRouletteLayer", "MoleGameInfoLayer");
        on.Layers(ASSET_BUNDLES.INGAME_MOLE, ModesLayerName.BONUS_STAGE, "MoleResultSubLayer");
        on.Mode(new BonusGameMode());
        on.Adds<IStageReadyPart>(new BonusGameOnReady());
    }
}

/// <summary>A bonus stage, which the world map knows nothing of; its moles play in the scene "MoleGame".</summary>
internal sealed class BonusGameMode : StageMode
{
    public override bool IsActive(MapData map) => map.IsMoleStage;

    public override bool IsOnTheMap => false;

    public override ReadyGoBanner ReadyGo => MoleBanner;

    [ProcessWide]
    private static readonly ReadyGoBanner MoleBanner = ReadyGoBanner.Usual with { WithCast = false };
}
