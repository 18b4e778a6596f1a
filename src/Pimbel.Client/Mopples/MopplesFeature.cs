namespace Pimbel;

/// <summary>
/// The cast: its tables come with whichever reply carries them, and the balls that a reward shows are marked in the roster. Its buttons
/// in the lobby's dock open the roster and the machines.
/// </summary>
internal sealed class MopplesFeature : ClientFeature
{
    // The dock's buttons stand before its grid, the Mopples' first.
    private const string DockGrid = "grid";
    private const int DockOrder = -3;

    public override void Register(ClientFeatureSetup on)
    {
        on.Adds(new MenuBalloonPlace("DRAW_MOPPLE", MenuSlot.Bottom, "MoppleGacha"));
        on.Section<Result, MopplesReply>();
        on.Reply(ReplyKind.Every, TakeCatalogues);
        on.Notice<TreasureBookDue>(_ => LoadCatalogues());
        on.MenuEntry(MenuSlot.Bottom, "Pet", DockOrder, before: DockGrid);
        on.MenuEntry(MenuSlot.Bottom, "MoppleGacha", DockOrder, before: DockGrid);
        on.MenuReply((menu, _) => MoppleGachaDockButton.UpdateMoppleGachaEvent(menu));
        on.Notice<MenuMarksStale>(stale => MoppleDockFace.UpdateNewCollectionReward(stale.Menu));
        on.Notice<BallsShown>(shown => MoppleState.Session.NoteReceived(shown.Ball));
        on.Notice<MoppleRecoveryOffered>(told => MoppleState.Session.immediateMopplesRecoveryIcon = told.Offered);
    }

    // The request layer files these two replies by itself.
    private static void LoadCatalogues()
    {
        if (PetInspector.instance.petMetas == null)
            MopplesRequests.MoppleMetas().SendInScene(successCallback: null);

        if (TreasureInspector.instance.treasureBookList is null or [])
            MopplesRequests.TreasureBook().SendInScene(successCallback: null);
    }

    private static void TakeCatalogues(Result result)
    {
        if (result.Mopples().treasureBook is not null)
            TreasureInspector.instance.treasureBookList = result.Mopples().treasureBook;

        if (result.Mopples().moppleMetas is not null)
        {
            PetInspector.instance.petMetas = result.Mopples().moppleMetas;
            PetInspector.instance.Init();
        }

        if (result.Mopples().petMetas is not null)
            TolmoInspector.instance.tolmoMetas = result.Mopples().petMetas;

        if (result.Mopples() is { moppleGroupCollection: { } groups, moppleLevelCollection: { } levels })
            CollectionStaticData.instance.SetData(groups, levels);
    }
}
