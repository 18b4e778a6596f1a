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
        while (game.TopLayer is not null and not ChainAttendanceBookLayer)
            game.Back().WaitUntilIdle();
        game.Tap("Bottom/grid/ChainAttendance").WaitForLayer<ChainAttendanceBookFailLayer>();
        game.WaitFor("last/c/3");
    }
}
