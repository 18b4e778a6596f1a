using Pimbel.Server;

namespace Pimbel.Headless.Dev;

// What befalls a player besides their own fingers.
internal sealed partial class Monkey
{
    private const double FaultChance = 0.015;
    private const double MinimiseChance = 0.003;
    private const double CrashChance = 0.0006;

    private static readonly ServerFault[] ServerFaults =
    [
        ServerFault.Drop, ServerFault.LoseReply, ServerFault.Http500, ServerFault.BadJson, ServerFault.Truncate, ServerFault.EmptyResult,
        ServerFault.Refuse(ErrorCode.GENERAL_ERROR), ServerFault.Refuse(ErrorCode.GENERAL_ERROR, ErrorAction.HOME),
    ];

    private static readonly TimeSpan[] Absences = [TimeSpan.FromSeconds(5), TimeSpan.FromMinutes(40), TimeSpan.FromHours(26)];

    private static readonly int[] Latencies = [0, 3, 20, 60];

    private void ChangeConnection() => game.LatencyFrames = Latencies[random.Next(Latencies.Length)];

    private void CauseMishaps()
    {
        if (injectsFaults && Chance(FaultChance))
            InjectFault();

        if (mood == Mood.Sleepy)
            return;

        if (Chance(MinimiseChance))
            Minimise();

        if (Chance(CrashChance))
            Relaunch(crash: true);
    }

    private void InjectFault()
    {
        var fault = ServerFaults[random.Next(ServerFaults.Length)];

        // Faults that pile up during a stage would keep the monkey in the intro for the rest of the run.
        game.Server.Faults.Clear();
        game.Server.Faults.Add(fault, "/api/", times: random.Next(1, 4));
        Note($"fault {fault.Kind}");
    }

    private void Minimise()
    {
        var absence = Absences[random.Next(Absences.Length)];
        Note($"minimise for {absence}");
        game.Minimise(absence);
    }

    private void Relaunch(bool crash)
    {
        Note(crash ? "crash and start again" : "quit and start again");
        sight = null;
        game.Relaunch(crash);

        // A new start is a new game: what the last one kept waiting does not count against it.
        stuckFor = 0;
    }
}
