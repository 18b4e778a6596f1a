namespace Pimbel.Server.Collecting;

/// <summary>The player's pieces in the running collection. A new run starts afresh.</summary>
public sealed class PuzzleProgress : IPlayerSection
{
    public string Run { get; set; } = "";

    /// <summary>The pieces held towards the current word or picture, in the order gained; a piece may come twice.</summary>
    public List<int> Pieces { get; set; } = [];

    /// <summary>The tokens of a counter.</summary>
    public int Counted { get; set; }

    /// <summary>The rewards paid, which is the number of words spelled or pictures finished.</summary>
    public int RewardsPaid { get; set; }

    /// <summary>The stage that the second generation proposes; 0 for none.</summary>
    public int ProposedStage { get; set; }

    /// <summary>The run's news has been seen in the lobby.</summary>
    public bool Seen { get; set; }

    /// <summary>The progress of this run, which starts afresh when the run is another.</summary>
    public static PuzzleProgress Of(Call call, EventRun run)
    {
        var progress = call.Section<PuzzleProgress>();
        if (progress.Run != run.Key)
        {
            (progress.Run, progress.Pieces, progress.Counted, progress.RewardsPaid, progress.ProposedStage, progress.Seen) =
                (run.Key, [], 0, 0, 0, false);
        }

        return progress;
    }

    public bool IsFinished(CollectionStyle style) => RewardsPaid >= style.RewardCount;

    public bool Holds(int piece) => Pieces.Contains(piece);

    public int Distinct => Pieces.Distinct().Count();
}
