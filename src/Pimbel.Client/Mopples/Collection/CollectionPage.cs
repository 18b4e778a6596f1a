/*
 * Shows one kind of collection as a list of rows and plays the page's turns. The book calls
 * Initialize once to hand over the rows and to connect the tweens and the list, then drives the
 * page with Show, Paging and Hide. Show sets a tween back to its beginning without playing it;
 * Paging plays it, and the tween's Finished handler decides whether the page stays visible.
 */
namespace Pimbel;

/// <summary>
/// One page of the book: its rows, and the two turns it makes, away forward (tween group 0) and back into view (any other group).
/// </summary>
public sealed class CollectionPage : Component
{
    /// <summary>
    /// Set last, after the tweens and the list are connected. The book reads it to fill a page
    /// once, whether its turn in the queue or a tab gets there first.
    /// </summary>
    public bool initialized;
    public List<CollectionData> collectionDatas = [];
    public CollectionLayer? collectionLayer;
    public Tween? forwardTweener;
    public Tween? backwardTweener;
    /// <summary>
    /// Set by each Paging and read only when the backward tween ends.
    /// </summary>
    public bool isTargetPage;
    public CUIListView collectionListView = new();

    public void Initialize(CollectionLayer layer, List<CollectionData> datas)
    {
        collectionLayer = layer;
        collectionDatas = datas;
        InitRefObject();
        initialized = true;
    }

    public void InitRefObject()
    {
        foreach (var tween in Object.FindComponents<Tween>())
        {
            if (tween.Group == 0)
                forwardTweener = tween;
            else
                backwardTweener = tween;
        }

        // Assigned, not added, so connecting again replaces the handler instead of stacking a
        // second one. A forward turn takes the page away, so it ends hidden.
        forwardTweener?.Finished = () => SetActive(false);
        // A backward turn brings the page in. Going from the third page to the first, the second
        // is only passed through and hides when its tween ends, while the first is the target and
        // stays.
        backwardTweener?.Finished = () =>
        {
            if (!isTargetPage)
                SetActive(false);
        };
        collectionListView.OnGetItemCount = OnGetItemCount;
        collectionListView.OnUpdateItem = OnUpdateItem;
        collectionListView.Init();
    }

    public void Show(bool readyToBackward)
    {
        // The tween is reset before the page becomes active, so the page does not appear where its
        // last turn left it.
        if (readyToBackward)
            ReadyToBackward();
        else
            ReadyToForward();

        SetActive(true);
    }

    public void ReadyToBackward() => Reset(backwardTweener);

    public void ReadyToForward() => Reset(forwardTweener);

    public void Paging(bool isBackward, bool isDestinationPage)
    {
        isTargetPage = isDestinationPage;
        var tween = isBackward ? backwardTweener : forwardTweener;
        Reset(tween);
        tween?.PlayForward();
        SoundManager.instance.PlaySound("se_mopple_collection_page");
    }

    /// <summary>
    /// A delay of zero or less hides at once. A backward turn passes a delay, so that the old page
    /// stays visible while the one before it comes in.
    /// </summary>
    public void Hide(float delay)
    {
        if (delay > 0)
            StartRoutine(DelayHide(delay));
        else
            SetActive(false);
    }

    /// <summary>
    /// Hides the page whatever has happened to it meanwhile. The book keeps its tabs locked for 0.5
    /// seconds after the last step, longer than the 0.4 it passes here, so no new turn shows the
    /// page before this ends.
    /// </summary>
    public IEnumerator DelayHide(float delay)
    {
        yield return Wait.Seconds(delay);
        SetActive(false);
    }

    public int OnGetItemCount() => collectionDatas.Count;

    /// <summary>
    /// An index outside the list gives a null entry, which the row ignores.
    /// </summary>
    public void OnUpdateItem(int index, SceneObject row) =>
        row.GetComponent<CollectionPageItem>().UpdateItem(index, collectionLayer, collectionDatas.ElementAtOrDefault(index));

    // Other tweens stay where they are, so that the page shows its resting place.
    private static void Reset(Tween? tween)
    {
        if (tween is null)
            return;

        // Stopped first, so that a tween still running does not move the page off the beginning
        // again.
        tween.Enabled = false;
        tween.ResetToBeginning();
    }
}
