/*
 * Shows a sector of the map with only three reusable frames, however many half-worlds it has.
 * InitWorldInfo picks the stage to open at and the half-world that stands at y = 0, and FocusOn
 * fills the frames round that stage and moves the view there. From then on OnMove lets
 * UpdateWorldInfo work out which half-worlds suit the view, ShowFramesFrom hands the missing ones
 * to frames no longer wanted, and UpdateWorldObject moves the decorations along.
 * LoadWorldDataFromFile and CreateFrames have to run first, as the rest reads worldInfos and
 * worlds.
 */
namespace Pimbel;

// The endless map: three frames that leapfrog each other over the half-worlds of a sector.
public sealed partial class WorldInitializer
{
    public const float frameHeight = 1430;

    private const int FrameCount = 3;

    /// <summary>A frame whose middle is further than this from the view's goes to the other end.</summary>
    private const float extents = frameHeight * FrameCount / 2;

    private const int LastMainStage = 9999;

    /// <summary>How much further up the map opens at a sector's last stage, to show what lies beyond it.</summary>
    private const float SectorEndLookAhead = 200;

    /// <summary>Top first, after any that is empty.</summary>
    private readonly List<WorldItem> worlds = [];

    private readonly Dictionary<int, SceneObject> worldObjects = [];
    private List<WorldInfo> worldInfos = [];

    /// <summary>The half-world that stands at y = 0.</summary>
    private int activeWorldInfoPositionOrder;

    private int SectorBottom => WorldLayout.HalvesInWorld * (currentSectorWorldRange[0] - 1) + 1;

    private int SectorTop => WorldLayout.HalvesInWorld * currentSectorWorldRange[1];

    private IEnumerable<WorldItem> ShownFrames => worlds.Where(frame => frame.worldInfo != null);

    /// <summary>
    /// The stage last played counts only if it lies between 1 and lastStageNum and is at most 9999,
    /// with no next stage opening and no little world just before. Otherwise the map opens at the
    /// active stage.
    /// </summary>
    public static int GetStageToWorldFocus()
    {
        var shared = SharedData.instance;
        var cameFromLittleWorld = shared.currentSceneName == Constant.SCENE_NAME_LITTLE_WORLD || PimbelUtils.IsLittleWorldBefore();
        var playedHere = shared.stage >= 1 && shared.stage <= Math.Min(shared.lastStageNum, LastMainStage);
        return playedHere && !shared.isOpenNextStage && !cameFromLittleWorld ? shared.stage : MapProgress.ActiveStage;
    }

    public WorldInfo? FindWorldInfo(int stageNum) => worldInfos.Find(info => info.IsExistStageNum(stageNum));

    public WorldInfo? FindNextWorldInfo(WorldInfo? info, int range) => info == null ? null : HalfWorldAt(info.positionOrder + range);

    public WorldInfo? FindPrevWorldInfo(WorldInfo? info, int range) => FindNextWorldInfo(info, -range);

    /// <summary>
    /// Looks only at the frames in use, so a stage whose half-world is scrolled away gives null.
    /// Numbers below 1 are looked up as stage 1.
    /// </summary>
    public WorldItem? FindWorldItem(int stageNum) => worlds.Find(frame => frame.worldInfo?.IsExistStageNum(Math.Max(1, stageNum)) == true);

    public WorldItem? FindWorldItemWithGate(int worldNum) =>
        worlds.Find(frame => frame.worldInfo is { } info && info.num == worldNum && info.HasGate());

    public StageGate? FindStageGate(int stageNum) => FindWorldItem(stageNum)?.UsedGates.FirstOrDefault(gate => gate.stageNum == stageNum);

    /// <summary>
    /// Relies on the list being in position order without gaps: order 1 is at index 0. Past either
    /// end the result is null.
    /// </summary>
    private WorldInfo? HalfWorldAt(int positionOrder) => worldInfos.ElementAtOrDefault(positionOrder - 1);

