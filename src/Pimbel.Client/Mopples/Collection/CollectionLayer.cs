using RewardState = Pimbel.Model.CollectionData.RewardState;

namespace Pimbel;

/// <summary>
/// The collection book: a page for each kind of collection, turned by the tabs, with a row for each collection and its reward to claim.
/// It opens on the first kind that has a reward to claim.
/// </summary>
public sealed partial class CollectionLayer : WindowBase
{
    private const float ForwardPagingDelay = 0.3f;
    private const float StepSeconds = 0.2f;
    private const float HideAfterTurnSeconds = 0.4f;
    private const float SettleSeconds = 0.5f;

    private static readonly CollectionType[] kinds = [CollectionType.THEME, CollectionType.LEVEL_UP, CollectionType.LEVEL_MAX];

    public CollectionType currentCollectionType = CollectionType.THEME;
    public List<CollectionTab> tabs = [];
    public List<CollectionPage> pages = [];
    public SceneObject forwardPagingObject = null!;
    public SceneObject backwardPagingObject = null!;
    public bool isPlayingPageAnimation;

    // The rows of the pages still to be filled.
    private List<CollectionData>[]? pendingRows;

    public override bool Closeable => !HoldsTouch;

    public override void GetRefObject()
    {
        tabs = [.. new[] { "Tab/Theme", "Tab/LevelUp", "Tab/LevelMax" }.Select(path => Get(path).EnsureComponent<CollectionTab>())];
        pages = [.. new[] { "Page/ThemePage", "Page/LevelUpPage", "Page/LevelMaxPage" }.Select(path => Get(path).GetComponent<CollectionPage>())];
        forwardPagingObject = Get("Page/PagingPanel/ForwardPagingSprite");
        backwardPagingObject = Get("Page/PagingPanel/BackwardPagingSprite");
        foreach (var paging in new[] { forwardPagingObject, backwardPagingObject })
        {
            var shown = paging;
            if (paging.FindComponent<Tween>() is { } tween)
                tween.Finished += () => shown.SetActive(false);
        }
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);

