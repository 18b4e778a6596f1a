namespace Pimbel;

/// <summary>The ready screen's button of the stage pass: the pass's own window confirms its use.</summary>
internal sealed class StagePassConfirm : IStagePassConfirm
{
    public void Confirm(Action use) => SceneManager.instance.ShowLayer(nameof(StagePassTicketConfirm), param: [use, true]);
}
