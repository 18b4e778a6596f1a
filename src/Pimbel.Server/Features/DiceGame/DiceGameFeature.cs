using Pimbel.Server.StagePass;

namespace Pimbel.Server.DiceGame;

/// <summary>A player's board in the running dice event.</summary>
public sealed class DiceBoard : IPlayerSection
{
    /// <summary>The run that the rest belongs to; a new run starts the player afresh.</summary>
    public string RunKey { get; set; } = "";

    public int Dice { get; set; }

    /// <summary>Dice came since the board was last looked at.</summary>
    public bool NewDice { get; set; }

    public int Rounds { get; set; }

    public int Pos { get; set; }

    public string Background { get; set; } = "A";

    public List<int> Chances { get; set; } = [];

    public Dictionary<string, int> Characters { get; set; } = [];

    /// <summary>Re-rolls of the die in hand.</summary>
    public int Retries { get; set; }

    /// <summary>The face dealt to the die in hand, which the screen shows and says back; 0 until the next reply deals one.</summary>
    public int Face { get; set; }

    public bool Dealt { get; set; }

    public bool Completed { get; set; }

    /// <summary>The chance's roulette that the last landing earned, with its segments; a roll drops it.</summary>
    public List<int> Missions { get; set; } = [];
}

/// <summary>
/// The dice board: while its event runs, clearing a stage that the event admits earns a die, and each die walks the player's piece
/// round a board of 29 places. The server deals each die's face in its replies, and the screen rolls that face and says it back,
/// so a move that was not dealt is refused; a paid re-roll deals the next face. The server walks, pays the characters' places and the
/// finished board, and spins the chance places' roulette. A lap ends at the start, and the next home deals the next board.
/// </summary>
public sealed class DiceGameFeature : Feature
{
    public const string Code = "dice-board";
    public const int MissionCount = 8;
    private const int LastAdmittedStage = 29999;
    private const int FirstQuestStage = 10000;
    private const int EvenFaceWeight = 16;
    private const int FaceCount = 6;
    private static readonly int[] Faces = [.. Enumerable.Range(1, FaceCount)];

    private sealed record Table(
        int Boards, int Retries, string RetryCost, int Mode, int DicePerClear, string[] Backgrounds, int Chances, string[] Characters,
        Dictionary<string, int> CharacterGoods, Dictionary<string, int> Missions, string[][] BoardRewards);

    private static Table Rules => DataFiles.Load<Table>("DiceGame/dice.json");

    public override void Register(FeatureSetup on)
    {
        on.Reply<LobbyOpened>((call, _) => call.Calendar.Find(Code) is { } run ? Describe(call, run) : null);
        on.Reply<StageCleared>((call, cleared) => EarnDice(call, cleared.Outcome));
        on.Reply<StagePassUsed>((call, used) => EarnDice(call, used.Stage, oldGrade: 0) ? new { diceCount = Rules.DicePerClear } : null);
        on.Get("/api/goAround/home", Home);
        on.Get("/api/goAround/runDice", RunDice);
        on.Get("/api/goAround/rerunDice", RerunDice);
        on.Get("/api/goAround/runRoulette", RunRoulette);
        on.Preset(Code, Preset.Stage14.WithEvent(Code).With(call => Board(call).Dice = 3));
    }

    /// <summary>The stages whose clear earns a die under the event's mode.</summary>
    public static bool Admits(int mode, int stage) => stage is >= 1 and <= LastAdmittedStage && mode switch
    {
        2 => stage < FirstQuestStage,
        3 => stage >= FirstQuestStage,
        _ => true,
    };

    internal static DiceBoard Board(Call call)
    {
        var board = call.Section<DiceBoard>();
        var key = call.Calendar.Find(Code)?.Key ?? "";
        if (board.RunKey != key)
        {
            (board.RunKey, board.Dice, board.NewDice, board.Rounds, board.Dealt, board.Completed) = (key, 0, false, 0, false, false);
            (board.Pos, board.Retries, board.Missions, board.Face) = (DiceBoardPlaces.Start, 0, [], 0);
        }

        return board;
    }