    private WorldInfo? LowerHalfOf(int world) => HalfWorldAt(WorldLayout.HalvesInWorld * (world - 1) + 1);

    private float FrameY(int positionOrder) => frameHeight * (positionOrder - activeWorldInfoPositionOrder);

    private float StageY(WorldInfo info, int stageNum) => FrameY(info.positionOrder) + (float)(info.GetStage(stageNum)?.position?.y ?? 0);

    private void LoadWorldDataFromFile()
    {
        var shared = SharedData.instance;
        worldInfos = WorldLayout.Read(AssetBundleManager.instance.LoadFrom<TextAsset>("Data", "WorldMapNew")?.Text, shared.lastWorldNo);
        if (worldInfos is not [.., var last])
        {
            DebugLogger.LogError("No world data.");
            return;
        }

        shared.lastWorldNo = last.num;
        shared.lastStageNum = worldInfos.Sum(info => info.stages!.Count);
    }

    private void CreateFrames()
    {
        if (AssetBundleManager.instance.LoadFrom<Template>(ASSET_BUNDLES.WORLD_UI, "Worldmap") is not { } template)
            return;

        for (var made = 0; made < FrameCount; made++)
        {
            var frame = template.Instantiate<WorldItem>(worldGrid);
            frame.SetActive(false);
            worlds.Add(frame);
        }
    }

    private void InitWorldInfo()
    {
        var focus = GetStageToWorldFocus();
        if (!WorldFileDownloader.HasBundleFileForSector(WorldSector.GetSectorForStage(focus)))
        {
            currentSector = NoSector;
            StartRoutine(FetchFirstSector(focus));
        }
        else if (FindWorldInfo(focus) is { } home)
        {
            currentSector = WorldSector.GetSector(home.num);
            UpdateSector();
            // The top one of the first three half-worlds stands at y = 0. With home at 10 in a
            // sector from 1 to 20, the frames show 9 to 11 and stand at -2860, -1430 and 0.
            // FocusOn measures its heights from this value, so it is set first.
            activeWorldInfoPositionOrder = Math.Min(BottomWithin(home.positionOrder - 1) + FrameCount - 1, SectorTop);
            FocusOn(focus);
        }

        fadeInFrame = GameTime.Frame;
        Stack.SetFadeModeToIn();
    }

    private void FocusOn(int stage)
    {
        if (FindWorldInfo(stage) is not { } home)
            return;

        var lookAhead = stage == WorldSector.StagesInWorld * currentSectorWorldRange[1] ? SectorEndLookAhead : 0;
        // Starts one below home, so that home gets the middle frame unless an end of the sector is
        // too near.
        ShowFramesFrom(home.positionOrder - 1);
        JumpTo(-StageY(home, stage) - lookAhead);
    }

    /// <summary>
    /// In a sector from 1 to 20, a bottom of 0 becomes 1 and one of 20 becomes 18. With fewer than
    /// three half-worlds, the sector's own bottom wins.
    /// </summary>
    private int BottomWithin(int positionOrder) => Math.Max(SectorBottom, Math.Min(positionOrder, SectorTop - FrameCount + 1));

    private void OnMove(Panel panel)
    {
        if (!sectorLocked)
            UpdateWorldInfo();
    }

    private void UpdateWorldInfo()
    {
        if (SectorTop < SectorBottom)
        {
            DebugLogger.Log("no worlds");
            return;
        }

        if (worlds.LastOrDefault()?.worldInfo?.positionOrder is not { } bottom)
            return;

        const float reach = extents / frameHeight;
        var middle = activeWorldInfoPositionOrder + worldPanel.View.Center.Y / frameHeight;
        // The present bottom stays while each frame's middle is within 1.5 frames of the view's.
        // With the view's middle at 10.3 both limits are 9; at 10.6 both are 10, and the frame
        // that showed 9 has to move up to 12.
        var wanted = Math.Clamp(bottom, Maths.CeilToInt(middle - reach), Maths.FloorToInt(middle + reach) - FrameCount + 1);
        if (BottomWithin(wanted) != bottom)
            ShowFramesFrom(wanted, scrolled: true);
    }

