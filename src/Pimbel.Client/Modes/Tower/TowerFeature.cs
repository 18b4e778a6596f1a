/*
 * Plugs the monster tower into the client. TowerFeature.Register hands the setup the tower's menu
 * icon, layers, reward kinds, deep link and mode, and passes replies to TowerState.Session, which
 * the rest reads from. TowerMode then answers the stage's questions: the ready-screen hooks go to
 * TowerReady, while the hooks during play go to MonsterTowerIngameController.instance, which
 * CreateControllers sets up for the board. At the end Report writes that controller's counts into
 * the play's report.
 */
using Pimbel.Loading;
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel;

/// <summary>The monster tower: its floors play to its own clock, sounds and screens.</summary>
internal sealed class TowerFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Adds(new MenuBalloonPlace("TOWER_SEASON", MenuSlot.Left, "MonsterTowerWorldIcon"));
        // Take keeps the latest reply of each tower kind and lets others pass. The ready screen,
        // loading card and time-over screen read only what is kept here, so without this line they
        // fall back to their empty values.
        on.Notice<ReplyApplied>(applied => TowerState.Session.Take(applied.Reply));
        on.Adds<ILeavingReminder>(new TowerReminders());
        on.Adds<ILoadingCard>(new TowerLoadingCard());
        on.CoverMenu("MonsterTowerIntroLayer", "MonsterTowerLayer", "MonsterTowerPartyLayer", "MonsterTowerRewardLayer");
        on.KeepMenuInFront("MonsterTowerReadyLayer");
        // The list holds the layers this code opens by name, such as LackOfStarLayer from
        // TowerReady or MonsterTowerFirstClearLayer from the result step. The names are plain
        // strings, so renaming the TowerInfoLayer class changes the nameof lookups below but not
        // the entry here.
        on.Layers(
            ASSET_BUNDLES._3_0,
            "MonsterTowerLayer", "MonsterTowerStageInfoLayer", "MonsterTowerReadyLayer", "MonsterTowerPartyLayer",
            "MonsterTowerRecoveryLayer", "MonsterTowerFirstClearLayer", "MonsterTowerResultLayer", "MonsterTowerRankLayer",
            "MonsterTowerHallOfFameLayer", "MonsterTowerRankRewardLayer", "MonsterTowerLevelRewardLayer", "MonsterTowerIntroLayer",
            "RBOX_HIDDEN_SHOP_A_Layer", "MonsterTowerRewardLayer", "MonsterTowerDrinkShopLayer", "LackOfStarLayer", "TowerTimeOverLayer",
            "TowerStarConfirmLayer", "TowerInfoLayer", "TitleInfoLayer", "MonsterTowerRecoveryConfirmLayer");
        on.Mode(new TowerMode());
        on.Section<PlayMapPhase, TowerPhase>();
        on.Section<CommonRewardResult, TowerGrant>();
        on.Section<CommonRewardView, TowerRewardView>();
        on.MenuEntry(MenuSlot.Left, "MonsterTowerWorldIcon", order: -1, before: "Battle");
        // The icon depends on the time left and a waiting reward, so PlaceOn decides again on each
        // menu reply whether it shows.
        on.MenuReply((menu, _) => TowerMenuIcon.PlaceOn(menu));
        on.ResultStep(FirstAllClearStep, ShowTowerAllClear);
        // A grant whose towerBuff is null gives no view at all. Otherwise only the buff's type is
        // carried over, and that type later picks the info card and the cell's picture.
        on.Grant(
            CommonRewardType.TowerBuff,
            TowerBuffOrder,
            grant => grant.Tower().towerBuff is { } buff ? new CommonRewardView().With(new TowerRewardView { towerBuffType = buff.towerBuffType }) : null,
            _ => CommonRewardResultType.TowerBuff);
        on.RewardViewKind(CommonRewardType.TowerBuff, TowerBuffViewOrder, view => view.Tower().towerBuffType != TowerBuffType.None);
        on.RewardInfo(CommonRewardType.Title, subject => subject is GoodsType title ? new("TitleInfoLayer", [title]) : null);
        on.RewardInfo(CommonRewardType.MagicJuice, _ => new(nameof(TowerInfoLayer), [TowerInfoLayer.InfoType.RandomJuice]));
        // A subject that is no CommonRewardView makes the switch see null, which falls to the last
        // arm like an unlisted buff type: no info card.
        on.RewardInfo(CommonRewardType.TowerBuff, subject => (subject as CommonRewardView)?.Tower().towerBuffType switch
        {
            TowerBuffType.TIME_PLUS => new(nameof(TowerInfoLayer), [TowerInfoLayer.InfoType.TimeBuff]),
            TowerBuffType.SCORE_PLUS => new(nameof(TowerInfoLayer), [TowerInfoLayer.InfoType.ScoreBuff]),
            _ => null,
        });
        // Only SCORE_PLUS gets the score picture; every other type draws as the time buff.
        on.Adds(new RewardCellFill(CommonRewardType.TowerBuff, (cell, view) =>
            cell.SetMagic(view, view.Tower().towerBuffType == TowerBuffType.SCORE_PLUS ? GoodsType.TowerScoreUp : GoodsType.TowerTimeUp)));
        on.Adds(new GrantShown(CommonRewardResultType.TowerBuff, RewardWindow.RewardFrom.Box, grant => grant.Tower().towerBuff));
        on.Adds(new RewardViewTemplate(RewardWindow.RewardType.TowerBuff, "Reward_TowerBuff"));
        on.Adds(new RewardViewTemplate(RewardWindow.RewardType.Title, "Reward_TowerTitle"));
        // The comparison with true turns a missing world reply into false, so nothing greets
        // before the reply is in.
        on.Greeting(1300, "MonsterTowerRewardLayer", world => world?.Modes().isExistTowerLastSeasonReward == true, greetsNewcomers: true);
        on.DeepLink("tower", "MonsterTowerLayer");
    }

    // A view marks a tower buff after the other features' kinds.
    private const int TowerBuffViewOrder = 300;

    // A grant's tower buff shows last.
    private const int TowerBuffOrder = 600;

    private const int FirstAllClearStep = 1100;

    /// <summary>
    /// Presents the layer only for a count above zero. The callback sets that count back to 0, so
    /// the same result does not bring the layer up a second time.
    /// </summary>
    private static bool ShowTowerAllClear(ResultStepContext steps, GameResult result) => result.towerAllClearMemberCount is > 0 and var members
        && steps.Present("MonsterTowerFirstClearLayer", SceneManager.HidePrevLayerType.ONE, members, () => result.towerAllClearMemberCount = 0);
}

