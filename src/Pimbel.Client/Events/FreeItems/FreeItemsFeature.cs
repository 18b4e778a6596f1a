/*
 * Copies the free times of the auto hint and the easy item from the world reply into
 * FreeItemsState.Session, and answers IFreeItemTimes from that same state.
 */
namespace Pimbel;

/// <summary>The free times of the stage items, which the stage's screens and Quib read.</summary>
internal sealed class FreeItemsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        // Both values are overwritten each time, so a reply without an event clears the one kept
        // before.
        on.Reply(ReplyKind.World, result =>
        {
            FreeItemsState.Session.autoHintFreeTimeEvent = result.Events().autoHintFreeTimeEvent;
            FreeItemsState.Session.easyItemFreeTimeEvent = result.Events().easyItemFreeTimeEvent;
        });
        on.Answers<IFreeItemTimes>(new FreeTimes());
    }

    private sealed class FreeTimes : IFreeItemTimes
    {
        public Event? FreeTimeOf(GoodsType item) => item switch
        {
            GoodsType.AUTO_HINT_ITEM => FreeItemsState.Session.autoHintFreeTimeEvent,
            GoodsType.EASY_ITEM => FreeItemsState.Session.easyItemFreeTimeEvent,
            _ => null,
        };
    }
}