        // The frame that builds the book draws it while still clear; it shows from a later one. Its page on top fills in the frame
        // after the build.
        Show(withAnimation: false);
        FillBook();
        AfterFirstSight(() =>
        {
            if (PimbelUtils.CheckTutorial(TutorialType.COLLECTION))
                ShowTutorial(isReplay: false);
        });
    }

    private void FillBook()
    {
        // No tab turns a page before the first one is in place.
        isPlayingPageAnimation = true;
        var book = CollectionStaticData.instance;
        var rows = pendingRows = Array.ConvertAll(kinds, book.GetCopyAndSortedCollectionDatas);

        // The last kind asked that has something to claim is the first in the book's order.
        for (var i = kinds.Length - 1; i >= 0; i--)
        {
            var claimable = book.IsPossibleRewardExist(kinds[i], null);
            tabs[i].SetNewTag(claimable);
            if (claimable)
                currentCollectionType = kinds[i];
        }

        SetTabStates(currentCollectionType);

        // The window comes in first and the page on top fills its rows in the frame after; the others, out of sight, one a frame after
        // that, or as soon as a turn reaches them.
        var current = (int)currentCollectionType;
        List<Action> steps = [() => pages[current].Initialize(this, rows[current]), () => TurnTo(current)];
        for (var i = 0; i < kinds.Length; i++)
        {
            var (page, pageRows) = (pages[i], rows[i]);
            if (i != current)
            {
                steps.Add(() =>
                {
                    if (!page.initialized)
                        page.Initialize(this, pageRows);
                });
            }
        }

        steps.Add(() => pendingRows = null);
        FillInSteps([.. steps]);
    }

    private void TurnTo(int current)
    {
        for (var i = 0; i < kinds.Length; i++)
        {
            if (i == current)
                pages[i].Show(readyToBackward: false);
            else
                pages[i].Hide(0);
        }

        isPlayingPageAnimation = false;
    }

    public void UpdateTabNewTag()
    {
        for (var i = 0; i < kinds.Length; i++)
            tabs[i].SetNewTag(CollectionStaticData.instance.IsPossibleRewardExist(kinds[i], null));
    }

    public IEnumerator ShowForwardPagingObject()
    {
        yield return Wait.Seconds(ForwardPagingDelay);
        Flash(forwardPagingObject);
    }

    public IEnumerator ChangeCollectionType(CollectionType target)
    {
        SoundManager.instance.PlaySound("se_select_button");
        isPlayingPageAnimation = true;
        SetTabStates(target);
        var backward = target < currentCollectionType;
        var i = (int)currentCollectionType;
        if (!backward)
        {
            while (true)
            {
                pages[i].Paging(isBackward: false, isDestinationPage: false);
                StartRoutine(ShowForwardPagingObject());
                Fill(i + 1).Show(readyToBackward: false);
                if (i + 1 == (int)target)
                    break;

                yield return Wait.Seconds(StepSeconds);
                i++;
            }
        }
        else
        {
            while (true)
            {
                Flash(backwardPagingObject);
                yield return Wait.Seconds(StepSeconds);
                Fill(i - 1).Show(readyToBackward: true);
                pages[i - 1].Paging(isBackward: true, isDestinationPage: i - 1 == (int)target);
                pages[i].Hide(HideAfterTurnSeconds);
                if (i - 1 == (int)target)
                    break;

                i--;
            }
        }

        currentCollectionType = target;
        yield return Wait.Seconds(SettleSeconds);
        isPlayingPageAnimation = false;
    }

    public void OnClickTabTheme() => ChangeTo(CollectionType.THEME);

    public void OnClickTabLevelUp() => ChangeTo(CollectionType.LEVEL_UP);

    public void OnClickTabLevelMax() => ChangeTo(CollectionType.LEVEL_MAX);

    public void OnClickTutorial() => ShowTutorial(isReplay: true);

    public override void CloseByButton()
    {
        if (!HoldsTouch)
            CloseSelf();
    }

    /// <summary>The page on top, for those who look.</summary>
    public CollectionPage CurrentPage => pages[(int)currentCollectionType];

    internal static bool IsClaimable(CollectionData data) => data.rewardState == RewardState.RECEIVE_POSSIBLE;

    // The page already on top has nowhere to turn to, so its tab does nothing.
    private void ChangeTo(CollectionType target)
    {
        if (isPlayingPageAnimation || target == currentCollectionType)
            return;

        StartRoutine(ChangeCollectionType(target));
    }

    private CollectionPage Fill(int index)
    {
        var page = pages[index];
        if (!page.initialized && pendingRows is { } rows)
            page.Initialize(this, rows[index]);
        return page;
    }

    private void SetTabStates(CollectionType active)
    {
        for (var i = 0; i < kinds.Length; i++)
            tabs[i].SetState(kinds[i] == active);
    }

    private static void Flash(SceneObject paging)
    {
        paging.SetActive(true);
        if (paging.FindComponent<Tween>() is { } tween)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    private static void ShowTutorial(bool isReplay) =>
        SimpleTutorialLayer.OpenTutorial(TutorialType.COLLECTION, isReplay, hideBackground: true);

    /// <summary>A tab: its look when active and when not, and its mark for a reward to claim.</summary>
    public sealed class CollectionTab : Component
    {
        public bool initialized;
        public SceneObject? newTag;
        public SceneObject? activeObject;
        public SceneObject? deactiveObject;

        public void Initialize()
        {
            if (initialized)
                return;

            initialized = true;
            newTag = Find("NewSprite");
            activeObject = Find("Active");
            deactiveObject = Find("Deactive");
        }

        public void SetState(bool active)
        {
            Initialize();
            activeObject?.SetActive(active);
            deactiveObject?.SetActive(!active);
        }

        public void SetNewTag(bool active)
        {
            Initialize();
            newTag?.SetActive(active);
        }
    }
}
