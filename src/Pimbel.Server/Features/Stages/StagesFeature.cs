/*
 * Answers the main map's requests: the lobby of worlds, the steps of a play, which it hands to
 * Plays, and the extras shown on a stage. It also hooks into events that other code raises,
 * turning a cleared stage into stars and an applied preset into a row of recorded clears. The
 * player's Progress is the state they share: clears are recorded there, and the replies read
 * grades, crowns and the active stage back from it.
 */
namespace Pimbel.Server;

/// <summary>The world reply, the requests of a play, and progress on the main map.</summary>
public sealed class StagesFeature : Feature
{
    public override int Order => Core;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/world/stages", OpenLobby);
        on.Post("/api/world/stageDetail", Plays.View);
        on.Get("/api/game/start", Plays.Start);
        on.Post("/api/game/save", Plays.Save);
        on.Get("/api/game/extend10", call => Plays.Extend(call, GoodsKind.ADHOC_TIME_EXTENDER_10));
        on.Get("/api/game/extend20", call => Plays.Extend(call, GoodsKind.ADHOC_TIME_EXTENDER_20));
        on.Get("/api/game/extendSecond10", call => Plays.Extend(call, GoodsKind.ADHOC_TIME_EXTENDER_2_10));
        on.Get("/api/game/extendSecond20", call => Plays.Extend(call, GoodsKind.ADHOC_TIME_EXTENDER_2_20));

        on.Mode(MainMapMode.Instance);
        on.Reply<StageViewed>((call, viewed) => viewed.Mode is MainMapMode ? DescribeOnMainMap(call, viewed) : null);
        on.Event<StageCleared>((call, cleared) => CreditStars(call, cleared.Outcome));
        on.Reply<LoggedIn>((call, _) => new { bossStages = BossStages(call), tutorials = StageLibrary.TutorialStages });
        on.Event<PresetApplied>((call, applied) => ClearUpTo(call, applied.Preset.Stage));
        on.User(call => DescribeProgress(call.Player.Progress));
        on.Profile(call => new { call.Player.ActiveStage, crownCount = CrownCount(call.Player.Progress) });
        // Stage 15 is the last of world 1, so clearing it as well leaves the player in front of
        // the gate.
        on.Preset("at-gate", Preset.AtStage(Worlds.StagesEach).With(call => ClearActiveStage(call, StageOutcome.ThreeStars)));
    }

    private static void OpenLobby(Call call)
    {
        call.Reply.Add(new
        {
            clearGrades = call.Player.Progress.Grades,
            bossStages = BossStages(call),
            currentMillis = call.Now,
            todayRemainSeconds = call.SecondsUntil(call.EndOfToday),
        });
        call.Reply.IncludeUser();
        // Other features add their part of the lobby's reply on this event, as the tower does with
        // its remaining seconds.
        call.Raise(new LobbyOpened());
    }

    private static object DescribeOnMainMap(Call call, StageViewed viewed) => new
    {
        stageStatus = new { friendRankings = StageRanking.Of(call, call.Int("stageNum")).Select(row => row.ToRanking(call)) },
        crownStageClearReward = viewed.Map.BossRewardFor(StageOutcome.Crown)?.ToGoods(),
    };

    /// <summary>
    /// Looks at the map of each stage from 1 to 180 and keeps only those that have a boss, keyed by
    /// stage number.
    /// </summary>
    private static Dictionary<int, string> BossStages(Call call) => Enumerable.Range(1, Worlds.LastStage)
        .Select(stage => (stage, MainMapMode.Instance.MapOf(call, stage).Boss))
        .Where(entry => entry.Boss is not null)
        .ToDictionary(entry => entry.stage, entry => entry.Boss!);

    private static object DescribeProgress(StageProgress progress) => new
    {
        progress.ActiveWorld,
        progress.ActiveStage,
        progress.MaxClearedStage,
        lastStageInWorld = progress.HasFinishedWorld(),
        crownCount = CrownCount(progress),
    };

    // The star currency is what the map's stars add up to: a replay earns only the stars that it adds over the best, and a crown is no star.
    private static void CreditStars(Call call, StageOutcome outcome)
    {
        // Both grades are cut to three before subtracting: going from 2 to 3 pays one star, and
        // from three stars to a crown pays none. A worse replay gives a negative number, which the
        // check below drops.
        var stars = Math.Min(outcome.Grade, StageOutcome.ThreeStars) - Math.Min(outcome.OldGrade, StageOutcome.ThreeStars);
        if (outcome.IsOnMainMap && stars > 0)
        {
            call.Grant(GoodsKind.STAR, stars);
        }
    }

    private static int CrownCount(StageProgress progress) => progress.Grades.Count(grade => grade == StageOutcome.Crown);

    // Mostly three stars, with enough of the others for a map that looks played.
    private static void ClearUpTo(Call call, int stage)
    {
        int[] grades = [3, 3, 3, 2, 3, 3, 1, 3, 2];
        var progress = call.Player.Progress;
        // Ends only once ActiveStage reaches the target, so each clear or opened gate has to move
        // it on. A gate is opened only while the target still lies ahead; a preset that ends at a
        // gate leaves it shut.
        while (progress.ActiveStage < stage)
        {
            ClearActiveStage(call, grades[progress.MaxClearedStage % grades.Length]);
            if (progress.IsAtGate() && progress.ActiveStage < stage)
            {
                progress.OpenGate();
            }
        }
    }

    private static void ClearActiveStage(Call call, int grade)
    {
        var stage = call.Player.ActiveStage;
        var map = MainMapMode.Instance.MapOf(call, stage);
        // The score is worked out from the seconds that the map asks for this grade, with no
        // combos, so score and grade agree. The grade must be at least 1, as it indexes TimeGrade
        // from 0.
        call.Player.Progress.RecordClear(stage, grade, ScoreRules.Current.ScoreOf(map.PairCount, map.TimeGrade[grade - 1], 0), call.Now);
    }
}