/// <summary>A floor of the tower, which the world map knows nothing of.</summary>
internal sealed class TowerMode : StageMode, IOwnReadyItems, IMoppleCardRule, IOwnClock, IOwnResult, IOwnTimeOver, IWarnsOnLeave,
    IDealsOwnBoard, IShowsPhases, IScoresPlay, ITakesTouches, IFollowsPlay
{
    public override bool IsActive(MapData map) => map.StageDetailType == StageDetailType.TOWER;

    /// <summary>
    /// The range includes TOWER_STAGE_NUM and excludes NEXT_STAGE_NUM. A chosen stage is told by
    /// its number, whereas IsActive goes by the loaded map's detail type; a change to what counts
    /// as a tower floor has to keep both in step.
    /// </summary>
    public override bool IsChosen(ChosenStage stage) => stage.Number is >= Constant.TOWER_STAGE_NUM and < Constant.NEXT_STAGE_NUM;

    public GoodsType[] ReadyItems => TowerReady.Items;

    public bool ShowsMoppleCard => false;

    public bool ChangesMopple => true;

    public override bool DressStartButton(StageReadyLayer ready)
    {
        TowerReady.DressStart(ready);
        return true;
    }

    public override void BeginStart(StageReadyLayer ready) => TowerReady.Start(ready);

    /// <summary>
    /// True means the start was called off and a star layer opened instead; the confirm layer's
    /// callback then calls the start itself. With a free join it returns false and nothing is held.
    /// </summary>
    public override bool HoldStart(StageReadyLayer ready) => TowerReady.HoldForAdmission(ready);

    public override IEnumerator SpendAdmission(StageReadyLayer ready) => TowerReady.SpendAdmission(ready);

    public override bool LeaveFinishedStage()
    {
        SceneManager.instance.ShowLayer("MonsterTowerLayer", SceneManager.HidePrevLayerType.ALL);
        return true;
    }

    public override bool IsOnTheMap => false;

    public override string Music => "mt_ingame_bgm";

    public string TimeOverLayer => "TowerTimeOverLayer";

    public IEnumerable<string> TimeOverSounds => ["mt_ingame_time", "mt_ingame_time_vox"];

    /// <summary>
    /// Gives 0 while no floor details, or details without a season, are kept.
    /// TowerSeason.ExtraSeconds is itself fixed at 0, so the sum is 0 in either case.
    /// </summary>
    public int ExtraMapSeconds => TowerState.Session.stageDetail?.towerSeason?.ExtraSeconds ?? 0;

    public int ClockBonusSeconds => MonsterTowerIngameController.instance.BonusSeconds;

    public string ResultLayer(GameResult result) => "MonsterTowerResultLayer";

    public override bool AttachHeader(IngameUIManager hud)
    {
        hud.AttachHeader<IngameTowerHeader>(ASSET_BUNDLES._3_0, "MoppleTowerHeader");
        return true;
    }

    private const float PhaseScoreSeconds = 2;
    private const float HelpEffectSeconds = 1;
    private const float IntroHeight = 300;

    private static MonsterTowerIngameController Tower => MonsterTowerIngameController.instance;

    public IEnumerable<(BlockEffectTypes Type, ASSET_BUNDLES Bundle, string Name)> BoardEffects =>
        [(BlockEffectTypes.TowerScore, ASSET_BUNDLES._3_0, "TowerBonusEffect")];

    public void BoardDealt(BlockManager board) => board.RemoveSkillBlocks();

    public bool GiveHelp(BlockManager board)
    {
        // When no tower blocks can be made, the help counts as not given and the effect must not
        // play.
        if (!board.CreateTowerBlocks())
            return false;

        IngameUIManager.instance.ShowEffectForSeconds(IngameUIManager.UIEffectTypes.TowerEffect, HelpEffectSeconds);
        return true;
    }

    /// <summary>
    /// Null, meaning no animation to run, both when the phase has no data and when its data does
    /// not ask for the boss.
    /// </summary>
    public IEnumerator? PhaseOpened(MapData map) => map.GetCurrentPhaseData() is { towerBossUseYn: true } ? BossAppears() : null;

    /// <summary>
    /// Goes by the BossShown flag and not by the phase's data, so a retreat plays only after
    /// BossAppears has run to its end.
    /// </summary>
    public IEnumerator? PhaseClosing() => Tower.BossShown ? BossRetreats() : null;

    public string RevealSound => SoundFileName.SE_MISSILE_ITEM_2;

    public void ItemRemoved(IBlock block) => Tower.AddScore(MonsterTowerIngameController.ScoreType.Normal, block);

    private static IEnumerator BossAppears()
    {
        yield return SceneObject.FindOfType<IngameTowerHeader>()?.BossAppearanceAnimation();
        // Set only after the animation has been yielded, so the flag means the boss has arrived.
        // Without a header the yield gets null and the flag is still set, which keeps the later
        // retreat paired with it.
        Tower.BossShown = true;
    }

    private static IEnumerator BossRetreats()
    {
        yield return SceneObject.FindOfType<IngameTowerHeader>()?.BossRetreatAnimation();
        // Cleared last, so the boss counts as shown until its retreat is over.
        Tower.BossShown = false;
    }

    public override ReadyGoBanner ReadyGo { get; } = new("spine_ready", "ingame_ready_go", WithCast: false);

    public bool RollsCompanionSkills => false;

    public override IntroPage IntroPageFor(MapData map)
    {
        var time = TimeSpan.FromSeconds(IngameHeader.FullTime);
        // Whole minutes come from TotalMinutes and not Minutes, so an hour or more is not lost:
        // 125 seconds reads 2:05 and 3725 seconds reads 62:05.
        return new("tower", IntroHeight, $"{(int)time.TotalMinutes:N0}:{time.Seconds:D2}");
    }

    public void ShowTimeOverScores(TimeOverLayer timeOver) => TowerTimeOver.ShowScores(timeOver);

    public override bool OffersTimeAd => false;

    public string LeaveWarning => "Tower.Leave.Warn";

    public (ASSET_BUNDLES Bundle, string Name) ClearPicture => (ASSET_BUNDLES._3_0, "monstertower_clear");

    public (ASSET_BUNDLES Bundle, string Name) TimeOverPicture => (ASSET_BUNDLES._3_0, "monstartower_ingame_img_timeover");

    public override bool RegisterEffects(IngameUIManager hud)
    {
        hud.RegisterEffect(IngameUIManager.UIEffectTypes.NextPhase, "MonsterTowerNextPhase", ASSET_BUNDLES._3_0);
        // GiveHelp plays this effect by its type, so it has to be registered here under the same
        // type.
        hud.RegisterEffect(IngameUIManager.UIEffectTypes.TowerEffect, "MonsterTowerEffect", ASSET_BUNDLES._3_0);
        return true;
    }

    public void MineExploded(IBlock mine) =>
        MonsterTowerIngameController.instance.AddScore(MonsterTowerIngameController.ScoreType.BombBlock, mine.Position);

    public bool TurnsTiles => true;

    public string MineWord(MapData map) => Localization.Format("SCORE\n-{0}", PimbelUtils.CountText(map.StageInfo.bombBlockScore));

    public void HammeredCombo(IBlock block) =>
        MonsterTowerIngameController.instance.AddScore(MonsterTowerIngameController.ScoreType.Hammer, block.Position);

    public override IEnumerator AnnounceNewPhase()
    {
        // Passes -1 where LastPhaseCleared passes 0. The score is added first, then the two-second
        // wait keeps the announcement up before play goes on.
        MonsterTowerIngameController.instance.AddPhaseScore(-1);
        yield return Wait.Seconds(PhaseScoreSeconds);
    }

    public int? HintLimit => MonsterTowerIngameController.instance.HintLimit;

    public void Scored(int combo, IBlock block) => MonsterTowerIngameController.instance.AddScore(combo, block);

    public override bool Retry(BoardController board)
    {
        // A retry does not restart the board directly; it goes back to the floor's info layer,
        // from where the player sets out again.
        BoardController.OpenOrLeave("MonsterTowerStageInfoLayer", SceneManager.HidePrevLayerType.ALL);
        return true;
    }

    public void CreateControllers(BoardController board) =>
        board.CreateChildController<MonsterTowerIngameController>().Initialize();

    public void LastPhaseCleared()
    {
        // The monsters are sent off before the phase score is added. PlayEnded makes the same
        // call, so it can come twice in one play.
        Tower.RetrestMonsters();
        Tower.AddPhaseScore(0);
    }

    public void NextPhase() => Tower.NextPhase();

    public void PlayEnded() => Tower.RetrestMonsters();

    public void TimedOut() => Tower.ResetMonsters();

    /// <summary>
    /// The counterpart of TimedOut: monsters reset when the clock ran out are revived once time is
    /// added.
    /// </summary>
    public void TimeAdded() => Tower.ReviveMonsters();

    public bool TakeTouch(Touch touch, IngameTouchManager touches) => Tower.TakeTouch(touch, touches);

    public void TouchReleased() => Tower.LeaveMonster();

    // The save's field for the combos of each length, from one to ten.
    private static readonly string[] ComboKeys =
    [
        "oneComboCount", "twoComboCount", "threeComboCount", "fourComboCount", "fiveComboCount",
        "sixComboCount", "sevenComboCount", "eightComboCount", "nineComboCount", "tenComboCount",
    ];

    /// <summary>The tower's own count of combos, the hammer and the monsters, with the floor that was reached.</summary>
    public override void Report(Table report, bool cleared)
    {
        // The position in ComboKeys decides the count that is read: index 0, oneComboCount, takes
        // the score "1", and index 9, tenComboCount, takes "10". Reordering the array would file
        // counts under the wrong field.
        foreach (var (index, key) in ComboKeys.Index())
            report[key] = Tower.GetScore($"{index + 1}");

        report["useComboHammerCount"] = Tower.GetScore("Hammer");
        report["killedTowerMonsterCount"] = Tower.GetScore("Monster");
        // A cleared play counts one floor more: with CurrentPhase at 4 it reports 5 when cleared
        // and 4 when not.
        report["towerFinalFloor"] = MapData.instance.CurrentPhase + (cleared ? 1 : 0);
    }
}
