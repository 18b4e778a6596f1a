namespace Pimbel;

// The one dim of a scene, "/UI Root/Dim". A stage has none: its own display dims the board.
public sealed partial class PopupManager
{
    private const int DimOrder = -100;
    private const int FullCoverDepth = 99999;
    private const float DimAlpha = 0.8f;
    private const float DimFadeSeconds = 0.5f;

    private DrawGroup? dimObject;
    private string dimObjectSortingLayerName = TopLayer;
    private int dimObjectDepth;
    private bool isDimming;

    /// <summary>Takes over the dim of a scene whose interface has just been built.</summary>
    public void Initialize()
    {
        SetObjectReference();

        // A scene may have opened its first layer before its dim was known.
        if (dimObject != null && SceneManager.Exists && SceneManager.instance.GetToppestLayer() is { } top)
            Temp(top, SceneManager.instance.layerManagerHistories.Count);
    }

    public void SetObjectReference()
    {
        dimObject = null;
        if (!PimbelUtils.CurrentSceneIsIngame() && SceneObject.FindAnywhere("/UI Root/Dim") is { } dim)
            ResetDimObject(dim);
    }

    public void ResetDimObject(SceneObject go)
    {
        go.SetActive(false);
        isDimming = false;
        if (go.Find<Renderer>("sprite") is { } sprite)
        {
            sprite.Color = Color.Black with { A = DimAlpha };
            sprite.SetActive(true);
        }

        dimObject = go.FindComponent<DrawGroup>();
        dimObject?.SortingOrder = DimOrder;
        dimObject?.Alpha = 0;
        PlaceDim(TopLayer, -1);
    }

    public void SetDimming(bool value)
    {
        if (PimbelUtils.CurrentSceneIsIngame())
        {
            var level = value ? IngameUIManager.DimmingLevel.WORLD_PANEL : IngameUIManager.DimmingLevel.NONE;
            IngameUIManager.instance.SetDimmed(level, null, -1);
            return;
        }

        if (dimObject == null || (value == isDimming && value == dimObject.Object.ActiveSelf))
            return;

        // A dim on its way out no longer catches touches, so the player need not wait for it.
        isDimming = value;
        dimObject.Object.FindInChildren<HitArea>()?.Enabled = value;
        dimObject.SetActive(true);
        dimObject.StopAllRoutines();
        dimObject.StartRoutine(Fade(dimObject, value));
    }

    public void SetDimmingDepth(int depth) => PlaceDim(dimObjectSortingLayerName, depth);

    /// <summary>Lifts the dim above every layer, or puts it back where it was.</summary>
    public void SetFullCoverDim(bool value)
    {
        if (dimObject == null)
            return;

        dimObject.SortingLayer = value ? LoadingLayer : dimObjectSortingLayerName;
        dimObject.Depth = value ? FullCoverDepth : dimObjectDepth;
        if (value)
            SetDimming(true);
    }

    private static IEnumerator Fade(DrawGroup dim, bool fadeIn)
    {
        var (from, to) = (dim.Alpha, fadeIn ? 1f : 0f);
        var seconds = DimFadeSeconds * Math.Abs(to - from);
        for (var elapsed = GameTime.Delta; elapsed < seconds; elapsed += GameTime.Delta)
        {
            dim.Alpha = Maths.Lerp(from, to, Ease.InOut.Apply(elapsed / seconds));
            yield return null;
        }

        dim.Alpha = to;
        dim.SetActive(fadeIn);
    }

    private void PlaceDim(string sortingLayer, int depth)
    {
        (dimObjectSortingLayerName, dimObjectDepth) = (sortingLayer, depth);
        SetFullCoverDim(false);
    }
}
