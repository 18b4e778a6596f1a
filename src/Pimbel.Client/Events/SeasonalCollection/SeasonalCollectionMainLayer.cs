/*
 * Shows the player's progress in the seasonal collection. Initialize asks the server, and the
 * reply is stored and drawn by Fill: the timer, the reward character, the cells, the dressed
 * figure, and last the window itself. The drawing methods read the stored result, so it has to be
 * set before they run. The time left comes instead from the event in SeasonalCollectionState,
 * which another reply puts there.
 */
using Pimbel.Model;
using Pimbel.Support;

namespace Pimbel;

/// <summary>The seasonal collection: each garment's pieces, the figure dressed in the whole ones, and the character that the costume brings.</summary>
public sealed class SeasonalCollectionMainLayer : WindowBase
{
    private const float FriendScale = 0.6f;
    private const int HangulFirst = 44032;
    /// <summary>
    /// Unicode lays out Hangul syllables in runs of 28, one for each final consonant, and the first
    /// of each run has none. So "가" (44032) leaves remainder 0 and takes "를", while "각" (44033)
    /// leaves 1 and takes "을".
    /// </summary>
    private const int HangulFinals = 28;

    private MaterialCollectionEventResult? materialCollectionEventResult;
    private Mopple? friendObject;

    public override bool Closeable => !HoldsTouch;

    public MaterialCollectionEventResult? Result => materialCollectionEventResult;

    /// <summary>The object particle after a name: "을" after a final consonant, "를" otherwise. Each is a text of its own.</summary>
    public static string ObjectParticle(string name) =>
        name.Length > 0 && (name[^1] - HangulFirst) % HangulFinals != 0 ? "을" : "를";

