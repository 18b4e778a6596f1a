/*
 * Plugs the little world and the quest world into the client, and sets how a stage behaves when it
 * is entered from the little world's map. Register hooks up layers, buttons, requests and reply
 * handlers; the handlers store what the server sends in LittleWorldState.Session. LittleWorldMode
 * then reads that state while a stage is played, and passes the start of a stage to
 * LittleWorldReady and the steps after a clear to LittleWorldAfterClear. TakeSavedStage has to run
 * before those steps, because they show the clears and rewards that it stores.
 */
using Pimbel.Loading;
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The little world and the quest world: stages played from maps of their own, which they go back to.</summary>
internal sealed class LittleWorldFeature : ClientFeature
{
    // After the modes of a stage's kind, which keep their own ways in the little world too.
    public override int Order => 1;

    public override void Register(ClientFeatureSetup on)
    {
        // Layers are registered under the bundle that holds them: the welcome layer belongs to the
        // tutorial's bundle, not to the little world's.
        on.Layers(ASSET_BUNDLES.TUTORIAL, "LittleWorldWelcomeLayer");
        on.CoverMenu("LittleWorldWelcomeLayer");
        on.Layers(
            ASSET_BUNDLES.LITTLEWORLD,
            "LittleWorldGetBoardingpassLayer", "LittleWorldRunInfoLayer", "LittleWorldEarlyEndInfoLayer", "LittleWorldEndInfoLayer",
            "LittleWorldCouponLayer");
        on.Layers(ASSET_BUNDLES.QUESTWORLD, "QuibWorldMainLayer", "QuibWorldSlotMachineLayer");
        on.Mode(new LittleWorldMode());
        // Registered as a factory, because the gimmicks are built around the board they are given.
        on.Adds<BoardPartMaker>(board => new LittleWorldGimmicks(board));
        on.Answers<IStandInMopple>(new LittleMoppleStandIn());
        on.Adds<ISceneRequest>(new SceneRequest(Constant.SCENE_NAME_LITTLE_WORLD, SideWorldsRequests.LittleWorld));
        on.MenuReply((menu, world) =>
        {
            QuestWorldButton.Place(menu, world);
            LittleWorldMenu.PlaceButton(menu);
        });
        on.Notice<HeartSlotLent>(lent => LittleWorldMenu.ShowBoardingPasses(lent.Menu));
        on.Reply(ReplyKind.GameSave, TakeSavedStage);
        on.Notice<StageDetailTaken>(_ => LittleWorldState.Session.LeaveGimmick());
        on.Notice<BoardingPassesLacking>(_ => LittleWorldState.Session.isPassLackOpenShop = true);
        // A purchase made on the way from the little world may have been boarding passes: the traveller is fetched again.
        on.Notice<PurchaseSettled>(_ =>
        {
            if (PimbelUtils.IsLittleWorldBefore())
                LittleWorldEvent.LittleWorldManager.RefreshTraveller(() => CoinManager.instance?.UpdateCoins());
        });
        on.Reply(ReplyKind.World, result =>
        {
            // Both values are taken as they come, without a check, so this reply replaces whatever
            // the session held.
            LittleWorldState.Session.littleWorld = result.Modes().littleWorld;
            LittleWorldState.Session.littleWorldNewIcon = result.Modes().littleWorldNewIcon;
        });
    }

    /// <summary>The little world's state after a stage played from its map, as soon as the save's reply is there.</summary>
    private static void TakeSavedStage(Result reply)
    {
        // Passes over a save without a game result, one made when the player did not come from the
        // little world, and one without the little world's record, so the session keeps its state
        // in those cases.
        if (reply.gameResult is null || !PimbelUtils.IsLittleWorldBefore() || reply.Modes().userLittleWorld is null)
            return;

        LittleWorldState.Session.userLittleWorld = reply.Modes().userLittleWorld;
        // Replaced along with the record even when the reply brings no rewards, so the steps after
        // a clear do not show those of an earlier stage.
        LittleWorldState.Session.littleWorldRewards = reply.rewardResults;
    }
}

