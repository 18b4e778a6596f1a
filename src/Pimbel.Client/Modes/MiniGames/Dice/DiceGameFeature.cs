using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The dice board: its screen, and its icon in the menu while its event runs, which opens the screen, and the dice that a played or passed stage brings, and its mark on the stage's information beside the start that would earn one.</summary>
internal sealed class DiceGameFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES._3_3, "DiceGameLayer");
        on.CoverMenu("DiceGameLayer");
        on.MenuReply((menu, world) => DiceGameWorldIcon.PlaceOn(menu, world.Modes().goAroundEvent));
        on.Reply(ReplyKind.GameSave, saved => DiceState.Session.diceCount += saved.gameResult?.diceCount ?? 0);
        on.Notice<StagePassSpent>(spent => DiceState.Session.diceCount += spent.Reply.diceCount);
        on.Adds<IStageInfoPart>(new DiceMarkOnStageInfo());
        on.Notice<StagePassRewardShown>(shown => shown.Mark.SetActive(DiceState.Session.diceCount > 0));
    }
}
