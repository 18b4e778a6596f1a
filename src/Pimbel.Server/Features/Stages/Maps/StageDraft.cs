using System.Text.Json.Nodes;

namespace Pimbel.Server;

/// <summary>A stage while its lines are being read: it checks them, and fills in what they leave out.</summary>
internal sealed class StageDraft(string name, Dictionary<char, int> legend)
{
    private const string BossRecord = "bossStageInfo";
    private const int UsualDifficulty = 6;
    private const int UsualPairsPerFace = 2;
    private const int UsualMonsterEnergy = 3;

    // The most that one fortune machine's fate drops.
    private const int PairsPerFate = 3;

    private readonly JsonObject fields = [];
    private readonly List<(JsonObject Fields, List<string> Rows)> phases = [];
    private string? tutorial;

    public string Name => name;

    public Dictionary<char, int> Legend => legend;

    private static Dictionary<string, string[]> KnownKeys => DataFiles.Load<Dictionary<string, string[]>>("Stages/Maps/keys.json");

    public void Set(JsonObject settings)
    {
        WireObject.Merge(fields, Checked("stage", settings));
        tutorial = (string?)fields["tutorial"];
        fields.Remove("tutorial");
    }

    public void SetRecord(string record, JsonObject settings) =>
        WireObject.Merge(fields, new JsonObject { [record] = Checked(record, settings) });

    public void SetBossRewards(GoodsAmount[] rewards)
    {
        foreach (var (index, (kind, amount)) in rewards.Index())
        {
            SetRecord(BossRecord, new JsonObject { [$"star{index + 1}Reward"] = (int)kind, [$"star{index + 1}RewardAmount"] = amount });
        }
    }

    public void AddPhase(JsonObject settings) => phases.Add((Checked("phase", settings), []));

    public void AddRow(string row)
    {
        Require(phases.Count > 0, "A board must follow a 'phase' line.");
        phases[^1].Rows.Add(row);
    }

    public StageMap Finish()
    {
        var time = (int?)fields["time"] ?? 0;
        Require(time > 0, "It needs a time.");
        Require(phases.Count > 0, "It needs a phase.");

        fields["timeGrade"] ??= new JsonArray(0, time / 5, time * 2 / 5);
        fields["crownTime"] ??= time * 3 / 5;
        fields["difficulty"] ??= UsualDifficulty;
        fields["phaseCount"] = phases.Count;
        fields["phases"] = new JsonArray([.. phases.Select(phase => phase.Fields)]);
        var boards = phases.Select(phase => FinishPhase(phase.Fields, phase.Rows)).ToList();

        // Each zipper is a pair of covers, matched before the blocks under them.
        var monsterEnergy = Math.Max(1, (int?)fields["missionMonsterEnergy"] ?? UsualMonsterEnergy);
        var covers = phases.Sum(phase => Math.Max(0, (int?)phase.Fields["zipperBlocks"] ?? 0));
        var map = new StageMap(name, tutorial, fields, boards.Sum(BoardDrawing.CountPairs))
        {
            DroppedPairs = boards.Sum(board => BoardDrawing.CountMachines(board) * PairsPerFate),
            LaidMatches = boards.Sum(board => BoardDrawing.CountMatches(board, monsterEnergy)) + covers,
            PhaseMatches = [.. boards.Select(board => BoardDrawing.CountMatches(board, monsterEnergy))],
            BurstingPairs = boards.Sum(BoardDrawing.CountOctopusPairs),
            Monsters = boards.Sum(BoardDrawing.CountMonsters),
            Mines = boards.Sum(BoardDrawing.CountMines) + phases.Sum(phase => Math.Max(0, (int?)phase.Fields["bombBlocksRandom"] ?? 0)),
        };
        var works = phases.Zip(boards, (phase, board) => new BoardWork(board, monsterEnergy, MovesBlocks(phase.Fields, board))).ToList();
        var work = LeastWorkOf(map.Goal, works, covers);
        (map.ClearMatches, map.LeastSecondsToClear) = (work.Matches, work.Seconds);
        Require(map.Goal != ClearGoal.Clock || map.Mines == 0, "A stage that its clock clears can have no mines, which take time off it.");
        var gradesRise = map.TimeGrade is [>= 0 and var one, var two, var three] && one < two && two < three;
        Require(gradesRise, "timeGrade needs three rising entries.");
        Require(map.Kind != StageKind.BOSS || map.Boss is not null, $"A boss stage needs a {BossRecord} line with a bossType.");
        return map;
    }

