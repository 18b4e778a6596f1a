/*
 * Shows a character by its id: Initialize stores the id, turns on the parts and grade stars, and
 * has CreateMopple put a still or a live Mopple under "p". Only a live one is kept in
 * moppleObject, and the loop that makes it act runs while that field is set. UseAlterImage and
 * moppleScale are read during creation, so they must be set before Initialize.
 */
namespace Pimbel;

// A Mopple or a Tolmo in the cell, as a still or alive.
public sealed partial class OneStoreShopGoods
{
    private const float GradeScale = 0.6f;
    private const float StillSize = 116;
    private const float FirstActionDelay = 1;
    private const float ShortestRest = 4;
    private const float LongestRest = 6;

    public float moppleScale = 0.5f;

    private Mopple? moppleObject;

    /// <summary>Draws a character as a still.</summary>
    public bool UseAlterImage { get; set; }

    /// <summary>Whether a live character stands on the cell's origin.</summary>
    public bool MopplePivot
    {
        get;
        set
        {
            field = value;
            moppleObject?.ChangePivotPoint(value);
        }
    }

    public void Initialize(string? id, bool isTolmo)
    {
        (moppleId, tolmoId) = isTolmo ? (null, id) : (id, (string?)null);
        // The ids are stored before this call because ShowKind asks HelpLayer, which reads them.
        ShowKind(isTolmo ? ProductType.Tolmo : ProductType.Mopple);
        var stars = isTolmo
            ? TolmoInspector.instance.GetGradeTolmoSpriteName(id, useMoppleGradeFive: true)
            : PetInspector.instance.GetGradeSpriteName(id, useMoppleGradeFive: true);
        Get<Sprite>("GradeSprite").ShowStars(stars, GradeScale);
        CreateMopple(id);
        if (!isTolmo)
            CallLater(MoppleAciton, FirstActionDelay);
    }

    public void MoppleAciton()
    {
        // Ends an earlier loop first, so that a second call does not leave two running. A still
        // has no moppleObject and starts none.
        StopRoutine(nameof(DoAction));
        if (moppleObject != null && Object.ActiveInTree)
            StartRoutine(DoAction());
    }

    private void CreateMopple(string? id)
    {
        moppleObject?.Object.Destroy();
        moppleObject = null;
        if (string.IsNullOrEmpty(id))
            return;

        var holder = Get("p");
        if (UseAlterImage)
        {
            var still = holder.EnsureComponent<TextureWidget>();
            (still.Picture, still.Size) = (SimpleMoppleUI.StillOf(id), new Vector2(StillSize));
            holder.SetScale(moppleScale);
        }
        else if ((moppleObject = Mopple.Create(id, holder)) != null)
        {
            moppleObject.Scale = moppleScale;
            moppleObject.ChangePivotPoint(MopplePivot);
        }

        this.ShowPart("limit", PetInspector.instance.GetMoppleMeta(id) is { type: MOPPLE_TYPE.LIMITED });
    }

    private IEnumerator DoAction()
    {
        while (moppleObject != null)
        {
            // The wait precedes each action, so with the first delay a Mopple first moves about 5
            // to 7 seconds after Initialize. It may be gone by the end of the wait, hence the null
            // check after it.
            yield return Wait.Seconds(Rng.CosmeticRange(ShortestRest, LongestRest));
            moppleObject?.DoAction();
        }
    }
}
