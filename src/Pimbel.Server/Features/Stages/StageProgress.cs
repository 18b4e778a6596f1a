using System.Text.Json.Serialization;

namespace Pimbel.Server;

/// <summary>How far the player has come on the main map.</summary>
public sealed class StageProgress : IPlayerSection
{
    /// <summary>The furthest open stage. It stays on a world's last stage until the gate is opened.</summary>
    public int ActiveStage { get; set; } = 1;

    /// <summary>The best grade of each cleared stage, from stage 1.</summary>
    public List<int> Grades { get; init; } = [];

    public List<int> BestScores { get; init; } = [];

    /// <summary>When the player cleared the world's last stage, for as long as they stand at its gate.</summary>
    public DateTimeOffset? GateReachedAt { get; set; }

    /// <summary>Showcase stages that a preset has put in the place of ordinary ones.</summary>
    public Dictionary<int, string> StandIns { get; init; } = [];

    [JsonIgnore]
    public int MaxClearedStage => Grades.Count;

    [JsonIgnore]
    public int ActiveWorld => Worlds.Of(ActiveStage);

    public int GradeOf(int stage) => Grades.ElementAtOrDefault(stage - 1);

    public int BestScoreOf(int stage) => BestScores.ElementAtOrDefault(stage - 1);

    public bool HasFinishedWorld() => MaxClearedStage >= ActiveStage;

    /// <summary>The last world has no gate.</summary>
    public bool IsAtGate() => HasFinishedWorld() && ActiveWorld < Worlds.Count;

    public void OpenGate()
    {
        Refusal.Unless(IsAtGate(), ErrorCode.UNAVAILABLE_WORLD);
        ActiveStage++;
        GateReachedAt = null;
    }

    public void RecordClear(int stage, int grade, int score, DateTimeOffset now)
    {
        Refusal.Unless(stage >= 1 && stage <= ActiveStage, ErrorCode.UNAVAILABLE_STAGE);
        if (stage <= MaxClearedStage)
        {
            Grades[stage - 1] = Math.Max(GradeOf(stage), grade);
            BestScores[stage - 1] = Math.Max(BestScoreOf(stage), score);
            return;
        }

        Grades.Add(grade);
        BestScores.Add(score);
        if (Worlds.IsLastInWorld(stage))
        {
            GateReachedAt = now;
        }
        else
        {
            ActiveStage++;
        }
    }
}
