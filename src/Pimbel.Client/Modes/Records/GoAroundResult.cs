namespace Pimbel;

// The dice board's state on the server, which every reply of its screen brings anew.
public partial class GoAroundEvent
{
    /// <summary>The board of the last world reply; none when no board runs, or once its last board is done.</summary>
    public static GoAroundEvent? Event => SharedData.instance.LastWorldResult?.Modes().goAroundEvent;
}

public class GoAroundResult
{
    public int curPos { get; set; }

    /// <summary>The face that the server dealt to the die in hand: the die shows it and the roll says it back. 0 when none was dealt.</summary>
    public int diceFace { get; set; }

    public int diceCount { get; set; }
    public int roundCount { get; set; }
    public string? bgType { get; set; }
    public bool rouletteTurn { get; set; }
    public int retryDiceCount { get; set; }
    public bool completed { get; set; }
    public bool mopplePlace { get; set; }
    public List<CommonRewardResult>? commonRewardResults { get; set; }
    public List<Goods>? goodsList { get; set; }
    public List<RouletteMissionType>? missionTypes { get; set; }
    public RouletteMissionType missionType { get; set; }

    /// <summary>The walk to curPos goes back; the roulette sets it from its mission.</summary>
    public bool backward { get; set; }
}

/// <summary>A segment of a chance place's roulette. Its name also names its text, "Roulette.{name}".</summary>
public enum RouletteMissionType
{
    NONE = 0,
    MOVE_FORWARD_1_SPACE = 1,
    MOVE_FORWARD_2_SPACE = 2,
    MOVE_FORWARD_3_SPACE = 3,
    MOVE_BACKWARD_1_SPACE = 4,
    MOVE_BACKWARD_2_SPACE = 5,
    MOVE_BACKWARD_3_SPACE = 6,
    MOVE_TO_BRUKO_PLACE = 7,
    MOVE_TO_PELISA_PLACE = 8,
    MOVE_TO_GONNO_PLACE = 9,
    MOVE_TO_RAXO_PLACE = 10,
    MOVE_TO_FENDRO_PLACE = 11,
    MOVE_TO_ZELAN_PLACE = 12,
    MOVE_TO_TIFFO_PLACE = 13,
    LOSING_TICKET = 14,
}

public class DiceGameHomeApiResult : ApiResult
{
    public GoAroundResult? goAroundResult { get; set; }
    public List<int>? goAroundChances { get; set; }
    public Dictionary<string, int>? goAroundMoppleMap { get; set; }
    public List<CommonRewardView>? goAroundRewards { get; set; }
    public List<int>? diceProbs { get; set; }
}

public class DiceGameApiResult : ApiResult
{
    public GoAroundResult? goAroundResult { get; set; }
}
