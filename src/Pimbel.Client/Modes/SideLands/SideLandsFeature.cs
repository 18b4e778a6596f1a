/*
 * Hooks the coin world and the hidden land into the client. Register hands over their layers, menu
 * entries, reply sections and notices, and adds one mode object for each land. A mode claims a
 * stage by its number in IsChosen and by the map's detail type in IsActive, then answers what the
 * shared stage flow asks: music, header, clear condition, report and the way out. The modes keep
 * no fields of their own beyond constants; what lasts between calls lives in
 * CoinWorldState.Session, HiddenLandState.Session and QuibworldController.
 */
using static Pimbel.AssetBundleManager;
using static Pimbel.IngameUIManager;
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel;

/// <summary>The coin world and the hidden land: stages with their own music and their own way of being cleared.</summary>
internal sealed class SideLandsFeature : ClientFeature
{
    /// <summary>
    /// Only registers. The lambdas read the session and the replies when they run, so they see the
    /// values of that moment and not those at start-up.
    /// </summary>
    public override void Register(ClientFeatureSetup on)
    {
        on.Adds(new MenuBalloonPlace("ALBA_LAND", MenuSlot.Left, "AlbaLand"));
        on.Section<Result, ModesReply>();
        on.Section<GameResult, ModesGameResult>();
        on.Section<GameStartResult, ModesGameStart>();
        on.Section<PlayMap, ModesPlayMap>();
        on.Layers(ASSET_BUNDLES.WORLD_REWARD, "AlbaLandRewardLayer");
        on.Layers(
            ASSET_BUNDLES.WORLD_DAILYMISSION,
            "AlbaLandMainLayer", "AlbaResumeBuyLayer", "AlbaLandScheduleLayer", "AlbaLandNormalCapsuleInfoLayer",
            "AlbaLandSpecialCapsuleWinnerLayer", "AlbaLandAddGachaCountLayer");
        on.CoverMenu(
            "AlbaLandAddGachaCountLayer", "AlbaLandMainLayer", "AlbaLandNormalCapsuleInfoLayer", "AlbaLandRewardLayer",
            "AlbaLandScheduleLayer", "AlbaLandSpecialCapsuleWinnerLayer", "QuibWorldSlotMachineLayer");
        on.Mode(new CoinWorldMode());
        on.Mode(new HiddenLandMode());
        on.Adds<BoardPartMaker>(board => new HiddenPieces(board));
        on.Adds<IStageOffTheRoad>(new CoinWorldStages());
        on.MenuEntry(MenuSlot.Left, "QuibWorld", before: "LittleWorld");
        on.MenuEntry(MenuSlot.Left, "AlbaLand", before: "Battle");
        // The button starts out hidden with each lobby menu; the menu reply below brings it back
        // if the coin world is open.
        on.Notice<LobbyMenuStarting>(starting => CoinWorldButton.On(starting.Menu)?.SetActive(false));
        on.MenuReply((menu, world) =>
        {
            // Both conditions must hold: a coin world marked available with 0 seconds left, or a
            // reply without one, leaves the button as it was.
            if (world.Modes().coinWorld is { available: true, remainSeconds: > 0 } coinWorld)
                CoinWorldButton.Show(menu, coinWorld.remainSeconds);
            // The button is placed before the world icon is attached to it.
            AlbaLandButton.Place(menu);
            if (HiddenLandState.Session.albaLandAvailable)
                AlbaLandWorldIcon.AttachTo(AlbaLandButton.On(menu));
        });
        on.ResultStep(HiddenLandRewardStep, ShowHiddenLandRewards);
        on.Reply(ReplyKind.World, result => HiddenLandState.Session.Take(result));
        on.Notice<StageDetailTaken>(_ => HiddenLandState.Session.LeaveStage());
        on.Notice<StageResultClosed>(_ => HiddenLandState.Session.LeaveStage());
        on.Notice<StageNotedForMap>(noted => CoinWorldMode.NoteResult(noted.Result));
        on.DeepLink("albarland", "AlbaLandMainLayer");
        on.Adds<IClearPouches>(new CoinWorldPouches());
    }

    private const int HiddenLandRewardStep = 400;

    /// <summary>
    /// The tests run from left to right, so the layer is presented only for a cleared stage that
    /// has a reward list. The callback empties that list, so that the step finds nothing more to
    /// show if it meets the same result again.
    /// </summary>
    private static bool ShowHiddenLandRewards(ResultStepContext steps, GameResult result) =>
        result is { cleared: true } && result.Modes().albaLandRewardResultList != null
        && steps.Present("AlbaLandRewardLayer", SceneManager.HidePrevLayerType.NONE, result, () => result.Modes().albaLandRewardResultList = null);
}