    // What the goal of each kind waits for, board after board: its mission's blocks, or every block but a last pair that cannot be
    // joined and the zippers over them; a tile over each hidden piece; on a board that comes round until its clock runs out, a pouch,
    // which takes a pair. A zipper may lie over none of a mission's blocks or a hidden piece, so those need none of its matches. A
    // boss's health and the tower's floors are bounded where the play's helpers are known, and the moles by their field.
#pragma warning disable CS8524 // An enum holds unnamed values too, but each kind names its goal.
    private LeastWork LeastWorkOf(ClearGoal goal, List<BoardWork> boards, int covers) => goal switch
    {
        ClearGoal.EveryBlock => boards.Aggregate(LeastWork.OfMatches(covers), (work, board) => work + board.EveryBlock),
        ClearGoal.Mission => boards.Aggregate(LeastWork.None, (work, board) => work + board.Mission),
        ClearGoal.HiddenPieces => LeastWork.OfMatches((HiddenPieces() + 1) / 2),
        ClearGoal.Clock => LeastWork.OfMatches(1),
        ClearGoal.BossHealth or ClearGoal.Floors or ClearGoal.Moles => LeastWork.None,
    };
#pragma warning restore CS8524

    // Cogs turn the blocks about them, and rows that shift or pack carry theirs along.
    private static bool MovesBlocks(JsonObject phase, int[][] board) =>
        board.Any(row => row.Any(number => BlockKinds.Of(number).CarriesOthers))
        || (bool?)phase["moveBlockRow"] == true
        || phase["justifyBlocks"]?.AsArray().Any(code => (int?)code is not (null or 0)) == true;

    private int HiddenPieces() => fields["albaStageInfo"]?.AsObject()
        .Where(entry => entry.Key.StartsWith("phase", StringComparison.Ordinal) && entry.Key.EndsWith("Count", StringComparison.Ordinal))
        .Sum(entry => (int?)entry.Value ?? 0) ?? 0;

    /// <returns>Its board.</returns>
    private int[][] FinishPhase(JsonObject phase, List<string> rows)
    {
        var board = BoardDrawing.ToCells(rows, legend);
        phase["map"] = WireObject.ToNode(board);
        phase["pairs"] ??= UsualPairsPerFace;
        Require((int)phase["pairs"]! > 0, "pairs must be at least 1.");
        // Refuses an odd tile before anything looks for paths.
        BoardDrawing.CountPairs(board);
        var kind = Enum.Parse<StageKind>((string?)fields["stageDetailType"] ?? nameof(StageKind.NORMAL));
        if (char.IsAsciiDigit(name[0]) || kind is StageKind.COIN or StageKind.ALBA)
        {
            var fault = new BoardCheck(board, kind, isBeginner: (bool?)phase["beginner"] == true).FindFault();
            Require(fault is null, fault!);
        }

        return board;
    }

    private static JsonObject Checked(string line, JsonObject settings)
    {
        Require(KnownKeys.ContainsKey(line), $"A line cannot begin with '{line}'.");
        foreach (var (key, _) in settings)
        {
            Require(KnownKeys[line] is ["*"] || KnownKeys[line].Contains(key), $"A {line} line has no '{key}'.");
        }

        return settings;
    }

    private static void Require(bool condition, string complaint)
    {
        if (!condition)
        {
            throw new FormatException(complaint);
        }
    }
}
