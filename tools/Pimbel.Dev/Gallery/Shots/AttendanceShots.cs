namespace Pimbel.Headless.Dev;

/// <summary>The attendance book on its third day, the chain book, and its popup for a chain that broke.</summary>
internal static class AttendanceShots
{
    [Shot("AttendanceBookLayer", Preset = "attendance", From = StartAt.Lobby, Settle = 1.5f)]
    private static void Book(Game game)
    {
        game.WaitForLayer<AttendanceBookLayer>();
        game.AdvanceClock(TimeSpan.FromDays(1)).Restart().AdvanceClock(TimeSpan.FromDays(1)).Restart();
        game.WaitForLayer<AttendanceBookLayer>();
    }

    [Shot("ChainAttendanceBookLayer", Preset = "attendance", From = StartAt.Lobby)]
    private static void Chain(Game game)
    {
        game.Tap("AttendanceBookLayer/Close").WaitForLayer<ChainAttendanceBookLayer>();
        game.WaitUntil(() => game.Get<ChainAttendanceBookLayer>("ChainAttendanceBookLayer").Items.Count > 0, what: "the days");
    }

    [Shot("ChainAttendanceBookFailLayer", Preset = "attendance", From = StartAt.Lobby)]
    private static void Broken(Game game)
    {
        game.AdvanceClock(TimeSpan.FromDays(1)).Restart().AdvanceClock(TimeSpan.FromDays(2)).Restart();
        game.Tap(game.WaitFor("AttendanceBookLayer/Close"));
        game.WaitUntilIdle();
        // The lobby's other popups follow the book; a first race opens with its guide, which is read through rather than backed out of.
        for (int popups = 0; popups < 10 && game.TopLayer is not null and not ChainAttendanceBookLayer; popups++)
            (game.TopLayer is SimpleTutorialLayer ? game.TapThroughTutorial() : game.Back()).WaitUntilIdle();
        game.Tap("Bottom/grid/ChainAttendance").WaitForLayer<ChainAttendanceBookFailLayer>();
        game.WaitFor("last/c/3");
    }
}
