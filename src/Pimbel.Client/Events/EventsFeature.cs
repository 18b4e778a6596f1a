namespace Pimbel;

/// <summary>
/// What the seasonal events share: their icons in the menu, what the replies say of them, their steps after a stage and the
/// missions that count a play. Each event
/// registers its own screens in its folder.
/// </summary>
internal sealed partial class EventsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Section<Result, EventsReply>();
        on.Section<Result, MissionsReply>();
        on.Section<Result, MissionProgressReply>();
        on.Section<GameStartResult, EventsStart>();
        on.Section<GameStartResult, MissionsStart>();
        on.Section<GameResult, EventsEarned>();
        on.Section<SpecialDay2EventResult, SpecialDayPuzzle>();
        on.Reply(ReplyKind.World, EventReplyBook.Take);
        on.Reply(ReplyKind.World, TakeRunningPuzzle);
        on.Reply(ReplyKind.Every, TakePuzzleEvent);
        on.Reply(ReplyKind.Every, TakeStartsEvents);
        on.Answers<ITimeExtensionBonus>(new TimeExtensionBonus());
        on.Answers<IPuzzleOfPlay>(new PuzzleOfPlay());
        RegisterLobby(on);
        // The missions' buttons, the race's and the mission ranking's among them, keep one order in their grids (MissionButtons.cs).
        on.MenuReply(MissionButtons.PlaceOn);
        on.MenuReply(PlaceEventIcons);
        on.Notice<MenuCountersShown>(PeriodMissionButton.MarkAsCountersShown);
        RegisterResultSteps(on);
        on.PlayCounter(() => new IngameCounter());
        on.IntroBanner(CollectionBanner.Show);
        on.Answers<ICollectingOnBoard>(new PuzzleOnBoard());
        on.Notice<StageResultSending>(ForgetProposedStage);
        on.Adds<IStageInfoPart>(new StageInfoBadges());
        on.Answers<IStartedPiece>(new StartedPiece());
    }
}
