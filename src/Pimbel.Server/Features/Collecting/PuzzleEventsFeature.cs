namespace Pimbel.Server.Collecting;

/// <summary>
/// The collections of letters, jigsaw pieces and tokens. A stage of the main map may hold a piece, which its clear collects; a completed
/// word, picture or count step pays at once, with the save's reply. The start and the save speak the generation of the run that the start
/// saw, and a piece promised in an ended run is not collected.
/// </summary>
public sealed class PuzzleEventsFeature : Feature
{
    private const string Promise = "puzzle";
    private const int NoGain = -1;

    /// <summary>Past the first world and its walkthroughs.</summary>
    private const int PresetStage = 20;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/puzzleEvent", Window);
        on.Get("/api/puzzleEvent2", Window2);
        on.Get("/api/puzzleEvent/socialPower", SocialPhase);
        on.Reply<LobbyOpened>((call, _) => DescribeEvent(call));
        on.Reply<StageStarted>(Hold);
        on.Reply<StageEnded>((call, ended) => Collect(call, ended.Outcome));
        foreach (var style in CollectionStyle.All)
        {
            on.Preset(style.Code, Preset.AtStage(PresetStage).Only(style));
        }

        on.Preset("collect-letters-last", Preset.AtStage(PresetStage).Only(CollectionStyle.Of(PuzzleType.ALPHABET)).With(call => HoldAllBut(call, 1)));
        on.Preset("collect-jigsaw-last", Preset.AtStage(PresetStage).Only(CollectionStyle.Of(PuzzleType.JIGSAW)).With(call => HoldAllBut(call, 2)));
        on.Preset("collect-jigsaw-2-last", Preset.AtStage(PresetStage).Only(CollectionStyle.Of(PuzzleType.JIGSAW_2)).With(call => HoldAllBut(call, 2)));
    }

    private static object Window(Call call)
    {
        var (style, run) = CollectionCalendar.Require(call, secondGeneration: false);
        return new { puzzleEvent = EventOf(call, style, run), puzzleEventResult = ProgressOf(call, style, run, NoGain) };
    }

    /// <summary>
    /// The first generation's social phase: the event as the lobby describes it, whose <c>socialPowerEnd</c> dates the collection.
    /// Our collections have no social phase of their own, so the phase has always ended at the run's start.
    /// </summary>
    private static object SocialPhase(Call call)
    {
        var (style, run) = CollectionCalendar.Require(call, secondGeneration: false);
        return new { puzzleEvent = EventOf(call, style, run) };
    }

    private static object Window2(Call call)
    {
        var (style, run) = CollectionCalendar.Require(call, secondGeneration: true);
        PuzzleProgress.Of(call, run).Seen = true;
        return new { puzzleEvent2Result = ProgressOf(call, style, run, NoGain) };
    }

    private static object? DescribeEvent(Call call)
    {
        if (CollectionCalendar.Running(call) is not var (style, run))
        {
            return null;
        }

        if (!style.IsSecondGeneration)
        {
            return new { puzzleEvent = EventOf(call, style, run) };
        }

        var progress = PuzzleProgress.Of(call, run);
        if (progress.ProposedStage == 0)
        {
            Propose(call, progress, played: 0);
        }

        return new { puzzleEvent2 = EventOf(call, style, run), isNewPuzzleEvent2 = !progress.Seen };
    }

    private static object EventOf(Call call, CollectionStyle style, EventRun run)
    {
        var progress = PuzzleProgress.Of(call, run);
        object pieces = Enumerable.Range(0, style.PieceCount);
        if (style.IsSecondGeneration)
        {
            return run.ToEvent(new
            {
                puzzleType = style.Type,
                jigsawPuzzleType = style.Rules.Picture,
                puzzles = pieces,
                puzzleRewards = BundlesOf(style.Rules.Steps.SelectMany(step => step.Reward)),
                proposeStageNum = progress.ProposedStage,
            });
        }

        return run.ToEvent(new
        {
            puzzleType = style.Type,
            rewardCount = style.RewardCount,
            puzzles = pieces,
            puzzleRewards = style.Rules.Steps.Select(step => new { step.Count, reward = Reward.ToEventReward(step.Reward) }),
            displayWords = style.Type == PuzzleType.ALPHABET ? style.Rules.Words : null,
            jigsawPuzzleType = style.Type == PuzzleType.JIGSAW ? style.Rules.Picture : null,

            // The collection has no social phase of its own: the social power is an event apart.
            socialPowerEnd = run.Begin,
            socialPowerRemainSeconds = 0,
        });
    }

    /// <summary>The player's progress as the client's record of the run's generation.</summary>
    private static object ProgressOf(Call call, CollectionStyle style, EventRun run, int gain, Reward[]? earned = null)
    {
        var progress = PuzzleProgress.Of(call, run);
        var gainVal = style.IsCounter && gain == NoGain ? progress.Counted : gain;
        if (style.IsSecondGeneration)
        {
            return new
            {
                puzzleType = style.Type,
                gainVal,
                gainPuzzles = progress.Pieces,
                gainRewardCount = progress.RewardsPaid,
                eventRewards = BundlesOf(style.Rules.Steps.SelectMany(step => step.Reward)),
                rewards = earned is null ? null : BundlesOf(earned),
                proposeStageNum = progress.ProposedStage,
            };
        }

        return new
        {
            gainVal,
            gainPuzzles = progress.Pieces,
            gainRewardCount = progress.RewardsPaid,
            reward = earned is null ? null : Reward.ToEventReward(earned),
        };
    }

    /// <summary>The second generation shows each prize of its picture apart, in a bundle of its own.</summary>
    private static object[] BundlesOf(IEnumerable<Reward> rewards) => [.. rewards.Select(reward => reward.Kind switch
    {
        RewardKind.Mopple => new { moppleId = reward.Id },
        RewardKind.Tolmo => new { petId = reward.Id },
        RewardKind.MopplePack => new { moppleShopPackage = new { id = reward.Id } },
        _ => (object)new { goodsList = new[] { reward.ToGoods() } },
    })];

    /// <summary>Puts a piece on a stage of the main map. New ground brings a piece not yet held; a replay, one already held.</summary>
    private static object? Hold(Call call, StageStarted started)
    {
        if (started.Mode is not MainMapMode || CollectionCalendar.Running(call) is not var (style, run))
        {
            return null;
        }

        var progress = PuzzleProgress.Of(call, run);
        if (progress.IsFinished(style))
        {
            return null;
        }

        var piece = style.IsCounter ? 0 : ChoosePiece(call, style, progress, isReplay: started.Mode.BestGrade(call, started.Play.Stage) > 0);
        started.Play.Promises[Promise] = $"{run.Key}|{style.Type}|{piece}";
        // The progress before the stage travels beside the start's record, as the window's reply does.
        var record = ProgressOf(call, style, run, NoGain);
        var gameStartResult = new { puzzleType = style.Type, puzzleIndex = piece };
        return style.IsSecondGeneration
            ? new { gameStartResult, puzzleEvent2Result = record }
            : (object)new { gameStartResult, puzzleEventResult = record };
    }

    private static int ChoosePiece(Call call, CollectionStyle style, PuzzleProgress progress, bool isReplay)
    {
        var all = Enumerable.Range(0, style.PieceCount).ToList();
        var missing = all.Where(piece => !progress.Holds(piece)).ToList();
        var held = all.Where(progress.Holds).ToList();
        var from = isReplay && held.Count > 0 ? held : missing.Count > 0 ? missing : all;
        return from[call.Random.Next(from.Count)];
    }

    private static object? Collect(Call call, StageOutcome outcome)
    {
        if (!outcome.Play.Promises.TryGetValue(Promise, out var promise) || promise.Split('|') is not [var key, var typeName, var pieceText])
        {
            return null;
        }

        var style = CollectionStyle.Of(Enum.Parse<PuzzleType>(typeName));
        var running = CollectionCalendar.Running(call);
        var isSameRun = running is var (now, run) && now == style && run.Key == key;
        if (!isSameRun)
        {
            // The run ended meanwhile: the reply still speaks the start's generation, and nothing is gained.
            return ReplyOf(style, new { gainVal = NoGain, gainPuzzles = Array.Empty<int>(), gainRewardCount = 0 });
        }

        var current = running!.Value.Run;
        var progress = PuzzleProgress.Of(call, current);
        Propose(call, progress, outcome.Stage);
        if (!outcome.Cleared)
        {
            return ReplyOf(style, ProgressOf(call, style, current, NoGain));
        }

        var piece = int.Parse(pieceText);
        var earned = Gain(style, progress, piece);
        if (earned is not null)
        {
            call.Grant(earned);
        }

        return ReplyOf(style, ProgressOf(call, style, current, piece, earned));
    }

    /// <summary>Adds the piece, and gives back what it completed.</summary>
    private static Reward[]? Gain(CollectionStyle style, PuzzleProgress progress, int piece)
    {
        if (style.IsCounter)
        {
            progress.Counted++;
            if (style.Rules.Steps.FirstOrDefault(step => step.Count == progress.Counted) is { } reached)
            {
                progress.RewardsPaid++;
                return reached.Reward;
            }

            return null;
        }

        progress.Pieces.Add(piece);
        if (progress.Distinct < style.PieceCount)
        {
            return null;
        }

        var step = style.Rules.Steps[Math.Min(progress.RewardsPaid, style.Rules.Steps.Length - 1)];
        progress.RewardsPaid++;

        // A word is spelled again from the start; a finished picture stays whole.
        if (style.Type == PuzzleType.ALPHABET && !progress.IsFinished(style))
        {
            progress.Pieces = [];
        }

        return step.Reward;
    }

    private static object ReplyOf(CollectionStyle style, object record) => style.IsSecondGeneration
        ? new { gameResult = new { puzzleEvent2Result = record } }
        : new { gameResult = new { puzzleEventResult = record } };

    /// <summary>The second generation proposes another cleared stage after each play.</summary>
    private static void Propose(Call call, PuzzleProgress progress, int played)
    {
        var cleared = call.Player.Progress.MaxClearedStage;
        var choices = Enumerable.Range(1, cleared).Where(stage => stage != played).ToList();
        progress.ProposedStage = choices.Count > 0 ? choices[call.Random.Next(choices.Count)] : 0;
    }

    private static void HoldAllBut(Call call, int left)
    {
        var (style, run) = CollectionCalendar.Running(call)!.Value;
        PuzzleProgress.Of(call, run).Pieces = [.. Enumerable.Range(0, style.PieceCount - left)];
    }
}
