namespace Pimbel;

// The ready screen's button of the stage pass: the pass's own window confirms its use.
public sealed partial class StageReadyLayer
{
    public partial void OnClickStageFreePassTicketButton()
    {
        if (CanPassStage)
            Scene.ShowLayer(nameof(StagePassTicketConfirm), param: [(Action)UseStageFreePassTicket, true]);
    }
}
