namespace Pimbel.Model;

// The mini-games' part of this play: the extra time of the time event, and the fortune cookie's buff.
public partial class GameStartResult
{
    public TimeExtendAddEvent? timeExtendAddEvent { get; set; }
    public FortuneCookieBuffType fortuneCookieBuffType { get; set; }
}
