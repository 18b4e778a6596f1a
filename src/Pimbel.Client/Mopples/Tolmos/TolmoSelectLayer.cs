using System.Globalization;

namespace Pimbel;

/// <summary>
/// Chooses a Tolmo: the one to equip, the level-up target, or a level-up material.
/// Parameters: the mode, then the Tolmos to offer, and for materials the goods chosen already.
/// </summary>
public sealed class TolmoSelectLayer : WindowBase
{
    private const int FigureOrderAbove = 30;

    /// <summary>
    /// With no Tolmo shown above the list, the window shrinks to the list, the text and the release button, its ribbon coming down with its
    /// top edge.
    /// </summary>
    private const float MovedFrameHeight = 682;
    private const float MovedFrameY = 0;

    private TolmoSelectMode selectMode;
    private SceneObject equipAnchor = null!;
    private Mopple? equipTolmo;
    private SceneObject listRoot = null!;
    private TolmoListUI tolmoListUI = null!;
    private Label descLabel = null!;
    private SceneObject releaseButton = null!;
    private SceneObject? closeButton;
    private Action? releaseCallBack;

    public override bool Closeable => true;

    public TolmoListUI List => tolmoListUI;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        if (param is not { Length: > 0 })
        {
            DebugLogger.LogError("Need Param!!");
            CloseSelf();
            return;
        }

        if (param[0] is TolmoSelectMode mode)
            selectMode = mode;
        else if (param[0] is int number)
            selectMode = (TolmoSelectMode)number;

        if (selectMode != TolmoSelectMode.LEVEL_UP_RESOURCE)
            tolmoListUI.UpdateTolmoList(selectMode, GetParameter<List<Tolmo>>(1, param));
        else if (param.Length >= 3)
            tolmoListUI.UpdateTolmoList(selectMode, GetParameter<List<Tolmo>>(1, param), GetParameter<List<Goods>>(2, param));

        UpdateUIPosition();
        UpdateDescText();
        ShowEquipMopple();

        // The frame that builds and fills the list draws it while still clear.
        Show(withAnimation: false);
    }

    public override void GetRefObject()
    {
        equipAnchor = Get("Equip");
        listRoot = Get("ListSeat/List");
        tolmoListUI = listRoot.GetComponent<TolmoListUI>();
        descLabel = Get<Label>("DescSeat/Desc");
        releaseButton = Get("Release");
        closeButton = Find("Close");
    }

    public override void CloseByButton()
    {
        releaseCallBack?.Invoke();
        SceneManager.instance.HideLayer();
    }

    public void SetEquipAction(Action<string> action) => tolmoListUI.SetEquipCallBack(action);

    public void SetLevelupItemSelectCallBack(Action<MoppleLevelUpMaterialInfo> action) => tolmoListUI.SetLevelupItemSelectCallBack(action);

    public void SetReleaseCallback(Action action) => releaseCallBack = action;

    private void UpdateUIPosition()
    {
        var resource = selectMode == TolmoSelectMode.LEVEL_UP_RESOURCE;
        releaseButton.SetActive(resource);
        closeButton?.SetActive(!resource);
        if (!resource)
            return;

        descLabel.Object.LocalXY = new Vector2(0, -440);
        listRoot.LocalXY = new Vector2(0, 80);
        ReseatFrame(MovedFrameHeight, MovedFrameY, ribbon: "Title");
    }

    private void UpdateDescText()
    {
        descLabel.SetActive(selectMode != TolmoSelectMode.NONE);
        if (selectMode != TolmoSelectMode.NONE)
            descLabel.Text = Localization.Get(string.Format(CultureInfo.InvariantCulture, "Text.Desc.TolmoSelectMode.{0}", selectMode));
    }

    private void ShowEquipMopple()
    {
        equipAnchor.SetActive(selectMode == TolmoSelectMode.EQUIP);
        if (selectMode != TolmoSelectMode.EQUIP || equipTolmo != null)
            return;

        equipTolmo = Mopple.Create(TolmoInspector.instance.GetEquippedUserTolmo()?.petId, equipAnchor.Get("Figure"));
        if (equipTolmo == null)
            return;

        equipTolmo.SetSortingLayer(SortingLayerName);
        equipTolmo.SetSortingOrder(SortingOrderMax + FigureOrderAbove);
    }
}
