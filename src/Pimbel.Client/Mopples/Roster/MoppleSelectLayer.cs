namespace Pimbel;

/// <summary>
/// Picks a Mopple for a purpose. Parameters: the <see cref="MoppleSelectMode"/>; the only Mopples to offer (optional); for level-up
/// materials, the goods already chosen and the tower party. The list does the picking and runs the caller's callback.
/// </summary>
public sealed class MoppleSelectLayer : WindowBase
{
    private const int FigureAbove = 30;
    private static readonly Vector3 DescMovedTo = new(0, -440, 0);
    private static readonly Vector3 ListMovedTo = new(0, 80, 0);

    /// <summary>
    /// With no Mopple shown above the list, the window ends below the release button and begins just above the list, its ribbon and close
    /// button coming down with its top edge.
    /// </summary>
    private const float MovedFrameHeight = 760;
    private const float MovedFrameY = -40;

    public MoppleSelectMode selectMode;
    public Mopple? equipMopple;
    public Action? releaseCallBack;

    private SceneObject equipMoppleRoot = null!;
    private SceneObject moppleListRoot = null!;
    private MoppleListUI moppleListUI = null!;
    private Label descLabel = null!;
    private SceneObject releaseButton = null!;
    private SceneObject? closeButton;

    public override bool Closeable => true;

    public MoppleListUI ListUI => moppleListUI;

    public override void GetRefObject()
    {
        equipMoppleRoot = Get("EquipMoppleRoot");
        moppleListRoot = Get("ListSeat/MoppleList");
        moppleListUI = Get<MoppleListUI>("ListSeat/MoppleList/MoppleListUI");
        descLabel = Get<Label>("DescSeat/DescLabel");
        releaseButton = Get("ReleaseButton");
        closeButton = Find("CloseButton");
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        if (param is not { Length: > 0 })
        {
            DebugLogger.LogError("Need Param!!");
            CloseSelf();
            return;
        }

        selectMode = GetParameter<MoppleSelectMode>(0, param);
        FillList(param);
        Place();
        if (selectMode == MoppleSelectMode.EQUIP)
            ShowEquipMopple();
        else
            equipMoppleRoot.SetActive(false);

        // The picker waits unseen through the drawing of the frame that built it, in which its list's labels are lettered, so that
        // building it and drawing it first share no frame, however it was opened.
        Show(withAnimation: false);
    }

    private void FillList(object?[] param)
    {
        var only = GetParameter<List<Pet>>(1, param);
        if (selectMode != MoppleSelectMode.LEVEL_UP_RESOURCE)
        {
            if (only is not null)
            {
                moppleListUI.Initialize();
                moppleListUI.selectMode = selectMode;
                moppleListUI.RefreshMoppleList(only);
            }
            else
            {
                moppleListUI.UpdateMoppleList(selectMode);
            }
        }
        else if (param.Length >= 4)
        {
            moppleListUI.UpdateMoppleList(selectMode, only, GetParameter<List<Goods>>(2, param), GetParameter<List<UserTowerExpedition>>(3, param));
        }
    }

    private void Place()
    {
        var (release, close, moved) = selectMode switch
        {
            MoppleSelectMode.EXPLORE or MoppleSelectMode.LEVEL_UP_RESOURCE => (true, false, true),
            MoppleSelectMode.TOWERMONSTER => (true, true, true),
            _ => (false, true, false),
        };
        releaseButton.SetActive(release);
        closeButton?.SetActive(close);
        if (moved)
        {
            descLabel.Object.LocalPosition = DescMovedTo;
            moppleListRoot.LocalPosition = ListMovedTo;
            ReseatFrame(MovedFrameHeight, MovedFrameY, ribbon: "Title", close: "CloseButton");
        }

        Find("Grow")?.SetActive(selectMode == MoppleSelectMode.LEVEL_UP_TARGET);
        if (selectMode != MoppleSelectMode.NONE)
            descLabel.Text = Localization.Get(string.Format("Text.Desc.MoppleSelectMode.{0}", selectMode));
    }

    private void ShowEquipMopple()
    {
        equipMoppleRoot.SetActive(true);
        if (equipMopple != null || PimbelUtils.User?.GetEquipPet()?.moppleId is not { } id)
            return;

        equipMopple = Mopple.Create(id, equipMoppleRoot);
        if (equipMopple == null)
            return;

        equipMopple.SetSortingLayer(SortingLayerName);
        equipMopple.SetSortingOrder(SortingOrderMax + FigureAbove);
    }

    public void SetEquipAction(Action<string>? callback) => moppleListUI.SetEquipCallBack(callback);

    public void SetLevelupItemSelectCallBack(Action<MoppleLevelUpMaterialInfo>? callback) => moppleListUI.SetLevelupItemSelectCallBack(callback);

    public void SetReleaseCallback(Action? callback) => releaseCallBack = callback;

    public override void CloseByButton()
    {
        releaseCallBack?.Invoke();
        CloseSelf();
    }
}
