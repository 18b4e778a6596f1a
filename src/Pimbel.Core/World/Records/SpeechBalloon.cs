namespace Pimbel;

/// <summary>A balloon on one of the lobby menu's icons.</summary>
public class SpeechBalloon
{
    public long startDtm { get; set; }
    public long endDtm { get; set; }

    /// <summary>"ETC" ties the balloon to the icon <see cref="etcType"/>, anything else to <see cref="eventType"/>.</summary>
    public string? exposureType { get; set; }

    public string? etcType { get; set; }
    public EventType eventType { get; set; }
    public int orderNum { get; set; }

    /// <summary>0 shows it once a day, n once in each of n slices of its period, a negative number never.</summary>
    public int repeatCount { get; set; }

    public string? notice { get; set; }

    public string? IconType => exposureType == "ETC" ? etcType : Enum.GetName(eventType);
}
