namespace Pimbel.Model;

/// <summary>The fortune cookie's run, which names the buff that its cookies hold.</summary>
public class FortuneCookieEvent : Event
{
    public string? fortuneCookieBuffType { get; set; }
}
