namespace Pimbel;

/// <summary>The dice board: its icon in the menu while its event runs.</summary>
// TODO(modes): the dice board's screens
internal sealed class DiceGameFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.MenuReply((menu, world) => menu.UpdateDiceEvent(world.goAroundEvent));
}