/// <summary>The coin world's stages lie off the main road: coming back from one walks the pin nowhere.</summary>
internal sealed class CoinWorldStages : IStageOffTheRoad
{
    public bool IsPlayed => QuibWorldStages.IsPlayedNow();
}

/// <summary>A coin world stage: the pouches that the board gives up are its goal.</summary>
internal sealed class CoinWorldMode : StageMode, ITilesOfItsOwn, IPhasesGoRound, IHidesClock
{
    /// <summary>A match takes two of a pair of gold or water tiles at once, and the next pair may come while their bursts still play.</summary>
    public IEnumerable<(string Name, int Ahead)> KeptBursts => [("BlockGoldPouchDestroyEffect", 4), ("BlockWaterjetDestroyEffect", 4)];

    /// <summary>The whale's spout and the pouches that Quib takes.</summary>
    public IEnumerable<string> SoundsAhead =>
    [
        QuibworldController.SpoutSound, QuibworldController.WaterJetSound, QuibworldController.PouchChangeSound, SoundFileName.SE_WORLD_JEM,
        IngameQuibHeader.WaterDropSound,
    ];

    private const string MapLayer = "QuibWorldMainLayer";

    public override bool IsActive(MapData map) => map.StageDetailType == StageDetailType.COIN;

    public override bool IsChosen(ChosenStage stage) => QuibWorldStages.Claims(stage.Number);

    /// <summary>
    /// A coin stage's pouches are counted on the coin world's map when the player is back there, and the stage's own count
    /// is what the panels show until the map asks the server again.
    /// </summary>
    public static void NoteResult(GameResult result)
    {
        // Adds the win to the session, then raises the stage's own grade in the list that the map
        // and PouchesLeft read.
        var shared = SharedData.instance;
        if (!QuibWorldStages.IsPlayedNow() || !result.cleared || CoinWorldState.Session.quibWorld is not { } world)
            return;

        CoinWorldState.Session.Won(result.brightPouchCoin + result.normalPouchCoin);
        // Stage numbers run on from the world's first one, while the grades are a list from 0.
        // With a first stage of 301, stage 303 has index 2.
        int index = shared.stage - world.minStageNum;
        var grades = world.clearGrades ??= [];
        // Fills stages without a grade with 0 up to this one: index 2 on an empty list gives three
        // entries, so the write below has a place to go.
        while (grades.Count <= index)
            grades.Add(0);
        // The count comes from the live controller, so without one the grade stays as it is.
        // Math.Max keeps the best run: 4 after an earlier 7 leaves 7.
        if (QuibworldController.IsInstanceExists)
            grades[index] = Math.Max(grades[index], QuibworldController.instance.PouchTaken);
    }

    /// <summary>
    /// Subtracted from the stage number, this makes the world's first stage number 1: a first stage
    /// of 301 gives 300. Without a world the offset is 0.
    /// </summary>
    public override int ShownNumberOffset => (CoinWorldState.Session.quibWorld?.minStageNum ?? 1) - 1;

    public override bool HasNextStage(int shownNumber) => false;

    public override bool OffersBonusGame => false;

    public override bool ShowsRanking => false;

    public override bool ShowsEventIcons => false;

    public override bool ShowsFailShortcuts => false;

    public override bool AppliesGradeJuices => false;

    public override string ResultDress => "CoinWorld";

    /// <summary>
    /// Puts the panel under the window and reports whether there was one; with no instance nothing
    /// is attached and the answer is false.
    /// </summary>
    public override bool ShowSidePanel(WindowBase window, GameResult? cleared)
    {
        var panel = QuibWorldStageInfo.instance;
        panel?.InitAndShow(window.GetComponent<Panel>());
        panel?.Object.SetParent(window.Object);
        return panel != null;
    }

    /// <summary>
    /// Created is asked before instance, here and in CloseSidePanel, so that a mere query or a
    /// close does not reach for a panel that was not made.
    /// </summary>
    public override Component? SidePanel => QuibWorldStageInfo.Created ? QuibWorldStageInfo.instance : null;

    public override void CloseSidePanel()
    {
        if (QuibWorldStageInfo.Created)
            QuibWorldStageInfo.instance?.Close();
    }

    public override bool LeaveFinishedStage()
    {
        SceneManager.instance.ShowLayer(MapLayer, SceneManager.HidePrevLayerType.ONE);
        return true;
    }

    public override bool LeaveFromPause() => LeaveFinishedStage();

    public override bool Leave(BoardController board)
    {
        BoardController.OpenOrLeave(MapLayer, SceneManager.HidePrevLayerType.ONE);
        return true;
    }