    /// <summary>
    /// Ten numbers to a set, starting at 1: 10 is still Seasonal, 11 is Christmas, and 31 or more
    /// is Newbie.
    /// </summary>
    public static MaterialCollectionCategory CategoryOf(MaterialCollectionType type) => (int)type switch
    {
        <= 10 => MaterialCollectionCategory.Seasonal,
        <= 20 => MaterialCollectionCategory.Christmas,
        <= 30 => MaterialCollectionCategory.Valentine,
        _ => MaterialCollectionCategory.Newbie,
    };

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        CallServerAPI();
    }

    public void CallServerAPI()
    {
        // Dropped before asking, so that until the reply comes CollectionCleared answers false
        // rather than from old data.
        materialCollectionEventResult = null;
        Ask(EventsRequests.SeasonalCollection<SeasonalCollectionResult>(), reply =>
        {
            materialCollectionEventResult = reply.materialCollectionEventResult;
            Fill();
        }, isEmpty: reply => reply.materialCollectionEventResult == null);
    }

    /// <summary>
    /// Also false when there is no result yet or the garment is not in it.
    /// </summary>
    public bool CollectionCleared(MaterialCollectionType type) =>
        materialCollectionEventResult?.materialCollections?.Find(part => part.materialCollectionType == type) is { isClear: true };

    public void OnClickStart()
    {
        if (PimbelUtils.User is not { } user)
            return;

        // At the end of a world that is not the last one there is no next stage to show, so the
        // popup for opening a world comes instead. The lobby is looked up first: without it the
        // window stays open.
        if (user.lastStageInWorld && user.activeWorld != SharedData.instance.lastWorldNo)
        {
            if (WorldInitializer.instance is not { } lobby)
                return;

            CloseSelf(() => lobby.ShowWorldOpenPopup());
            return;
        }

        // ShowLayer is given just the layer's name, so the stage travels through SharedData and
        // must be set before the call.
        SharedData.instance.stage = user.activeStage;
        SceneManager.instance.ShowLayer(Constant.LayerName.STAGE_INFO_LAYER);
    }

    public void Close() => CloseSelf();

    /// <summary>
    /// The player's way out, which respects Closeable; Close itself does not ask.
    /// </summary>
    public override void CloseByButton()
    {
        if (Closeable)
            Close();
    }

    // The window fills itself in the reply's frame while it is still clear, and letters its labels unseen.
    private void Fill()
    {
        EventTimer();
        CreateRewardFriend();
        Collections();
        Clothes();
        Show(withAnimation: false);
    }

    private void EventTimer()
    {
        // Fill runs again after each CallServerAPI, and without this stop two routines would write
        // the same label.
        StopRoutine(nameof(cEventTimer));
        StartRoutine(cEventTimer());
    }

    private IEnumerator cEventTimer()
    {
        // With no event under way the routine ends here and the label keeps its text.
        if (SeasonalCollectionState.Session.materialCollectionEvent is not { IsOK: true } running)
            yield break;

        yield return null;
        var label = Find<Label>("frame/remain");
        // The time is read anew on each turn, so waits that run long do not add up to an error.
        while (running.RealtimeRemainSeconds > 0)
        {
            label?.Text = Localization.Format("{0} 남음", PimbelUtils.TimeSpanToString2(TimeSpan.FromSeconds(running.RealtimeRemainSeconds), spanterm: true));
            yield return Wait.Seconds(1);
        }

        label?.Text = "-";
    }

    private void CreateRewardFriend()
    {
        if (materialCollectionEventResult?.materialCollectionReward is not { } reward
            || (string.IsNullOrEmpty(reward.moppleId) && string.IsNullOrEmpty(reward.petId)))
            return;

        // A reward with both ids counts as a Mopple; the pet id is used only when the Mopple id is
        // empty.
        bool isMopple = !string.IsNullOrEmpty(reward.moppleId);
        string id = isMopple ? reward.moppleId! : reward.petId!;
        string name = Localization.Get(isMopple ? $"Text.Pet.{id}.Name" : $"Text.Tolmo.{id}.Name");
        // The particle serves as a text key itself and is looked up before it goes into the
        // sentences.
        string particle = Localization.Get(ObjectParticle(name));
        Find<Label>("frame/desc2")?.Text = Localization.Format("Text.SeasonalCollection.Desc", name, particle);
        Find<Label>("frame/desc3")?.Text = Localization.Format("Text.SeasonalCollection.Desc2", name, particle);

        if (isMopple)
            DressUp(id);

        var place = Find("frame/p") ?? Find("frame/c");
        // Removes the character of an earlier fill, which would otherwise stand behind the new
        // one.
        friendObject?.Object.Destroy();
        friendObject = Mopple.Create(id, place);
        if (friendObject != null)
        {
            friendObject.SetSortingLayer(SortingLayerName);
            // One above the window's highest order, so that its own sprites do not cover the
            // character.
            friendObject.SetSortingOrder(SortingOrderMax + 1);
            friendObject.ChangePivotPoint(bottom: true);
            friendObject.Scale = FriendScale;
        }

        if (Find<Sprite>("frame/GradeSprite") is { } grade)
        {
            grade.ShowStars(PetInspector.instance.GetGradeSpriteName(id, false, true));
            // Starts at nothing; the tween, if there is one, brings the stars in after half a
            // second.
            grade.Object.SetScale(0);
            if (grade.Object.FindComponent<ScaleTween>() is { } grow)
            {
                grow.Delay = 0.5f;
                grow.Restart();
            }
        }
    }

    /// <summary>The garments go on the Mopple that they make: its group's plain figure, whose own outfit would show through them.</summary>
    private void DressUp(string moppleId)
    {
        // An id of "12-3" gives "idle_12-1". The figure keeps its sprite when it cannot show that
        // one.
        var plain = $"idle_{moppleId.Split('-')[0]}-1";
        if (Find<Sprite>("p/p") is { } figure && figure.CanShow(plain))
            figure.SpriteName = plain;
    }

    private void Collections()
    {
        if (materialCollectionEventResult?.materialCollections is not { } parts)
            return;

        // Hidden cells are included because Initialize hides those without an entry, and a later
        // fill must be able to bring them back.
        foreach (var cell in Find("p/items")?.FindAllInChildren<SeasonalCollectionItem>(includeInactive: true) ?? [])
            cell.Initialize(parts.Find(part => part.materialCollectionType == cell.materialCollectionType));
    }

    /// <summary>The figure wears each garment that is whole, as its set's table puts it on.</summary>
    private void Clothes()
    {
        // At least one entry is needed, since the first one tells which set's table applies. It
        // also keeps the check for completion below from passing on an empty list.
        if (materialCollectionEventResult?.materialCollections is not [var first, ..] parts || Find("p/p") is not { } figure)
            return;

        // Parts are switched both ways, so a refill also takes off what should no longer show.
        foreach (var part in CostumeFigure.Of(CategoryOf(first.materialCollectionType)))
            figure.Find(part.Child)?.SetActive(part.Shows(CollectionCleared(part.Garment)));

        Find("p/completed")?.SetActive(parts.All(part => part.isClear));
    }
}

/// <summary>
/// The server's answer to the window's request; when its one property is null, the request counts
/// the reply as empty.
/// </summary>
public sealed class SeasonalCollectionResult : ApiResult
{
    public MaterialCollectionEventResult? materialCollectionEventResult { get; set; }
}
