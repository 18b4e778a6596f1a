/*
 * Keeps one sector on show and rebuilds its rows and heading when an arrow moves to another.
 * Initialize tallies the stars and crowns once, then ShowSector hands the sector's first and last
 * world to CreateItems for the rows and to SetWorldInfo for the sliding island and the stage
 * numbers. prevSector holds the sector shown before, which is how SetWorldInfo knows the direction
 * to slide. Tapping a row starts the jump in the lobby and closes the window shortly after.
 */
using static Pimbel.WorldNavigator;

namespace Pimbel;

/// <summary>The worlds of one sector on a screen of their own, with arrows to the other sectors reached so far.</summary>
public sealed class SelectSectorLayer : WindowBase
{
    private const float RowHeight = 104;
    private const float IslandTravel = 200;
    private const float IslandSeconds = 1;
    private const float JumpSeconds = 0.5f;

    private readonly List<SceneObject> items = [];

    // Bound by the template.
    private ScrollView list = null!;
    private SceneObject rowTemplate = null!;
    private SceneObject islandTemplate = null!;

    private int prevSector;
    private int sectorSelected;
    private Dictionary<int, WorldNavigateInfo> infos = [];
    private SceneObject? oldIsland;

    public override bool Closeable => !HoldsTouch;

    private static int ActiveSector => WorldSector.GetSector(MapProgress.ActiveWorld);

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        var lobby = WorldInitializer.instance;
        // Without a lobby the screen falls back to sector 1 and empty grades.
        prevSector = sectorSelected = Math.Max(1, lobby?.CurrentSector ?? 1);
        infos = WorldNavigateInfo.Tally(SharedData.instance.lastWorldNo, lobby?.GetStageClearGradeDic() ?? []);
        ShowSector();
        Show(withAnimation: false);
    }

    public override void CloseByButton() => Close();

    public void Close() => CloseSelf();

    public void OnPressLeft() => Flip(Math.Max(1, sectorSelected - 1));

    public void OnPressRight() => Flip(Math.Min(ActiveSector, sectorSelected + 1));

    public void OnClickCrownButton() => SceneManager.instance.ShowLayer(CollectRecomandLayer.LayerName, param: [true]);

    private void Flip(int sector)
    {
        // At either end the clamped sector equals the current one, and nothing is rebuilt or slid.
        if (sector == sectorSelected)
            return;

        sectorSelected = sector;
        ShowSector();
    }

    private void ShowSector()
    {
        int[] range = WorldSector.GetWorldRange(sectorSelected);
        CreateItems(range[0], range[1]);
        SetWorldInfo(range[0], range[1]);
        Get("func/al").SetActive(sectorSelected > 1);
        Get("func/ar").SetActive(sectorSelected < ActiveSector);
    }

    private void CreateItems(int firstWorld, int lastWorld)
    {
        items.ForEach(item => item.DestroyNow());
        items.Clear();
        // Runs from the last world down, so the highest world is the top row. items.Count serves
        // as the row's number, so the row joins the list after that number has been used.
        for (int world = lastWorld; world >= firstWorld; world--)
        {
            var row = PimbelUtils.CopyObject(rowTemplate);
            (row.Name, row.LocalY) = ($"World{world}", -RowHeight * items.Count);
            var item = row.GetComponent<SelectSectorLayerItem>();
            item.Initialize(items.Count, world, infos.GetValueOrDefault(world));
            item.OnClickItem = OnClickItem;
            items.Add(row);
        }

        list.ResetPosition();
        // For worlds 1 to 10 with world 7 active this is item 3. When the active world lies in
        // another sector the index falls outside the list, and no scrolling follows.
        if (items.ElementAtOrDefault(lastWorld - MapProgress.ActiveWorld) is { } current)
            list.ScrollTo(current, instant: true);
    }

    private void SetWorldInfo(int firstWorld, int lastWorld)
    {
        // Going to a lower sector brings the new island in from the left at -200, and sends the
        // old one off to the right at +200.
        float comesFrom = sectorSelected < prevSector ? -IslandTravel : IslandTravel;
        prevSector = sectorSelected;
        if (oldIsland != null)
        {
            // Played in reverse, the course leads from the resting place out to farX.
            SetCourse(oldIsland, -comesFrom).PlayReverseTweeners();
            oldIsland.AddComponent<SelfDestroyObject>().ResetTimer(IslandSeconds);
        }

        oldIsland = PimbelUtils.CopyObject(islandTemplate);
        oldIsland.SiblingIndex = islandTemplate.SiblingIndex;
        SetCourse(oldIsland, comesFrom).PlayTweeners();
        oldIsland.Get<Label>("t").Text = Localization.Format("{0}번째 모험", sectorSelected);
        oldIsland.Get("current").SetActive(sectorSelected == ActiveSector);

        var stages = Get<Label>("func/s");
        // Worlds count from 1: with 15 stages to a world, say, worlds 3 to 4 give 31 ~ 60.
        stages.Text = Localization.Format(
            "Stage {0} ~ {1}", WorldSector.StagesInWorld * (firstWorld - 1) + 1, WorldSector.StagesInWorld * lastWorld);
        stages.Object.ResetPlayTweeners();
    }

    private PlayTweenOnEnable SetCourse(SceneObject island, float farX)
    {
        var move = island.GetComponent<PositionTween>();
        (move.From, move.To) = (islandTemplate.LocalPosition with { X = farX }, islandTemplate.LocalPosition);
        return island.GetComponent<PlayTweenOnEnable>();
    }

    private void OnClickItem(int world)
    {
        // Held until the window closes after the jump.
        _ = HoldTouch("the jump to the world");
        WorldInitializer.instance?.GoWorld(world);
        CallLater(CloseAfterJump, JumpSeconds);
    }

    private void CloseAfterJump() => Close();
}