    private const float IntroHeight = 300;

    public bool AddBlocks(BlockManager board) => board.CreateCoinWorldItems();

    public override IntroPage IntroPageFor(MapData map) => new("quib", IntroHeight, $"{PouchesLeft()}");

    /// <summary>
    /// The stage's pouches less the best grade so far: 10 on offer and 4 taken leave 6. A missing
    /// world, a missing list or an index beyond its end counts as 0.
    /// </summary>
    private static int PouchesLeft()
    {
        var world = CoinWorldState.Session.quibWorld;
        int index = SharedData.instance.stage - (world?.minStageNum ?? 0);
        return (world?.rewardsCoinPouchList?.ElementAtOrDefault(index) ?? 0) - (world?.clearGrades?.ElementAtOrDefault(index) ?? 0);
    }

    public void ComboHammerGranted() => QuibworldController.instance.InvokeEffect(QuibworldController.EffectType.DoublePouch);

    /// <summary>
    /// Two skills have an effect on the pouches; others pass through without one.
    /// </summary>
    public void SkillUsed(BlockSkillType skill)
    {
        if (skill == BlockSkillType.QuibworldWaterJet)
            QuibworldController.instance.InvokeEffect(QuibworldController.EffectType.TakePouchImmediately);
        else if (skill == BlockSkillType.QuibworldMakeGlow)
            QuibworldController.instance.InvokeEffect(QuibworldController.EffectType.MakePouchGlow);
    }

    public override string Music => "bgm_quibworld";

    public override StageBackdrop Backdrop(string atlas) => new("quibworld_ingame", "quibworld_ingame_back", Y: StageBackdrop.LoweredY);

    public override bool AttachHeader(IngameUIManager hud)
    {
        hud.AttachHeader<IngameQuibHeader>(ASSET_BUNDLES.INGAME_NORMAL, "MoppleQuibHeader");
        return true;
    }

    public override string ClearInfoTemplate => "QuibworldClearInfo";

    public override bool CountsTilesLeft => false;

    public override IngameClearConditionBase ClearCondition(BoardController board)
    {
        // The controller has to be created here before the effects, ClearVoice and Report use it,
        // since they all go through its shared instance.
        board.CreateChildController<QuibworldController>().Initialize();
        return new IngameClearConditionQuibworld();
    }

    private static QuibworldController Coins => QuibworldController.instance;

    /// <summary>
    /// Strictly less, so a count that equals the limit is complete, and so is a stage whose limit
    /// is 0.
    /// </summary>
    private static bool PouchesLeftOnBoard => Coins.PouchTaken < Coins.PouchLimit;

    public bool DimsNextPhase => false;

    public string ClearVoice => PouchesLeftOnBoard ? "voice_finish" : IngameSoundFileName.StageClearVoice;

    // A time-out short of the stage's total ends on the unfinished clear.
    public bool ClearUnfinished => QuibWorldStages.IsPlayedNow() && PouchesLeftOnBoard;

    /// <summary>
    /// Written for a failed stage as well, since cleared is not consulted. The item key is added
    /// only for a text with content; for null or an empty text it is absent from the report.
    /// </summary>
    public override void Report(Table report, bool cleared)
    {
        report["coinPouchStr"] = Coins.GetAcquiredPouch();
        if (Coins.GetItemPouchString() is { Length: > 0 } itemPouch)
            report["gainItemPouchStr"] = itemPouch;
    }
}

/// <summary>A stage of the hidden land.</summary>
internal sealed class HiddenLandMode : StageMode, IPacesPlay, IOwnFailure
{
    public override bool IsActive(MapData map) => map.StageDetailType == StageDetailType.ALBA;

    /// <summary>
    /// The tower's first number is the exclusive upper bound, so the numbers from there on are not
    /// claimed here.
    /// </summary>
    public override bool IsChosen(ChosenStage stage) => stage.Number is >= Constant.ALBA_LAND_STAGE_NUM and < Constant.TOWER_STAGE_NUM;

    public override bool OffersBonusGame => false;

    public override bool ShowsRanking => false;

    public override bool AppliesGradeJuices => false;

    public bool SavesHearts => false;

    /// <summary>
    /// The record is filed under the current land's id, or under an empty id when no land is
    /// current.
    /// </summary>
    public (FailRecommander.GameType Kind, string StageId) FailRecord =>
        (FailRecommander.GameType.ALBALAND, HiddenLandState.Session.currentAlbaLand?.id ?? "");

    public override bool DressStartButton(StageReadyLayer ready)
    {
        HiddenLandReady.DressStart(ready);
        return true;
    }

