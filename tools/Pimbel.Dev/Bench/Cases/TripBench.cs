using System.Diagnostics;

namespace Pimbel.Headless.Dev;

/// <summary>A long session: stage after stage, with the lobby between. The process holds the server and the driver too.</summary>
internal static class TripBench
{
    private const int Trips = 50;
    private const int PairsPerStage = 6;

    /// <summary>
    /// Growth is from the average of the first so many trips to that of the last, because the collector makes memory saw.
    /// </summary>
    private const int TripsAveraged = 5;

    /// <summary>Often enough for every picture to be decoded and every glyph to be drawn.</summary>
    private const int FramesPerDrawing = 10;

    private const double Megabyte = 1024 * 1024;

    [Bench("trips")]
    private static async Task Travel(Bench bench)
    {
        var game = await Game.Start(Preset.Named("veteran"));
        var frames = 0;
        using var meter = new FrameMeter(game) { Draws = () => ++frames % FramesPerDrawing == 0 };

        List<double> resident = [];
        for (var trip = 0; trip < Trips; trip++)
        {
            // Every trip is to another stage, so that caches meet new content.
            PlayAndLeave(game, stage: 1 + trip);
            resident.Add(Environment.WorkingSet / Megabyte);
        }

        var (early, late) = (resident.Take(TripsAveraged).Average(), resident.TakeLast(TripsAveraged).Average());
        var most = Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte;
        var heap = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
        bench.Check(Target.Resident, Math.Round(most), $"over {Trips} trips; {heap:0} MB of managed objects at the end");
        bench.Check(Target.Growth, Math.Round(100 * (late / early - 1), 1), $"from {early:0} MB to {late:0}");
    }

    private static void PlayAndLeave(Game game, int stage)
    {
        game.Server.Edit(call => call.Wallet.Add(Server.GoodsKind.HEART, 1));
        game.PlayStage(stage);

        game.SolveBoard(until: () => game.Board.NumberOfMatch >= PairsPerStage).Stage.MoveToWorld();
        game.WaitForScene(Constant.SCENE_NAME_WORLD).WaitForLobby().Wait(1);
    }
}
