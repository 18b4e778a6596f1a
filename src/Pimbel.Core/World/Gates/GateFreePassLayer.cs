/*
 * Shows an event's announcement, waits three seconds and then requests the opening: success plays
 * the fanfare and hands back to the lobby, while an error only closes the layer.
 */
namespace Pimbel;

/// <summary>Announces that an event opens the gate, and opens it.</summary>
public sealed class GateFreePassLayer : WindowBase
{
    private const float AnnouncementSeconds = 3;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // The wait is started from Show's callback, not by Initialize itself.
        Show(() => CallLater(CallAPI, AnnouncementSeconds));
    }

    public void Close() => CloseSelf();

    private void CallAPI() => Send(GateOpening.Request(GateLayer.GateOpenType.EVENT), GateOpen, _ => Close());

    private void GateOpen(Result result)
    {
        SoundManager.instance.PlaySound(GateOpening.Fanfare);
        GateOpening.HandBack(this, WorldInitializer.instance, result.marketReviewEvent);
    }
}
