namespace Pimbel;

/// <summary>The free times of the stage items, which the stage's screens and Quib read.</summary>
internal sealed class FreeItemsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Reply(ReplyKind.World, result =>
    {
        FreeItemsState.Session.autoHintFreeTimeEvent = result.autoHintFreeTimeEvent;
        FreeItemsState.Session.easyItemFreeTimeEvent = result.easyItemFreeTimeEvent;
    });
}
