namespace Pimbel.Server;

/// <summary>A saved play and what it is worth.</summary>
/// <param name="OldGrade">The best grade before this play.</param>
public sealed record StageOutcome(StageMode Mode, StageMap Map, StagePlay Play, PlayReport Report, int OldGrade)
{
    public const int ThreeStars = 3;
    public const int Crown = 4;

    public int Stage => Play.Stage;

    public bool Cleared => Report.Cleared;

    public bool IsOnMainMap => Mode is MainMapMode;

    public bool IsFirstClear => Cleared && OldGrade == 0;

    /// <summary>0 for a failure, 1 to 3 stars, or the crown.</summary>
    public int Grade => !Cleared ? 0 : Play.IsCrown ? Crown : Map.GradeFor(Report.SecondsLeft);

    /// <summary>The grades that this play reached for the first time.</summary>
    public IEnumerable<int> NewGrades => Enumerable.Range(OldGrade + 1, Math.Max(0, Grade - OldGrade));

    /// <summary>The whole score, bonuses included.</summary>
    public int Score { get; set; }

    /// <summary>All the coins that the clear pays, bonuses included.</summary>
    public int Coins { get; set; }
}
