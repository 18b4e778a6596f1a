namespace Pimbel;

public class RacingCompetitionEvent
{
    private Countdown countdown = new(0);

    public long begin { get; set; }
    public long end { get; set; }

    /// <summary>The seconds left now. It counts down by itself, past zero.</summary>
    public long remainSeconds
    {
        get => countdown.Seconds;
        set => countdown = new Countdown(value);
    }
}

/// <summary>The player's race against three computer drivers.</summary>
public partial class RacingCompetitionInfo
{
    private Countdown countdown = new(0);

    public int id { get; set; }
    public int startStageNum { get; set; }
    public int endStageNum { get; set; }
    public int currStageNum { get; set; }
    public long startDateTime { get; set; }
    public long endDateTime { get; set; }
    public int ranking { get; set; }
    public List<RacingPlayer>? npcRacers { get; set; }
    public bool finished { get; set; }
    public bool givedReward { get; set; }
    public Dictionary<string, List<Goods>>? finishRewards { get; set; }

    /// <summary>The seconds left now. It counts down by itself, past zero.</summary>
    public long remainSeconds
    {
        get => countdown.Seconds;
        set => countdown = new Countdown(value);
    }
}

public partial class RacingPlayer
{
    public int ranking { get; set; }
    public string? npcSlot { get; set; }
    public string? moppleGroup { get; set; }
    public long finishedDateTime { get; set; }
    public bool finished { get; set; }
    public int currStageNum { get; set; }
    public List<RacingStageTimeData>? npcStages { get; set; }

    /// <summary>The reward for overtaking this driver.</summary>
    public Goods? turnedReward { get; set; }

    public bool isUser { get; set; }
}

/// <summary>When a computer driver will complete a stage.</summary>
public class RacingStageTimeData
{
    private Countdown countdown = new(0);

    public int stageNum { get; set; }

    /// <summary>The seconds left now. It counts down by itself, past zero.</summary>
    public long remainSeconds
    {
        get => countdown.Seconds;
        set => countdown = new Countdown(value);
    }
}

public class RacingCompetitionResult
{
    public List<RacingPlayer>? rankings { get; set; }
    public List<Goods>? finishRewards { get; set; }
}
