namespace Pimbel.Server;

/// <summary>The life of a play. A mode with routes of its own points them here.</summary>
public static class Plays
{
    public static void View(Call call)
    {
        var stage = call.Int("stageNum");
        var mode = StageMode.OfOpen(call, stage);
        StageItems.ChargeUnattended(call);

        var map = mode.MapOf(call, stage);
        var grade = mode.BestGrade(call, stage);
        call.Reply.Add(new
        {
            playMap = map.ToPlayMap(stage, isLastInWorld: mode is MainMapMode && Worlds.IsLastInWorld(stage)),
            stageStatus = new { active = true, clearGrade = grade, friendRankings = Array.Empty<object>() },
            productsMap = StageItems.ProductsMap(),
        });
        call.Reply.Add(StageItems.ProductsDuringPlay());
        call.Raise(new StageViewed(mode, map, grade));
    }

    public static void Start(Call call)
    {
        var stage = call.Int("stageNum");
        var mode = StageMode.OfOpen(call, stage);
        var play = new StagePlay
        {
            Key = Secrets.Create(),
            Stage = stage,
            IsCrown = call.Flag("crownStage", orElse: false),
            StartedAt = call.Now,
            HeldFreezer = call.Wallet.Has(GoodsKind.GAME_FREEZER),
        };
        Refusal.Unless(!play.IsCrown || mode.BestGrade(call, stage) >= StageOutcome.ThreeStars, ErrorCode.UNAVAILABLE_STAGE);

        var starting = call.Raise(new StageStarting(mode, mode.MapOf(call, stage), play));
        if (starting.IsCancelled)
        {
            return;
        }

        mode.ChargeEntry(call, play);
        call.Section<PlayHistory>().Add(play).ForEach(dropped => AnsweredRequests.ForgetSave(call, dropped));
        call.Reply.Add(new
        {
            gameStartResult = new { gameKey = play.Key, crownStage = play.IsCrown, timeBlockEnable = true, puzzleIndex = -1 },
            secondTimeExtendAvailable = true,
        });
        call.Reply.Add(StageItems.ProductsDuringPlay());
        EquipBoosters(call, starting);
        call.Raise(new StageStarted(mode, starting.Map, play));
    }

    public static void Save(Call call) => Answer(call, play =>
    {
        var mode = StageMode.Of(call, play.Stage);
        var map = mode.MapOf(call, play.Stage);
        var report = PlayReport.Read(call, map);

        // The items go first: only what was spent counts toward the bounds.
        StageItems.Charge(call, play, report.UsedItems);
        var outcome = new StageOutcome(mode, map, play, report, mode.BestGrade(call, play.Stage));
        mode.CheckReport(call, outcome, PlayBounds.Check(call, map, play, report));
        Settle(call, outcome);
    });

    /// <summary>
    /// Settles the play that a save names, once: a save sent again, whose first reply was lost, gets that reply and changes nothing.
    /// A mode whose save has a route and a body of its own settles it here too. Settling stops the play's clock and starts the
    /// clocks of the plays still open afresh, so that plays kept open side by side take as long as one after the other.
    /// </summary>
    public static void Answer(Call call, Action<StagePlay> settle)
    {
        var key = call.Text("gamekey");
        var play = call.Section<PlayHistory>().Plays.Find(play => play.Key == key) ?? throw new Refusal(ErrorCode.NO_SUCH_GAMEKEY_EXISTS);
        Refusal.Unless(play.Stage == call.Int("stageNum"), ErrorCode.INVALID_GAMEKEY);
        call.Reply.IncludeUser();
        if (AnsweredRequests.SaveOf(call, play) is { } saved)
        {
            call.Reply.Add(saved);
            return;
        }

        var seconds = PlayBounds.SecondsPlayed(call, play);
        settle(play);
        call.Section<PlayHistory>().Settle(play, seconds, call.Now);
        AnsweredRequests.KeepSave(call, play, call.Reply.Fields);
    }

    /// <summary>
    /// Pays for more time with a coupon or else with diamonds, in the time-out's first chance and then in its second. Asking again for
    /// the same extension costs nothing more; another in a chance that was bought, or a first chance after the second, is refused.
    /// </summary>
    internal static void Extend(Call call, GoodsKind extender)
    {
        var play = call.Section<PlayHistory>().Latest(call.Int("stageNum"));
        Refusal.Unless(play is { IsSaved: false, SavedReply: null }, ErrorCode.INVALID_GAMEKEY);
        call.Reply.IncludeUser();
        if (play.Extensions.Contains(extender))
        {
            return;
        }

        Refusal.Unless(PlayBounds.MayExtend(play, extender), ErrorCode.PRODUCT_NOT_AVAILABLE);
        play.Extensions.Add(extender);

        var takesCoupons = StageMode.Of(call, play.Stage).MapOf(call, play.Stage).Kind != StageKind.BOSS;
        if (!(takesCoupons && call.Wallet.TrySpend(extender)))
        {
            call.BuyAndUse(StageItems.ExtensionOffer(extender));
        }
    }

    // A booster that the player does not own is simply left out: the client plays with the flags of the reply.
    private static void EquipBoosters(Call call, StageStarting starting)
    {
        foreach (var (item, parameter, replyFlag) in StageItems.Boosters)
        {
            var isEquipped = starting.FreeBoosters.Contains(item) || (call.Flag(parameter, orElse: false) && call.Wallet.TrySpend(item));
            call.Reply.Set($"gameStartResult.{replyFlag}", isEquipped);
            if (isEquipped)
            {
                starting.Play.Boosters.Add(item);
            }
        }
    }

    private static void Settle(Call call, StageOutcome outcome)
    {
        if (outcome.Cleared)
        {
            Score(call, outcome);
            outcome.Mode.RecordClear(call, outcome);
            call.Grant(GoodsKind.COIN, outcome.Coins);
        }

        call.Reply.Add(new
        {
            gameResult = new
            {
                outcome.Cleared,
                outcome.Score,
                clearGrade = outcome.Grade,
                oldClearGrade = outcome.OldGrade,
                firstClear = outcome.IsFirstClear,
            },
        });
        if (outcome.Cleared)
        {
            call.Raise(new StageCleared(outcome));
        }

        call.Raise(new StageEnded(outcome));
    }

    private static void Score(Call call, StageOutcome outcome)
    {
        var (rules, report) = (ScoreRules.Current, outcome.Report);
        var score = rules.ScoreOf(report.Pairs, report.SecondsLeft, report.Combos);
        var scoreBallScore = outcome.Play.Boosters.Contains(GoodsKind.SCORE_BALL_ITEM) ? score * rules.ScoreBallPercent / 100 : 0;
        var clearCoin = outcome.IsFirstClear ? rules.FirstClearCoins : rules.RepeatClearCoins;
        var clearGradeCoin = outcome.NewGrades.Count() * rules.CoinsPerNewGrade;
        var remainSecondsScore = report.SecondsLeft * rules.PointsPerSecond;

        outcome.Score = score + scoreBallScore;
        outcome.Coins = clearCoin + clearGradeCoin;
        call.Reply.Add(new { gameResult = new { clearCoin, clearGradeCoin, scoreBallScore, remainSecondsScore } });
        call.Raise(new StageScoring(outcome));

        // The client counts the bonus points into the score only when it has a percentage to show for them.
        call.Reply.Set("gameResult.bonusFactor", Math.Ceiling(100.0 * (outcome.Score - score) / Math.Max(1, score)));
    }
}
