namespace Pimbel.Headless;

// The reward window.
public sealed partial class Game
{
    /// <summary>Opens an empty reward window, in place of any that is open.</summary>
    public RewardWindow OpenRewardWindow()
    {
        (TopLayer as RewardWindow)?.CloseSelf();
        return ShowLayer<RewardWindow>(nameof(RewardWindow));
    }

    /// <summary>Starts one reward as a screen would. <paramref name="setUp"/> runs before it is queued.</summary>
    public Game ShowReward(RewardWindow.RewardFrom from, object? source, object? reward, Action<RewardWindow>? setUp = null)
    {
        var window = OpenRewardWindow();
        setUp?.Invoke(window);
        window.InitializeWindow(from, source, reward);
        window.Present();
        return this;
    }

    /// <summary>Waits for the reward window, and taps whatever it offers until it has closed. Gives every text that it showed.</summary>
    public List<string> TapThroughRewards()
    {
        const float LongestShow = 90;
        string[] targets = ["RewardWindow/buttons/ok/Ok", "RewardWindow/touch", "RewardWindow/boxes/1", "RewardWindow/button"];

        var window = WaitForLayer<RewardWindow>();
        List<string> seen = [];
        for (var end = GameTime.Now + LongestShow; !window.IsClosed;)
        {
            if (GameTime.Now > end)
                throw Failure("The reward window does not close.");

            // Long enough for an amount to finish counting before its button is pressed.
            var target = FirstTappable(targets);
            Wait(target is null ? 0.25f : 1);
            seen.AddRange(Texts().Except(seen).ToList());
            if (target is not null)
                Tap(target);
        }

        return seen;
    }
}