    public override void BeginStart(StageReadyLayer ready) => ready.StartGameAction();

    public override bool HoldStart(StageReadyLayer ready) => HiddenLandReady.HoldForResumes(ready);

    public override IEnumerator SpendAdmission(StageReadyLayer ready) => HiddenLandReady.SpendResume(ready);

    public override bool LeaveFinishedStage() => LeaveFromPause();

    public override bool LeaveFromPause()
    {
        SceneManager.instance.ShowLayer("AlbaLandMainLayer", SceneManager.HidePrevLayerType.ONE);
        return true;
    }

    private const float PhaseEndPause = 0.7f;
    private const float BannerSeconds = 1.5f;

    public override string Music => "bgm_ingame_alba";

    public float PhaseEndSeconds => PhaseEndPause;

    public override string ClearInfoTemplate => "AlbaLandClearInfo";

    public override string ResultDress => "AlbaLand";

    public override bool CountsTilesLeft => false;

    public override StageBackdrop Backdrop(string atlas) => new(atlas, "ingame_back_img_03", "ingame_back_02");

    public override bool RegisterEffects(IngameUIManager hud)
    {
        hud.RegisterEffect(IngameUIManager.UIEffectTypes.AlbaLandStart, "IngameAnimationAlbaLandStart");
        // The effect for a next phase is registered only where a second phase exists; a map with
        // one phase has no use for it.
        if (MapData.instance.TotalPhaseCount > 1)
            hud.RegisterEffect(IngameUIManager.UIEffectTypes.NextPhase, "IngameAlbaLandNextPhaseEffect");
        return true;
    }

    public string NextPhaseSound => "se_alba_next";

    public override bool OffersTimeAd => false;

    /// <summary>
    /// Shows nothing itself; it only holds the flow for 1.5 seconds.
    /// </summary>
    public override IEnumerator AnnounceNewPhase()
    {
        yield return Wait.Seconds(BannerSeconds);
    }

    public override bool AttachHeader(IngameUIManager hud)
    {
        hud.AttachHeader<IngameAlbaLandHeader>(ASSET_BUNDLES.INGAME_NORMAL, "MoppleAlbaLandHeader");
        return true;
    }

    /// <summary>
    /// The condition listens to the board's recount of attached things and moves on once no hidden
    /// piece remains, in addition to what its base class watches.
    /// </summary>
    public override IngameClearConditionBase ClearCondition(BoardController board) => new IngameClearConditionAlbaLand();

    /// <summary>
    /// Asks the server for the stage again and returns at once; the reply decides later where the
    /// player goes. An accepted stage opens the ready layer, a refused one shows the notice that
    /// leads to the world, and a failed request goes to the world directly.
    /// </summary>
    public override bool Retry(BoardController board)
    {
        // The request carries the pending progress along with the land's id, which is null when no
        // land is current.
        var table = PendingProgress.All.ToTable();
        table["albaLandStageType"] = HiddenLandState.Session.currentAlbaLand?.id;
        MiniGamesRequests.AlbaLandStageDetail(table).SendInScene(
            reply =>
            {
                // Has to come before the ready layer opens, because it takes in the stage detail
                // from the reply and tells whether that could be used.
                if (!AlbaLand.SetAlbaLandStageDetail(reply))
                {
                    StageDetails.ShowUnavailable(board.MoveToWorld);
                    return;
                }

                BoardController.OpenOrLeave(
                    Constant.LayerName.STAGE_READY_LAYER, SceneManager.HidePrevLayerType.ONE, [false, IReadyHintBoost.Running?.Of(reply)]);
            },
            _ => board.MoveToWorld());
        // Means that this mode has taken care of the retry, not that the request has succeeded.
        return true;
    }

    public override bool Leave(BoardController board)
    {
        BoardController.OpenOrLeave("AlbaLandMainLayer", SceneManager.HidePrevLayerType.ONE);
        return true;
    }

    private const float OpeningBannerSeconds = 3;
    private const float AfterBannerSeconds = 0.5f;

    public bool ClearWaitsForEffects => true;

    /// <summary>
    /// Takes 3 + 0.5 seconds in all. The waits do not depend on the banner, so a stage opens at the
    /// same pace when none is found.
    /// </summary>
    public IEnumerator OpeningBanner()
    {
        var hud = IngameUIManager.instance;
        var banner = hud.SetActiveEffect(UIEffectTypes.AlbaLandStart, true)?.FindComponent<IngameAnimationAlbaLandStart>();
        banner?.Initialize();
        yield return Wait.Seconds(OpeningBannerSeconds);

        banner?.Hide();
        yield return Wait.Seconds(AfterBannerSeconds);
    }
}
