namespace Pimbel;

/// <summary>Extra seconds on top of the two time extensions.</summary>
public class TimeExtendAddEvent : Event
{
    public int timeExtender10AddSec { get; set; }
    public int timeExtender20AddSec { get; set; }
}
