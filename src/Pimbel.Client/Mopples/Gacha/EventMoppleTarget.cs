/*
 * Shows one event character and keeps it moving. The gacha layer adds the component to a clone of
 * its template and calls SetMopple, which finds the child parts, fills them from the character's
 * meta and creates the figure. From then on a timer repeats the figure's actions, PlayTween lights
 * the target when the layer asks, and a tap opens the info layer for the stored id.
 */
namespace Pimbel;

/// <summary>One character that a rate-up event draws more often: it drops in, lights up, acts now and then, and opens its info when tapped.</summary>
public sealed class EventMoppleTarget : Component
{
    private const float LeastActionDelay = 2;
    private const float MostActionDelay = 5;
    private static readonly Vector3 FigurePlace = new(0, 30, 0);

    /// <summary>
    /// Set as the last step of SetMopple, so an id without meta leaves it unchanged and the target
    /// hidden.
    /// </summary>
    public string? moppleId;
    private Sprite? stageSprite;
    private Sprite? gradeSprite;
    private Tween? lightTween;
    private SceneObject? limitedTag;
    private Mopple? mopple;
    private bool initialized;

    public void InitializeObject()
    {
        // SetMopple calls this on every use, so the flag keeps the lookups and the tap binding to
        // a single run.
        if (initialized)
            return;

        initialized = true;
        stageSprite = Find<Sprite>("StageSprite");
        gradeSprite = Find<Sprite>("StageSprite/StarSprite");
        lightTween = Find("StageSprite/LightSprite")?.FindComponent<Tween>();
        limitedTag = Find("StageSprite/LimitedSprite");
        if (Find<TapButton>("StageSprite") is { } tap)
            tap.OnClick = OnClickMopple;
    }

    public void SetMopple(string id, int targetCount)
    {
        InitializeObject();
        if (PetInspector.instance.GetMoppleMeta(id) is not { } meta)
        {
            SetActive(false);
            return;
        }

        limitedTag?.SetActive(meta.type == MOPPLE_TYPE.LIMITED);
        CreateMopple(id);
        if (gradeSprite is not null)
            gradeSprite.SpriteName = PetInspector.instance.GetGradeSpriteName(id, isLarge: false, useMoppleGradeFive: true);

        moppleId = id;
    }

    public void CreateMopple(string id)
    {
        // The figure hangs under the stage sprite, or under this component's own object when the
        // template has none.
        mopple = Mopple.Create(id, stageSprite?.Object ?? Object);
        if (mopple is null)
            return;

        mopple.Object.LocalScale = Vector3.One;
        mopple.Noise = false;
        if (Object.FindInParents<WindowBase>() is { } layer)
        {
            mopple.SetSortingLayer(layer.SortingLayerName);
            // One above the window's highest order, so the figure is drawn over the window's own
            // sprites.
            mopple.SetSortingOrder(layer.SortingOrderMax + 1);
        }

        mopple.Object.LocalPosition = FigurePlace;
        CallLater(DoMoppleAction, Rng.CosmeticRange(LeastActionDelay, MostActionDelay));
    }

    public void DoMoppleAction()
    {
        if (mopple == null)
            return;

        mopple.DoAction(0);
        // Each action books the next after a fresh delay between 2 and 5 seconds; a missing figure
        // ends the chain.
        CallLater(DoMoppleAction, Rng.CosmeticRange(LeastActionDelay, MostActionDelay));
    }

    public void PlayTween()
    {
        if (lightTween is null)
            return;

        lightTween.Object.SetActive(true);
        lightTween.Restart();
    }

    public void OnClickMopple() =>
        SceneManager.instance.ShowLayer("PetInfoLayer", param: [PetInspector.instance.GetPetInfo(moppleId), PET_INFO_CALL_TYPE.DEFAULT]);
}