/// <summary>A stage entered from the little world's map.</summary>
internal sealed class LittleWorldMode : StageMode, IMoppleCardRule, IOwnStartRequest, IOwnClearScreen, IDressesTimeOver,
    IForgivesTiles
{
    private const string Header = "MoppleLittleWorldHeader";

    /// <summary>The template of a plain header where the player is now.</summary>
    public static string HeaderHere => PimbelUtils.IsLittleWorldBefore() ? Header : IngameUIManager.NormalHeader;

    public override bool IsActive(MapData map) => PimbelUtils.IsLittleWorldBefore();

    /// <summary>
    /// Goes by the scene that the chosen stage was opened from, whereas IsActive goes by where the
    /// player was before.
    /// </summary>
    public override bool IsChosen(ChosenStage stage) => stage.FromScene == Constant.SCENE_NAME_LITTLE_WORLD;

    public bool ShowsMoppleCard => true;

    public bool ChangesMopple => false;

    public bool ShowsItemBack => true;

    public override bool OffersBonusGame => false;

    public override bool ShowsRanking => false;

    /// <summary>
    /// The order matters: the card's second parameter already announces whether a reward follows
    /// it.
    /// </summary>
    public IEnumerable<Action<Action<bool>>> AfterClear => [LittleWorldAfterClear.ShowCoupon, LittleWorldAfterClear.ShowReward];

    public override bool ShowsEventIcons => false;

    public override bool ShowsFailShortcuts => false;

    // Every pair of spiders may be left over.
    public int ForgivenTilesLeft(int usual) => LittleWorldState.Session.littleWorldGimmick == LittleWorldGimmick.SPIDER
        ? usual * LittleWorldState.Session.littleWorldGimmickCount
        : usual;

    public void DressTimeOver(TimeOverLayer timeOver) => LittleWorldTimeOver.Dress(timeOver);

    public bool ClearClosable => false;

    public (string Glyph, string Text) ClearButton => ("btn_text_okay", "Text.Popup.Ok");

    public override bool DressStartButton(StageReadyLayer ready)
    {
        LittleWorldReady.DressStart(ready);
        return true;
    }

    public override void BeginStart(StageReadyLayer ready) => LittleWorldReady.Start(ready);

    public void SendStart(StageReadyLayer ready) => LittleWorldReady.SendStart(ready);

    public override IEnumerator SpendAdmission(StageReadyLayer ready) => LittleWorldReady.SpendBoardingPass(ready);

    public override bool LeaveFinishedStage()
    {
        SceneManager.instance.GoToScene(Constant.SCENE_NAME_LITTLE_WORLD);
        return true;
    }

    /// <summary>
    /// Leaving from the pause takes the same way as a finished stage, back to the little world's
    /// map.
    /// </summary>
    public override bool LeaveFromPause() => LeaveFinishedStage();

    public override string ResultDress => "LittleWorld";

    /// <summary>
    /// Fetches the stage's detail anew, sending the pending progress along, before the ready layer
    /// may open. It returns true without waiting for the reply; the callbacks later open the ready
    /// layer, show the notice or go back to the world.
    /// </summary>
    public override bool Retry(BoardController board)
    {
        SideWorldsRequests.LittleWorldStageDetail(PendingProgress.All.ToTable()).SendInScene(
            reply =>
            {
                if (!LittleWorldManager.SetLittleWorldStageDetail(reply))
                {
                    // The way back is handed to the notice as its follow-up instead of being run
                    // here.
                    StageDetails.ShowUnavailable(board.MoveToWorld);
                    return;
                }

                // The second parameter is null when no hint boost is running.
                BoardController.OpenOrLeave(
                    Constant.LayerName.STAGE_READY_LAYER, SceneManager.HidePrevLayerType.NONE, [false, IReadyHintBoost.Running?.Of(reply)]);
            },
            error =>
            {
                // A failed request is logged and leads straight back to the world, without the
                // notice.
                DebugLogger.LogError($"LittleWorldStageDetail error : {error}");
                board.MoveToWorld();
            });
        return true;
    }

    public override bool Leave(BoardController board)
    {
        SceneManager.instance.GoToScene(Constant.SCENE_NAME_LITTLE_WORLD);
        return true;
    }

    public override bool AttachHeader(IngameUIManager hud)
    {
        // The header picks its ride from the session's day as it is initialized, so the little
        // world should be loaded by then; without it, day 1 is used.
        hud.AttachHeader<IngameLittleWorldHeader>(ASSET_BUNDLES.INGAME_NORMAL, Header);
        return true;
    }
}
