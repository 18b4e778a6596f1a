namespace Pimbel;

// Moving over the map, and from one sector to another. The panel's y falls as the view climbs.
public sealed partial class WorldInitializer
{
    private const int NoSector = -1;
    private const float SectorCurtainSeconds = 1.3f;

    /// <summary>Before this stage, going to the player's world shows its start.</summary>
    private const int FirstStageToFollow = 5;

    private int currentSector = 1;
    private int[] currentSectorWorldRange = [1, 10];
    private WorldFileDownloader? worldFileDownloader;
    private bool sectorLocked;

    /// <summary>While the map moves to another sector, apart from the map's own steps, which may wait for it.</summary>
    private TouchHold? sectorHold;
    private bool isMoving;
    private int movesBegun;

    public int CurrentSector => currentSector;

    /// <summary>The first and the last world of the sector that is shown.</summary>
    public int[] CurrentSectorRange => currentSectorWorldRange;

    /// <summary>Whether the map is being scrolled by code, or is changing its sector.</summary>
    public bool IsTravelling => isMoving || sectorLocked;

    public float ScrollY => panelScrollView.Object.LocalY;

    public void UpdateSector() => currentSectorWorldRange = WorldSector.GetWorldRange(currentSector);

    public void GoWorld(int worldNum)
    {
        var followsPlayer = worldNum == MapProgress.ActiveWorld && MapProgress.ActiveStage >= FirstStageToFollow;
        ScrollWorldStage(worldNum, followsPlayer ? MapProgress.ActiveStage : -1, speed: 0);
    }

    /// <summary>Shows the half of a world that has the stage, or with no stage its lower half.</summary>
    /// <param name="speed">In units a second; 0 is at once.</param>
    public void ScrollWorldStage(int world, int stage, float speed)
    {
        if (world > 0 && !IsInSector(world))
        {
            ChangeSector(world);
            return;
        }

        var target = stage > 0 ? FindWorldInfo(stage) : LowerHalfOf(world);
        StartRoutine(MoveWorld(target?.num == world ? -FrameY(target.positionOrder) : 0, speed));
    }

    /// <summary>Scrolls until the panel stands at this y, or as near as the sector's ends allow. A later move takes over.</summary>
    /// <param name="overhang">How far the view may go below the sector's start.</param>
    public IEnumerator MoveWorld(float targetY, float speed, float overhang = 0)
    {
        var move = ++movesBegun;
        isMoving = true;
        panelScrollView.Stop();
        FenceSector(overhang);
        yield return Wait.EndOfFrame;

        var target = WithinFence(targetY);
        for (var y = ScrollY; y != target && move == movesBegun;)
        {
            y = speed == 0 ? target : Maths.MoveTowards(y, target, Math.Abs(speed) * GameTime.Delta);
            panelScrollView.MoveTo(new Vector2(0, y));
            yield return null;
        }

        yield return Wait.While(() => worlds.Exists(frame => frame.IsRefreshing));
        if (move != movesBegun)
            yield break;

        panelScrollView.Stop();
        isMoving = false;
        UpdateWorldObject();
    }

    /// <summary>Goes to a world of another sector, fetching that sector's art first.</summary>
    public void ChangeSector(int world) => StartRoutine(ChangeSectorAndGoOn(world));

    private bool IsInSector(int world) => world >= currentSectorWorldRange[0] && world <= currentSectorWorldRange[1];

    // The frames cannot be measured for the ends, since they only ever show a part of the sector.
    private void FenceSector(float overhang = 0) => panelScrollView.ContentBounds = Rect.Between(
        new Vector2(-Constant.SCREEN_WIDTH / 2f, FrameY(SectorBottom) - frameHeight / 2 - overhang),
        new Vector2(Constant.SCREEN_WIDTH / 2f, FrameY(SectorTop) + frameHeight / 2));

    private float WithinFence(float panelY)
    {
        var (fence, halfView) = (panelScrollView.Bounds, worldPanel.View.Height / 2);
        return Math.Min(Math.Max(panelY, halfView - fence.Top), -fence.Bottom - halfView);
    }

    private void JumpTo(float panelY)
    {
        FenceSector();
        panelScrollView.Stop();
        panelScrollView.MoveTo(new Vector2(0, WithinFence(panelY)));
    }

    private WorldFileDownloader? LoadWorldFileDownloader() => worldFileDownloader ??=
        AssetBundleManager.instance.Instantiate<WorldFileDownloader>(ASSET_BUNDLES._2_6_B, Stack.layerParent);

    private IEnumerator FetchFirstSector(int focusStage)
    {
        // The popups and the opening are still to come, and the map's opening holds touch until they have been.
        yield return SwitchSector(WorldSector.GetWorldNo(focusStage), focusStage);
    }

    private IEnumerator ChangeSectorAndGoOn(int world)
    {
        if (!sectorLocked)
            yield return SwitchSector(world);

        var shared = SharedData.instance;
        if (Change(ref shared.isOpenGate, to: false))
            BeginWorldOpen(world, needPlaneAnimation: false);
        else if (shared.isOpenNextStage)
            InitializeOpeningAnimation();
    }

    private IEnumerator SwitchSector(int world, int? focusStage = null)
    {
        sectorHold = TouchGate.Hold("the change of sector");
        sectorLocked = true;

        world = Math.Max(1, Math.Min(world, SharedData.instance.lastWorldNo));
        var sector = WorldSector.GetSector(world);
        if (sector != currentSector && LoadWorldFileDownloader() is { } downloader)
        {
            // The download holds touch itself, and gives it up to its error popup.
            var download = downloader.LoadSector(sector);
            sectorHold?.End();
            yield return download;

            sectorHold = TouchGate.Hold("the change of sector");
            currentSector = sector;
            UpdateSector();
            if (focusStage is { } stage)
                FocusOn(stage);
            else
                ShowStartOf(world);

            yield return Wait.Seconds(SectorCurtainSeconds);
            downloader.Hide();
            if (focusStage == null && world == currentSectorWorldRange[0] && worlds.LastOrDefault()?.WorldSectorFirst is { } airfield)
                yield return airfield.Fly();
        }

        sectorHold?.End();
        sectorLocked = false;
    }

    private void ShowStartOf(int world)
    {
        if (LowerHalfOf(world) is not { } start)
            return;

        ShowFramesFrom(start.positionOrder - 1);
        JumpTo(-FrameY(start.positionOrder));
    }
}