    private static object Describe(Call call, EventRun run)
    {
        var rules = Rules;
        var price = GoodsAmount.Parse(rules.RetryCost);
        return new
        {
            goAroundEvent = run.ToEvent(new
            {
                goAroundCount = rules.Boards,
                goAroundBgTypes = rules.Backgrounds,
                goAroundRewardTypes = rules.BoardRewards.Select(rewards => string.Join(",", rewards)),
                goAroundRetryCount = rules.Retries,
                goAroundCostType = price.GoodsType,
                goAroundCost = price.Amount,
                goAroundMode = rules.Mode,
            }),
            newDice = Board(call).NewDice,
        };
    }

    private static object? EarnDice(Call call, StageOutcome outcome) =>
        EarnDice(call, outcome.Stage, outcome.OldGrade) ? new { gameResult = new { diceCount = Rules.DicePerClear } } : null;

    /// <summary>Gives the dice of a stage passed, a clear or a pass, when the running event's mode admits it; false when it gives none.</summary>
    private static bool EarnDice(Call call, int stage, int oldGrade)
    {
        if (!call.Calendar.IsRunning(Code) || !Admits(Rules.Mode, stage) || oldGrade is not (0 or StageOutcome.ThreeStars))
            return false;

        var board = Board(call);
        board.Dice += Rules.DicePerClear;
        board.NewDice = true;
        return true;
    }

    private static DiceBoard Playing(Call call)
    {
        call.Calendar.Require(Code);
        var board = Board(call);
        Refusal.Unless(board.Dealt && board.Rounds < Rules.Boards, ErrorCode.EVENT_NOT_AVAILABLE);
        return board;
    }

    private static void Home(Call call)
    {
        call.Calendar.Require(Code);
        var board = Board(call);
        var rules = Rules;
        if ((!board.Dealt || board.Completed) && board.Rounds < rules.Boards)
            Deal(call, board, rules);

        board.NewDice = false;
        call.Reply.Add(new
        {
            goAroundResult = State(call, board),
            goAroundChances = board.Chances,
            goAroundMoppleMap = board.Characters,
            goAroundRewards = BoardRewardsOf(board, rules).Select(call.ViewOf),
            diceProbs = Enumerable.Repeat(EvenFaceWeight, FaceCount),
        });
    }

    private static void Deal(Call call, DiceBoard board, Table rules)
    {
        var places = DiceBoardPlaces.Plain.ToArray();
        call.Random.Shuffle(places);
        (board.Dealt, board.Completed, board.Pos, board.Retries) = (true, false, DiceBoardPlaces.Start, 0);
        board.Background = rules.Backgrounds[board.Rounds % rules.Backgrounds.Length];
        board.Chances = [.. places.Take(rules.Chances)];
        board.Characters = rules.Characters.Zip(places.Skip(rules.Chances)).ToDictionary(pair => pair.First, pair => pair.Second);
        board.Missions = [];
    }

    private static IEnumerable<Reward> BoardRewardsOf(DiceBoard board, Table rules) =>
        rules.BoardRewards[Math.Min(board.Rounds, rules.BoardRewards.Length - 1)].Select(Reward.Parse);

    private static void RunDice(Call call)
    {
        var board = Playing(call);
        var face = call.Int("move", min: 1, max: FaceCount);
        Refusal.Unless(!board.Completed && board.Dice > 0, ErrorCode.GENERAL_ERROR);

        // Only the face that a reply dealt moves; it was dealt before this request, so a refused guess draws nothing new.
        Refusal.Unless(board.Face != 0 && face == board.Face, ErrorCode.PARAMETER_VALIDATION_FAILED);

        // A roulette left unspun is given up: the screen never offers it again.
        (board.Dice, board.Retries, board.Missions, board.Face) = (board.Dice - 1, 0, [], 0);
        Move(call, board, DiceBoardPlaces.WalkForward(board.Pos, face), backward: false);
    }

