/*
 * Draws one Mopple cell from a code. SetData only stores the code and UpdateData does the drawing,
 * so SetData and SetParent go first. UpdateData reads the Mopple and the user's record of it from
 * PetInspector, fits the figure and, for the shop layer, starts the production bar. It does not
 * switch the Explore, Rest, Luck and Dim marks, which the caller sets through the Show methods.
 * Bind fetches the shared child objects once, for whichever drawing method runs first.
 */
namespace Pimbel.World;

/// <summary>A Mopple's cell in the earlier hub's grid and in its selector, with its marks and, for a producer, its bar.</summary>
public sealed class GridItemPet : GridItemBase
{
    private const float FigureScale = 0.6f;
    private const float BarFull = 120;
    private const float BarRise = 100;
    private const float BarPollSeconds = 0.1f;
    /// <summary>
    /// These orders are added to the window's top sorting order, so the figure (30) lies under the
    /// marks (35) and the dim cover (40) over both. The ready particle adds 10 to the Product
    /// mark's order and so comes to 45.
    /// </summary>
    private const int FigureOrderAbove = 30;
    private const int MarksOrderAbove = 35;
    private const int DimOrderAbove = 40;
    private const int DimDepthAbove = 100;
    private const int ParticleOrderAbove = 10;

    public string bgSpriteOwn = "charater_equip_charac_back_01";
    public string bgSpriteNotOwn = "charater_equip_charac_back_02";
    public string bgSpriteActive = "charater_equip_charac_back_03";

    private string? _nPetCode;
    /// <summary>
    /// Leads ShowFigure to the window and the depth to sort by; while it is null the sorting is
    /// left alone.
    /// </summary>
    private Panel? _parentPanel;
    private Mopple? _mopple;
    private bool bound;
    private Sprite bg = null!;
    private SceneObject notEmpty = null!;
    private SceneObject empty = null!;

    public string? PetCode => _nPetCode;

    public Mopple? Figure => _mopple;

    public void SetParent(Panel? panel) => _parentPanel = panel;

    public override void SetData(object? m)
    {
        base.SetData(m);
        _nPetCode = m?.ToString();
    }

    public override void UpdateData(int whereFrom)
    {
        Bind();
        var pets = PetInspector.instance;
        if (string.IsNullOrEmpty(_nPetCode) || pets.GetMoppleMeta(_nPetCode) is not { } meta)
        {
            Empty();
            return;
        }

        var owned = pets.GetUserPet(_nPetCode);
        // Without a record whose IsPet is true, the cell shows level 1, the not-owned background
        // and the figure with Noise on.
        var hasPet = owned is { IsPet: true };
        bg.SetActive(true);
        empty.SetActive(false);
        notEmpty.SetActive(true);
        ShowFigure(hasPet);

        Get("NotEmpty/Level").SetActive(true);
        Get<Label>("NotEmpty/Level").Text = "Lv. " + (hasPet ? owned!.level.ToString(System.Globalization.CultureInfo.InvariantCulture) : "1");
        Get<Label>("NotEmpty/Name").Text = Localization.Get($"Text.Pet.{_nPetCode}.Name");
        var grade = Get<Sprite>("NotEmpty/Grade");
        grade.SpriteName = pets.GetGradeSpriteName(_nPetCode, false, true);
        grade.UseNaturalSize();

        var equipped = pets.IsWorldSlotPet(_nPetCode);
        Get("NotEmpty/Equip").SetActive(equipped);
        // Ownership is tested first, so the not-owned background wins over the active one.
        RosterArt.Show(bg, !hasPet ? bgSpriteNotOwn : equipped ? bgSpriteActive : bgSpriteOwn);

        var product = Get("NotEmpty/Product");
        // The selector passes another origin, so its cells get no bar even for a producer.
        var produces = hasPet && meta.HasProductSkill && whereFrom == (int)From.PetShopLayer;
        product.SetActive(produces);
        if (!produces)
        {
            StopRoutine(nameof(UpdateProductBar));
            return;
        }

        var icon = Get<Sprite>("NotEmpty/Product/icon");
        var goods = meta.productSkill!.GetProductGoods() switch
        {
            GoodsType.COIN => "coin",
            GoodsType.STAR => "star",
            GoodsType.HEART => "heart",
            GoodsType.ALBA_LAND_RESUME => "resume",
            _ => "",
        };
        RosterArt.Show(icon, string.Format(System.Globalization.CultureInfo.InvariantCulture, "adventure_making_{0}", goods));
        var ready = owned!.remainProductEndTime < 1;
        ShowReady(ready);
        // An inactive cell gets no running bar, so it has to be updated again once it is shown.
        if (Object.ActiveInTree)
        {
            StopRoutine(nameof(UpdateProductBar));
            StartRoutine(UpdateProductBar(owned));
        }
    }

