namespace Pimbel;

/// <summary>The time event's seconds added to the short and the long extensions, as the start of this play sent them.</summary>
internal sealed class TimeExtensionBonus : ITimeExtensionBonus
{
    public int BonusSeconds(TimeExtender size) => SharedData.instance.gameStartResult?.Events().timeExtendAddEvent switch
    {
        { } bonus when size == TimeExtender.Short => bonus.timeExtender10AddSec,
        { } bonus when size == TimeExtender.Long => bonus.timeExtender20AddSec,
        _ => 0,
    };
}
