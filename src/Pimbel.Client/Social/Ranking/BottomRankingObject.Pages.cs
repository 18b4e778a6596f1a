/*
 * Moves the strip between the world's page and one or two pages of friends by sliding the single
 * root that holds them all. Arrows, tabs and swipes all end in TurnTo, which sets currentPage and
 * then redraws tabs, position and arrows from it.
 */
namespace Pimbel;

// Turning the pages: by tab, arrow or swipe.
public sealed partial class BottomRankingObject
{
    private const float TurnSeconds = 0.4f;

    /// <summary>
    /// Where the root must stand for each page, so pages further right need a smaller X. The fifth
    /// friend row sits at -270 + 4 * 180 = 450, and a root at -720 brings it to -270, where the
    /// first row was.
    /// </summary>
    private static readonly Dictionary<RankingPage, Vector3> pagePositionDic = new()
    {
        [RankingPage.WORLD_BEST] = new(1079, 0, 0),
        [RankingPage.FRIEND_1] = Vector3.Zero,
        [RankingPage.FRIEND_2] = new(-720, 0, 0),
    };

    // Bound by the template.
    private PositionTween rankRootTween = null!;
    private SceneObject pageArrowLeft = null!;
    private SceneObject pageArrowRight = null!;
    private SceneObject tabRoot = null!;

    /// <summary>From left to right.</summary>
    public enum RankingPage
    {
        WORLD_BEST = 0,
        FRIEND_1 = 1,
        FRIEND_2 = 2,
    }

    public RankingPage currentPage { get; private set; } = RankingPage.FRIEND_1;

    /// <summary>
    /// Hidden tabs mean that there is no world page, so InitAndShow sets them before it turns to a
    /// page.
    /// </summary>
    private RankingPage FirstPage => tabRoot.ActiveSelf ? RankingPage.WORLD_BEST : RankingPage.FRIEND_1;

    /// <summary>
    /// Four rows still fit one page; the second exists from the fifth row on.
    /// </summary>
    private RankingPage LastPage => rankItems.Count > RowsPerPage ? RankingPage.FRIEND_2 : RankingPage.FRIEND_1;

    public void ShowLeftPage() => TurnTo(currentPage > FirstPage ? currentPage - 1 : FirstPage);

    public void ShowRightPage() => TurnTo(currentPage < LastPage ? currentPage + 1 : LastPage);

    public void OnClickTabWorld()
    {
        if (currentPage != RankingPage.WORLD_BEST)
            TurnTo(RankingPage.WORLD_BEST);
    }

    public void OnClickTabFriend()
    {
        // On the second friends' page this tab does nothing, as that page already belongs to it.
        if (currentPage == RankingPage.WORLD_BEST)
            TurnTo(RankingPage.FRIEND_1);
    }

    private void OnTouchMove(TouchInputManager.TouchInfo touch)
    {
        if (touch.expired || !touch.dragProcessed)
            return;

        // Dragging right brings in the page on the left. The arrows' visibility serves as the
        // limit, so a drag past the last page turns nothing.
        if (touch.delta.X > 0 && pageArrowLeft.ActiveSelf)
            ShowLeftPage();
        else if (touch.delta.X < 0 && pageArrowRight.ActiveSelf)
            ShowRightPage();

        // One drag turns one page.
        touch.expired = true;
    }

    private void TurnTo(RankingPage page)
    {
        // A window may be turned to the world's page before its rows have all had their frame.
        if (page == RankingPage.WORLD_BEST)
            FillWorldPage();

        // Set before the three updates, which all read it.
        currentPage = page;
        UpdateTabButton();
        UpdateRankRoot();
        UpdateArrowButton();
    }

    private void UpdateTabButton()
    {
        tabRoot.Get("Friend").EnsureComponent<RankingTab>().SetState(currentPage != RankingPage.WORLD_BEST);
        tabRoot.Get("World").EnsureComponent<RankingTab>().SetState(currentPage == RankingPage.WORLD_BEST);
    }

    /// <summary>
    /// Starts from wherever the root is now, so a turn made during a slide carries on without a
    /// jump.
    /// </summary>
    private void UpdateRankRoot()
    {
        (rankRootTween.From, rankRootTween.To) = (rankRootTween.Object.LocalPosition, pagePositionDic[currentPage]);
        rankRootTween.Duration = TurnSeconds;
        rankRootTween.Restart();
    }

    private void UpdateArrowButton()
    {
        pageArrowLeft.SetActive(currentPage > FirstPage);
        pageArrowRight.SetActive(currentPage < LastPage);
    }

    public sealed class RankingTab : Component
    {
        public void SetState(bool active)
        {
            Get("Active").SetActive(active);
            Get("Deactive").SetActive(!active);
        }
    }
}