    public IEnumerator UpdateProductBar(UserPet record)
    {
        if (record.MoppleMeta is not { HasProductSkill: true, productSkill: { } skill })
            yield break;

        // The end is fixed once from createTime, so the bar follows the clock and the waits
        // between polls do not add up to an error.
        var target = record.createTime.AddSeconds(record.remainProductEndTime);
        // Multiplied by 60 to match the seconds in remaining. A level below 1 is read as 1.
        var total = skill.GetFactor(Math.Max(1, record.level)) * 60;
        var lastSecond = -1;
        var bar = Get<Sprite>("NotEmpty/Product/bar");
        // A total of 0 skips the loop, which keeps the division from zero, and goes straight to
        // full and ready.
        while (total > 0 && target > Clock.Now)
        {
            var remaining = (target - Clock.Now).TotalSeconds;
            var second = (int)remaining % 60;
            // The loop polls ten times a second, but the height is set only when the whole second
            // changes. No second equals -1, so the first turn draws.
            if (second != lastSecond)
            {
                lastSecond = second;
                // With a total of 600 and 300 seconds left, the height is 120 - 100 * 300 / 600 =
                // 70. With the whole time left it is 20, so the bar does not start from nothing.
                bar.Height = MathF.Ceiling(BarFull - BarRise * (float)remaining / total);
            }

            yield return Wait.Seconds(BarPollSeconds);
        }

        bar.Height = BarFull;
        ShowReady(true);
    }

    public void Empty()
    {
        Bind();
        bg.SetActive(false);
        notEmpty.SetActive(false);
        empty.SetActive(false);
    }

    /// <summary>
    /// Shows a vacant cell with a background, where Empty hides everything. IsEmpty is true after
    /// either, as it looks only at NotEmpty.
    /// </summary>
    public void SetReady()
    {
        Bind();
        bg.SetActive(true);
        RosterArt.Show(bg, bgSpriteNotOwn);
        empty.SetActive(true);
        notEmpty.SetActive(false);
    }

    public bool IsEmpty() => !Get("NotEmpty").ActiveSelf;

    public void ShowExplore(bool show) => Get("NotEmpty/Explore").SetActive(show);

    public void ShowRestIcon(bool show) => Get("NotEmpty/Rest").SetActive(show);

    public void ShowLuckIcon(int luck)
    {
        var label = Get<Label>("NotEmpty/Luck");
        label.SetActive(luck > 0);
        if (luck > 0)
            label.Text = luck.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Dimming also blocks input, on the Button if there is one and on the cell itself.
    /// </summary>
    public void ShowDim(bool show)
    {
        Get("NotEmpty/Dim").SetActive(show);
        if (FindComponent<Button>() is { } button)
            button.enable = !show;
        isEnable = !show;
    }

    protected override void OnCreated()
    {
        Bind();
        Empty();
    }

    private void Bind()
    {
        if (bound)
            return;

        bound = true;
        bg = Get<Sprite>("Bg");
        notEmpty = Get("NotEmpty");
        empty = Get("Empty");
    }

    private void ShowFigure(bool hasPet)
    {
        // A cell can be given another code, so a figure that no longer matches is destroyed and
        // the field cleared for the creation below. The same code keeps its figure.
        if (_mopple != null && _mopple.code != _nPetCode)
        {
            _mopple.Object.Destroy();
            _mopple = null;
        }

        _mopple ??= Mopple.Create(_nPetCode, Get("NotEmpty/IconPet"));
        if (_mopple == null)
            return;

        _mopple.Scale = FigureScale;
        if (_parentPanel?.Object.FindInParents<WindowBase>() is { } window)
        {
            _mopple.SetSortingLayer(window.SortingLayerName);
            _mopple.SetSortingOrder(window.SortingOrderMax + FigureOrderAbove);
            foreach (var mark in new[] { "Explore", "Equip", "Product", "Rest" })
                Sort(Get<Panel>($"NotEmpty/{mark}"), window, MarksOrderAbove);
            var dim = Get<Panel>("NotEmpty/Dim");
            Sort(dim, window, DimOrderAbove);
            dim.Depth = _parentPanel.Depth + DimDepthAbove;
        }

        _mopple.Noise = !hasPet;
        _mopple.ChangePivotPoint(false);
    }

    private void ShowReady(bool ready)
    {
        if (Get("NotEmpty/Product/icon").FindComponent<ScaleTween>() is { } pulse)
            pulse.Enabled = ready;
        var particle = Get("NotEmpty/Product/particle");
        particle.SetActive(ready);
        // Reads the Product panel's order, so ShowFigure has to sort that panel first, as it does
        // in UpdateData.
        if (ready && particle.FindComponent<Visual>() is { } visual)
            visual.SortingOrder = Get<Panel>("NotEmpty/Product").SortingOrder + ParticleOrderAbove;
    }

    private static void Sort(Panel panel, WindowBase window, int above)
    {
        panel.SortingLayer = window.SortingLayerName;
        panel.SortingOrder = window.SortingOrderMax + above;
    }
}
