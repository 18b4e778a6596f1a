namespace Pimbel.Headless.Dev;

// A game is locked up when it takes no input, and also when it takes input that leads nowhere.
internal sealed partial class Monkey
{
    private const float OrdinaryWait = 2;
    private const float LongestLockUp = 20;
    private const float LongestOnOneScreen = 120;

    private double stuckFor;

    // Whether a window took the last move.
    private bool answered;
    private string? screen;
    private double onScreenFor;

    private void WatchForLockUp(double spent)
    {
        string? reason = WhyStuck();
        stuckFor = reason != null && !answered ? stuckFor + spent : 0;
        answered = false;
        if (stuckFor > LongestLockUp)
            throw game.Failure($"The game has taken no input for {LongestLockUp} s: {reason}.");

        string now = DescribeScreen();
        (screen, onScreenFor) = (now, now == screen ? onScreenFor + spent : 0);
        if (onScreenFor > LongestOnOneScreen)
            throw game.Failure($"Nothing has led away from {screen} for {LongestOnOneScreen} s.");
    }

    private string? WhyStuck() => game switch
    {
        { TakesInput: false } => "touch is off",
        { TopLayer.HoldsTouch: true } when UiEvents.Modal == null => "the top layer is locked",
        { IsBusy: true } when UiEvents.Modal == null => "a layer is opening, or a request's indicator shows",
        _ when !IsOnBoard && Game.PickReachable(random, Sight()) == null => "there is nothing to tap",
        _ => null,
    };

    // Pausing and resuming is no way out of a stage that stands still.
    private string DescribeScreen() => BlockManager.IsInstanceExists && game.TopLayer is null or PauseLayer
        ? $"the board after {game.Board.NumberOfMatch} matches, with {IngameTimeManager.instance.RemainTime} s left"
        : $"{Scenes.Current}/{string.Join('/', game.LayerNames)}";
}
