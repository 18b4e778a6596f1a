namespace Pimbel;

/// <summary>The dice board: its icon in the menu while its event runs, which opens the board's screen.</summary>
internal sealed class DiceGameFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.MenuReply((menu, world) => menu.UpdateDiceEvent(world.goAroundEvent));
}
