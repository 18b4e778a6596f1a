namespace Pimbel.World;

/// <summary>A Mopple standing on the map, with its Tolmo beside it.</summary>
public sealed class StageMopplePet : Component
{
    private const float FigureScale = 0.5f;
    private const float Interval = 30;
    private const int MoppleOrder = 500;
    private const float ShortestRest = 2;
    private const float LongestRest = 20;

    // Bound by the template.
    private SceneObject stand = null!;

    private Mopple? mopple;
    private Mopple? tolmo;

    /// <summary>The id of the Mopple that is shown.</summary>
    public string? MoppleId => mopple?.MoppleCode;

    public static StageMopplePet? Create(SceneObject parent) => AssetBundleManager.instance
        .GetObjectInstance(ASSET_BUNDLES.WORLD_UI, nameof(StageMopplePet), parent)?.EnsureComponent<StageMopplePet>();

    public void ShowPlayer() => SetMopple(PimbelUtils.User?.GetEquipPet()?.moppleId, TolmoInspector.instance.GetEquippedTolmoID());

    public void SetMopple(string? moppleId, string? tolmoId, string? ownerId = null)
    {
        RemoveMopple();

        // Whoever stood here last may have dived out of sight.
        Object.LocalPosition = Vector3.Zero;
        Object.LocalScale = Vector3.One;
        SetActive(true);

        (mopple, tolmo) = Mopple.CreatePair(moppleId, tolmoId, stand, Interval, ownerId);
        Dress(mopple, MoppleOrder);
        Dress(tolmo, MoppleOrder + 1);
        stand.SetActive(mopple != null || tolmo != null);
        if (stand.ActiveSelf)
            ScheduleAction();
    }

    public void RemoveMopple()
    {
        CancelCall(nameof(DoMoppleAction));
        stand.DestroyChildren();
        stand.SetActive(false);
        mopple = tolmo = null;
    }

    /// <summary>A whole tap, not a press: a finger that lands on a Mopple may only want to scroll.</summary>
    public void SetOnClick(Action action) => UiListener.Of(stand).OnClick = _ => action();

    private static void Dress(Mopple? figure, int order)
    {
        if (figure == null)
            return;

        figure.Scale = FigureScale;
        figure.Noise = false;

        // Above all else on the map, but on the map's layer, or it would walk over the menu's buttons.
        figure.SetSortingOrder(order);
    }

    private void ScheduleAction() => CallLater(DoMoppleAction, Rng.CosmeticRange(ShortestRest, LongestRest));

    private void DoMoppleAction()
    {
        tolmo?.DoAction();
        if (mopple == null)
            return;

        mopple.DoAction();
        ScheduleAction();
    }
}
