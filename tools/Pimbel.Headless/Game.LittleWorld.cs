namespace Pimbel.Headless;

// The little world's park.
public sealed partial class Game
{
    public LittleWorldManager Park => LittleWorldManager.instance ?? throw Failure("The little world is not open.");

    /// <summary>Goes to the park from the lobby's button and waits until its attractions are laid out.</summary>
    public LittleWorldManager EnterLittleWorld()
    {
        Tap("Left/LittleWorld");
        return WaitForLittleWorld();
    }

    public LittleWorldManager WaitForLittleWorld()
    {
        WaitForScene(Constant.SCENE_NAME_LITTLE_WORLD, LongestIntro);
        WaitUntil(() => LittleWorldManager.instance is { } park && LittleWorldState.Session.userLittleWorld is not null
            && park.stageObjs.Any(ride => ride.Find("Flag/State/Ride/Time") is { ActiveInTree: true } or null), LongestIntro, "the park to open");
        return Wait(0.5f).Park;
    }

    /// <summary>The guide's pages up to the choice of a little character, which it makes, and the rest to the last notice.</summary>
    public Game RideThroughLittleWorldGuide(int choice = 0)
    {
        for (var page = 1; page <= 3; page++)
        {
            WaitFor($"{page}/Next");
            Tap($"{page}/Next");
        }

        WaitFor("4/Next");
        var welcome = WaitForLayer<LittleWorldWelcomeLayer>();
        Wait(2);
        Tap($"mopples/{choice}").Tap("confirm/ok");
        WaitUntil(() => welcome.IsClosed, LongestIntro, "the welcome to close");
        for (var page = 5; page <= 11; page++)
        {
            WaitFor($"{page}/Next");
            Tap($"{page}/Next");
        }

        WaitForLayer<LittleWorldGetBoardingpassLayer>();
        return Tap("LittleWorldGetBoardingpassLayer/Ok").WaitForNoLayer();
    }

    /// <summary>Rides today's attraction from the park: its tap, the readiness window and the board, cleared.</summary>
    public Game RideToday()
    {
        var day = LittleWorldState.Session.littleWorld!.day;
        Tap($"Rides/Ride{day}");
        WaitForLayer<StageReadyLayer>();
        TapStart();
        return SolveBoard();
    }

    /// <summary>Taps through the clear, the stamp card and the day's reward, until the park takes input again.</summary>
    public LittleWorldManager TapThroughLittleWorldResults()
    {
        string[] exits = ["ResultClearLayer/child/Center/button", "LittleWorldCouponLayer/Button/Receive", "ResultFailLayer/Close", "TimeOverLayer/Close"];
        for (var end = GameTime.RealNow + LongestResults; PimbelUtils.CurrentSceneIsIngame(); Wait(0.25f))
        {
            if (GameTime.RealNow > end)
                throw Failure("The results do not end.");

            if (TopLayer is RewardWindow)
                TapThroughRewards();
            else if (Reachable(exits) is { } exit)
                Tap(exit);
        }

        return WaitForLittleWorld();
    }
}
