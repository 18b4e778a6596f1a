/*
 * Runs a swipeable guide whose arrows, page marks and buttons follow the page nearest the middle
 * of the scroll view. WatchPages starts when the layer is enabled, collects the marks and buttons,
 * then keeps updating closest and what is shown. The arrow handlers only start a scroll through
 * CenterOnPage; the marks change when WatchPages next looks. The page buttons hide this layer and
 * pass the opening of the target layer along as a callback.
 */
using static Pimbel.SceneManager;

namespace Pimbel;

/// <summary>A paged guide to the mission ranking's bonuses, with one button on each page that leads to where that bonus is earned.</summary>
public sealed class MissionRankingBonusGuideLayer : WindowBase
{
    private const int FramesBetweenLooks = 5;
    private const float PageSpring = 10;
    private const int MagicJuiceTab = 3;

    private readonly List<SceneObject> marks = [];
    private readonly List<SceneObject> buttons = [];
    private SceneObject? left, right;
    private ScrollView? view;

    /// <summary>
    /// Stays 0 until WatchPages has first counted the grid's children, so OnPressRight does nothing
    /// before that.
    /// </summary>
    public int pages { get; private set; }

    /// <summary>The page nearest the middle of the view.</summary>
    public int closest { get; private set; }

    public bool isBusy => HoldsTouch;

    public override bool Closeable => !isBusy;

    private SceneObject Grid => Get("contents/grid");

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show();
    }

    public override void CloseByButton() => Close();

    public void Close()
    {
        if (!Closeable)
            return;

        instance.HideLayer();
    }

    /// <summary>
    /// On page 0 this centres page 0 again instead of going below it.
    /// </summary>
    public void OnPressLeft() => CenterOnPage(Math.Max(0, closest - 1));

    public void OnPressRight()
    {
        if (closest + 1 < pages)
            CenterOnPage(closest + 1);
    }

    public void OnClick0() => HideThen(() => instance.ShowLayer("StarShopLayer", HidePrevLayerType.ONE, [MagicJuiceTab]));

    public void OnClick1() => HideThen(() => instance.ShowLayer("MoppleMainLayer", HidePrevLayerType.ONE, [false]));

    public void OnClick2() => HideThen(() => instance.ShowLayer("TreasureMainLayer", HidePrevLayerType.ALL));

    /// <summary>Opens the layer named by the button's first child.</summary>
    public void OnClickUnknown(SceneObject go)
    {
        // The child's name is the layer to open, so renaming that scene object changes where the
        // button leads. A button without children does nothing.
        if (go.Children.FirstOrDefault()?.Name is { Length: > 0 } layer)
            HideThen(() => instance.ShowLayer(layer, HidePrevLayerType.ALL));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        StartRoutine(WatchPages());
    }

    private void HideThen(Action open) => instance.HideLayer(open);

    private IEnumerator WatchPages()
    {
        yield return null;
        yield return null;

        pages = Grid.Children.Count;
        marks.Clear();
        buttons.Clear();
        // Scene names count from 1 but the lists from 0: indicator/p1/1 becomes marks[0].
        for (var page = 1; page <= pages; page++)
        {
            marks.Add(Get(string.Format("indicator/p{0}/1", page)));
            buttons.Add(Get(string.Format("buttons/{0}", page)));
        }
        (left, right) = (Find("indicator/l"), Find("indicator/r"));
        view = Get("contents").GetComponent<ScrollView>();

        while (true)
        {
            closest = NearestPage();
            // With four pages, page 0 shows only the right arrow and page 3 only the left one.
            left?.SetActive(closest > 0);
            right?.SetActive(closest + 1 < pages);
            for (var page = 0; page < pages; page++)
            {
                marks[page].SetActive(page == closest);
                buttons[page].SetActive(page == closest);
            }

            for (var frame = 0; frame < FramesBetweenLooks; frame++)
                yield return null;
        }
    }

    // A strictly nearer page replaces the best, so on a tie the lower page wins.
    private int NearestPage()
    {
        // With the centre at 0 and pages at -3, 1 and 5, the distances are 3, 1 and 5, so page 1
        // is returned. An empty grid gives 0.
        var centre = Centre();
        var (best, distance) = (0, float.MaxValue);
        for (var page = 0; page < Grid.Children.Count; page++)
        {
            var away = MathF.Abs(Grid.Children[page].Position.X - centre.X);
            if (away < distance)
                (best, distance) = (page, away);
        }
        return best;
    }

    private Vector2 Centre()
    {
        var corners = (view ?? Get("contents").GetComponent<ScrollView>()).Panel.WorldCorners;
        // Corners 0 and 2 are taken as opposite ones, so their average is the middle of the view.
        return (corners[0] + corners[2]) / 2;
    }

    private void CenterOnPage(int page)
    {
        view ??= Get("contents").GetComponent<ScrollView>();
        // Also covers an empty grid, where OnPressLeft still asks for page 0.
        if (page >= Grid.Children.Count)
            return;

        var panel = view.Object;
        var parent = panel.Parent ?? panel;
        // Both points are converted to the space the panel moves in. With the page at 300 and the
        // centre at 100, move is 200, and the panel springs 200 to the left to bring the page to
        // the middle.
        var move = parent.ToLocal(Grid.Children[page].Position.XY()).X - parent.ToLocal(Centre()).X;
        view.SpringTo(panel.LocalXY - new Vector2(move, 0), PageSpring);
    }
}