    /// <summary>Shows three half-worlds of the sector, from this one up if it can. A frame that has one of them keeps it.</summary>
    /// <param name="scrolled">Whether the view already stands where it has gone, so that a frame that lands in view can be filled at once.</param>
    private void ShowFramesFrom(int positionOrder, bool scrolled = false)
    {
        var wanted = Enumerable.Range(BottomWithin(positionOrder), FrameCount)
            .Where(place => place <= SectorTop)
            .Select(HalfWorldAt)
            .ToList();
        // Going from 9-11 to 10-12, only 12 is missing, and only the frame with 9 is free to take
        // it. Free frames for which nothing is left get null, and Bind hides them.
        var missing = new Queue<WorldInfo?>(wanted.Except(worlds.Select(frame => frame.worldInfo)));
        var filledInView = false;
        foreach (var frame in worlds.Where(frame => frame.worldInfo == null || !wanted.Contains(frame.worldInfo)))
        {
            var info = missing.TryDequeue(out var next) ? next : null;
            var atOnce = scrolled && IsInView(info);
            Bind(frame, info, atOnce);
            filledInView |= atOnce;
        }

        // Waits for the loop's end, since sorting a list inside its own foreach makes the loop
        // throw. UpdateWorldInfo needs the order: it reads the bottom half-world from the last
        // frame.
        worlds.Sort(WorldItem.Order);
        if (scrolled && !filledInView)
            StartRoutine(UpdateWorldObjectLater());
        else
            UpdateWorldObject();
    }

    private bool IsInView(WorldInfo? info) =>
        info != null && Math.Abs(FrameY(info.positionOrder) - worldPanel.View.Center.Y) < (frameHeight + worldPanel.View.Height) / 2;

    private void Bind(WorldItem frame, WorldInfo? info, bool atOnce)
    {
        frame.SetActive(info != null);
        if (info != null)
            frame.Object.LocalY = FrameY(info.positionOrder);

        if (frame.worldInitializer == null)
            frame.Init(info, this, Marks);
        else
            frame.UpdateInfo(info, Marks, isInit: false, isLoadBgImage: true, atOnce);
    }

    // A new world's decorations are a template of their own, and the frame that moved has enough to do.
    private IEnumerator UpdateWorldObjectLater()
    {
        yield return null;
        UpdateWorldObject();
    }

    // A world's decorations hang on the seam between its halves, from whichever of the two is shown.
    private void UpdateWorldObject()
    {
        if (isMoving)
            return;

        // With both halves shown, the lower one comes later in the list and so ends up with the
        // decorations. An offset of 715 up from the lower half or down from the upper one is the
        // same height on the map.
        foreach (var frame in ShownFrames)
        {
            var info = frame.worldInfo!;
            var decorations = GetWorldObject(info.num);
            decorations.SetParent(frame.Object);
            decorations.LocalXY = new Vector2(0, info.orderInSameWorld == 1 ? frameHeight / 2 : -frameHeight / 2);
        }

        foreach (var world in worldObjects.Keys.Except(ShownFrames.Select(frame => frame.worldInfo!.num)).ToList())
        {
            worldObjects[world].Destroy();
            worldObjects.Remove(world);
        }
    }

    private SceneObject GetWorldObject(int worldNo)
    {
        if (worldObjects.TryGetValue(worldNo, out var known))
            return known;

        var name = $"{worldNo}_object";
        var template = AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.WORLD_BACKGROUND, name);
        // A world without a template gets an empty object, stored like the others, so that the
        // template is not looked for again while the world is shown.
        return worldObjects[worldNo] = template?.Instantiate(worldGrid) ?? new SceneObject(name, worldGrid);
    }
}