    private static void RerunDice(Call call)
    {
        var board = Playing(call);
        var price = GoodsAmount.Parse(Rules.RetryCost);
        Refusal.Unless(!board.Completed && board.Dice > 0 && board.Retries < Rules.Retries && price.Amount >= 1, ErrorCode.GENERAL_ERROR);
        call.Wallet.Spend(price);
        board.Retries++;
        board.Face = DealFace(call);
        call.Reply.IncludeUser();
        call.Reply.Add(new { goAroundResult = State(call, board) });
    }

    private static void RunRoulette(Call call)
    {
        var board = Playing(call);
        Refusal.Unless(board.Missions.Count == MissionCount, ErrorCode.GENERAL_ERROR);
        var weights = Rules.Missions;
        var mission = call.Random.PickWeighted(board.Missions, type => weights.GetValueOrDefault(type.ToString(), 1));
        board.Missions = [];
        var (route, backward) = RouteOf(board, mission);
        Move(call, board, route, backward, mission);
    }

    /// <summary>Forward 1 to 3, back 1 to 3, to one character's place, or nowhere.</summary>
    private static (IReadOnlyList<int> Route, bool Backward) RouteOf(DiceBoard board, int mission) => mission switch
    {
        >= 1 and <= 3 => (DiceBoardPlaces.WalkForward(board.Pos, mission), false),
        >= 4 and <= 6 => (DiceBoardPlaces.WalkBackward(board.Pos, mission - 3), true),
        >= 7 and <= 13 when board.Characters.FirstOrDefault(pair => pair.Key.StartsWith("BPGRFZT"[mission - 7])) is { Key: not null } character
            => ([character.Value], false),
        _ => ([], false),
    };

    private static void Move(Call call, DiceBoard board, IReadOnlyList<int> route, bool backward, int? mission = null)
    {
        var lapEnds = !backward && route.Count > 0 && route[^1] == DiceBoardPlaces.Start;
        if (route.Count > 0)
            board.Pos = route[^1];

        List<Grant> characterGoods = [];
        List<Grant> boardRewards = [];
        if (lapEnds)
        {
            board.Completed = true;
            boardRewards = [.. call.Grant(BoardRewardsOf(board, Rules))];
            board.Rounds++;
        }
        else if (route.Count > 0 && board.Chances.Contains(board.Pos))
        {
            board.Missions = [.. Enumerable.Range(0, MissionCount).Select(_ => call.Random.PickWeighted(Rules.Missions.ToList(), pair => pair.Value).Key).Select(int.Parse)];
        }
        else if (route.Count > 0 && board.Characters.ContainsValue(board.Pos))
        {
            var goods = Rules.CharacterGoods.ToList();
            characterGoods.Add(call.Grant(GoodsAmount.Parse(call.Random.PickWeighted(goods, pair => pair.Value).Key)));
        }

        call.Reply.IncludeUser();
        call.Reply.Add(new
        {
            goAroundResult = WireObject.Of(State(call, board), new
            {
                mopplePlace = characterGoods.Count > 0,
                goodsList = characterGoods.SelectMany(grant => grant.Goods),
                commonRewardResults = boardRewards.ToCommonResults(),
                missionType = mission,
                backward,
            }),
        });
    }

    /// <summary>A face drawn by the weights that the home reply shows.</summary>
    private static int DealFace(Call call) => call.Random.PickWeighted(Faces, _ => EvenFaceWeight);

    // Every reply that shows the board deals the die in hand its face, if it has none yet, and shows it.
    private static object State(Call call, DiceBoard board)
    {
        if (board.Face == 0)
            board.Face = DealFace(call);

        return new
        {
            curPos = board.Pos,
            diceFace = board.Face,
            diceCount = board.Dice,
            roundCount = board.Rounds,
            bgType = board.Background,
            rouletteTurn = board.Missions.Count == MissionCount,
            retryDiceCount = board.Retries,
            completed = board.Completed,
            missionTypes = board.Missions.Count == MissionCount ? board.Missions : null,
        };
    }
}
