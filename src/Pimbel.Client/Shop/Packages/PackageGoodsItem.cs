/*
 * Builds one group of a package card: a character, a pack, goods or a frame. The base class
 * creates the contents and switches the template's parts; the frame and seasonal subclasses choose
 * scales and offer an Initialize overload for each kind of content. An overload first stores or
 * creates its contents and then calls Initialize with a ProductType, which ends in ShowParts. That
 * order is needed because ShowParts reads HasHelp, which depends on the stored pack, frame or box
 * goods. OnClickHelp later opens a window from the same fields.
 */
using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>
/// One group of a package's contents on a frame or seasonal card: a character, a pack, some goods or a frame. Its help button tells
/// what the pack, the frame or the boxes hold.
/// </summary>
public abstract class PackageGoodsItem : Component
{
    private const float FirstActionDelay = 1;
    private const float ShortestRest = 4;
    private const float LongestRest = 6;

    /// <summary>The upper bounds of the first four pictures of a heap of gems; more than the last gets the fifth.</summary>
    private static readonly int[] GemTiers = [1, 50, 100, 500, 1000];

    protected Mopple? moppleObject;
    protected SpecialShopPackageMopplePackProduct? mopplePack;
    protected Sprite? gradeSprite;
    protected GoodsType boxGoodsType;
    /// <summary>
    /// Filled by the seasonal overload that takes random boxes. While it is empty, help falls
    /// through to the pack or the frame.
    /// </summary>
    protected List<Goods> boxGoods = [];

    public Mopple? MoppleObject => moppleObject;

    public SpecialShopPackageMopplePackProduct? MopplePack => mopplePack;

    public IReadOnlyList<Goods> BoxGoods => boxGoods;

    protected abstract float MoppleScale { get; }

    protected abstract float GradeScale { get; }

    protected abstract bool HasHelp { get; }

    /// <summary>Which of the tier pictures "0" to "4" shows a heap of so many gems.</summary>
    public static int GemTierOf(int amount)
    {
        // The comparison starts at the second entry, so the bounds in use are 50, 100, 500 and
        // 1000. An amount of 50 gives 0, 51 gives 1, 1000 gives 3, and 1001 passes the loop and
        // gives 4.
        for (var j = 0; j < GemTiers.Length - 1; j++)
        {
            if (GemTiers[j + 1] >= amount)
                return j;
        }

        return GemTiers.Length - 1;
    }

    public void MoppleAciton()
    {
        // Stopping the running loop first keeps a repeated call from leaving two loops that both
        // move the character.
        StopRoutine(nameof(DoAction));
        if (moppleObject != null && Object.ActiveInTree)
            StartRoutine(DoAction());
    }

    public virtual void OnClickHelp()
    {
        // Box contents take precedence over a pack. The goods type's number selects the three
        // texts, so type 7 would read "Text.Item.7.Name" and its two box descriptions.
        if (boxGoods.Count > 0)
        {
            var id = (int)boxGoodsType;
            var layer = SceneManager.instance.ShowLayer<GoodsListPopupLayer>(nameof(GoodsListPopupLayer));
            layer?.Initialize(
                Localization.Get(string.Format("Text.Item.{0}.Name", id)),
                Localization.Get(string.Format("Text.Item.{0}.Desc.Box1", id)),
                Localization.Get(string.Format("Text.Item.{0}.Desc.Box2", id)),
                [.. boxGoods]);
        }
        else if (mopplePack is not null)
        {
            SceneManager.instance.ShowLayer(nameof(MopplePackageInfoLayer), param: [mopplePack]);
        }
    }

    /// <summary>
    /// Call once the contents are stored, as HasHelp is evaluated here. The flags come from one
    /// ProductType, so at most one of the four kinds is on.
    /// </summary>
    protected void ShowParts(bool goods, bool pack, bool frame, bool mopple)
    {
        this.ShowPart("items", goods);
        this.ShowPart("mopplepack", pack);
        this.ShowPart("frame", frame);
        this.ShowPart("help", HasHelp);
        gradeSprite = Get<Sprite>("GradeSprite");
        gradeSprite.Object.SetActive(mopple);
        Object.SetActive(true);
        // The loop starts after 1 second and rests 4 to 6 seconds before acting, so the first
        // movement comes about 5 to 7 seconds after the group is shown.
        if (mopple)
            CallLater(MoppleAciton, FirstActionDelay);
    }

    protected void ShowMopple(string? id)
    {
        CreateMopple(id);
        gradeSprite = Get<Sprite>("GradeSprite");
        gradeSprite.ShowStars(PetInspector.instance.GetGradeSpriteName(id, useMoppleGradeFive: true), GradeScale);
    }

    /// <summary>
    /// Replaces the character of an earlier call. A null or empty id just removes it and leaves
    /// moppleObject null.
    /// </summary>
    protected void CreateMopple(string? id)
    {
        moppleObject?.Object.Destroy();
        moppleObject = null;
        if (string.IsNullOrEmpty(id))
            return;

        if ((moppleObject = Mopple.Create(id, Get("p"))) is { } shown)
        {
            shown.Scale = MoppleScale;
            shown.ChangePivotPoint(false);
        }

        this.ShowPart("limit", PetInspector.instance.GetMoppleMeta(id) is { type: MOPPLE_TYPE.LIMITED });
    }

    protected void CreateMopplePack(SpecialShopPackageMopplePackProduct? pack)
    {
        mopplePack = pack;
        // The pack's picture is named by its id in upper case, invariant so that the device's
        // language cannot change the letters.
        Get<Sprite>("mopplepack").SpriteName = pack?.id?.ToUpperInvariant();
    }

    /// <param name="copyScale">The scale of each goods for one goods and for more.</param>
    protected void CreateItems(List<Goods>? goods, float copyScale, float amountScale, int? perRow)
    {
        if (goods is not { Count: > 0 })
            return;

        // The first item serves as a hidden template; the visible ones are clones beside it under
        // the same parent.
        var template = Get("items/1");
        template.SetActive(false);
        foreach (var one in goods)
        {
            var copy = template.Clone(template.Parent);
            copy.Name = $"{one.goodsType}";
            // Gems that are the sole goods get a heap picture in place of the icon. A lone 300
            // gems shows picture "2"; gems among other goods use the ordinary icon.
            var gemHeap = goods.Count == 1 && one.goodsType == DIAMOND;
            copy.SetPartsActive(!gemHeap, "icon");
            for (var tier = 0; tier < GemTiers.Length; tier++)
                copy.SetPartsActive(gemHeap && tier == GemTierOf(one.amount), $"{tier}");
            if (!gemHeap)
                PimbelUtils.SetGoodsSprite(one.goodsType, copy.Get<Sprite>("icon"));

            var amount = copy.Get("amount");
            // An amount of zero hides the number and leaves the picture alone.
            amount.SetActive(one.amount > 0);
            amount.SetScale(amountScale);
            amount.Get<Label>("l").Text = Readout.Amount(one.amount);
            copy.SetScale(copyScale);
            copy.SetActive(true);
        }

        var grid = Get<Grid>("items");
        // A null perRow keeps the line length that the template's grid already has.
        if (perRow is { } count)
            grid.MaxPerLine = count;
        grid.Reposition();
    }

    private IEnumerator DoAction()
    {
        while (moppleObject != null)
        {
            yield return Wait.Seconds(Rng.CosmeticRange(ShortestRest, LongestRest));
            // Checked again because the character may have been removed during the wait; the loop
            // condition then ends the routine.
            moppleObject?.DoAction();
        }
    }
}

/// <summary>A group of a frame package: the frame, the character, the pack or the goods.</summary>
public sealed class FrameShopGoodsItem : PackageGoodsItem
{
    private SceneObject? frameObject;
    private PackageFrame? frame;

    public enum ProductType
    {
        Mopple = 0,
        MopplePack = 1,
        Goods = 2,
        Frame = 3,
    }

    public PackageFrame? Frame => frame;

    protected override float MoppleScale => 0.55f;

    protected override float GradeScale => 1;

    /// <summary>
    /// Must cover the same three cases as OnClickHelp below, or the button would show with nothing
    /// to open.
    /// </summary>
    protected override bool HasHelp => frame is not null || mopplePack is not null || boxGoods.Count > 0;

    public void Initialize(ProductType kind) =>
        ShowParts(kind == ProductType.Goods, kind == ProductType.MopplePack, kind == ProductType.Frame, kind == ProductType.Mopple);

    public void Initialize(string? moppleId)
    {
        ShowMopple(moppleId);
        Initialize(ProductType.Mopple);
    }

    public void Initialize(SpecialShopPackageMopplePackProduct? pack)
    {
        CreateMopplePack(pack);
        Initialize(ProductType.MopplePack);
    }

    public void Initialize(List<Goods>? goods)
    {
        var many = goods?.Count ?? 0;
        // One goods is drawn at 0.65 and two at 0.55, one to a line; three or more shrink to 0.4,
        // two to a line. The number is enlarged by 1.5 to stay readable on the shrunken copy. A
        // null or empty list creates nothing.
        CreateItems(goods, many == 1 ? 0.65f : many == 2 ? 0.55f : 0.4f, 1.5f, many <= 2 ? 1 : 2);
        Initialize(ProductType.Goods);
    }

    public void Initialize(PackageFrame? frame)
    {
        CreateFrame(frame);
        Initialize(ProductType.Frame);
    }

    public override void OnClickHelp()
    {
        // Boxes and packs go to the base class; the frame's window is opened only when neither is
        // present, with the user's picture to show inside it.
        if (boxGoods.Count > 0 || mopplePack is not null)
            base.OnClickHelp();
        else if (frame is not null)
            SceneManager.instance.ShowLayer("FrameInfoLayer", param: [frame.id, PimbelUtils.User?.pictureUrl]);
    }

    private void CreateFrame(PackageFrame? frame)
    {
        this.frame = frame;
        // Removes the frame loaded by an earlier call, so that two do not lie over each other in
        // the same place.
        frameObject?.Destroy();
        frameObject = ProfileFrameLoader.LoadProfileFrame(frame?.id, ProfileFrameLoader.ProfileFrameType.BASIC, 1, Get<Sprite>("frame/1"));
    }
}

/// <summary>A group of a seasonal package: the character, a pack, or goods, which may be boxes whose contents its help lists.</summary>
public sealed class SeasonalShopGoodsItem : PackageGoodsItem
{
    public enum ProductType
    {
        Mopple = 0,
        MopplePack = 1,
        Goods = 2,
    }

    protected override float MoppleScale => 0.5f;

    protected override float GradeScale => 0.6f;

    protected override bool HasHelp => mopplePack is not null || boxGoods.Count > 0;

    public void Initialize(ProductType kind) =>
        ShowParts(kind == ProductType.Goods, kind == ProductType.MopplePack, frame: false, kind == ProductType.Mopple);

    public void Initialize(string? moppleId)
    {
        ShowMopple(moppleId);
        Initialize(ProductType.Mopple);
    }

    public void Initialize(List<SpecialShopPackageMopplePackProduct>? packs)
    {
        // One picture stands for the group, so the first pack is taken; a null or empty list
        // passes null on.
        CreateMopplePack(packs is [var first, ..] ? first : null);
        Initialize(ProductType.MopplePack);
    }

    public void Initialize(List<Goods>? goods)
    {
        // A single goods keeps full size. Several are drawn at 0.55 with their numbers enlarged by
        // 1.5, and the template's grid decides the line length.
        CreateItems(goods, goods?.Count == 1 ? 1 : 0.55f, goods?.Count == 1 ? 1 : 1.5f, perRow: null);
        Initialize(ProductType.Goods);
    }

    /// <summary>Boxes, whose help lists everything that the boxes of the group can yield.</summary>
    public void Initialize(List<Goods>? goods, Dictionary<string, List<Goods>>? randomBoxes)
    {
        if (goods is [var first, ..] && randomBoxes is not null)
        {
            // The first box lends its type to the help window's texts, while the contents of all
            // boxes in the group are pooled into one list.
            boxGoodsType = first.goodsType;
            foreach (var box in goods)
            {
                // The lookup key is the box type's number as text, such as "7". A box without an
                // entry, or with an empty one, adds nothing.
                if (randomBoxes.GetValueOrDefault($"{(int)box.goodsType}") is { Count: > 0 } contents)
                    boxGoods.AddRange(contents);
            }
        }

        // Comes last so that boxGoods is already filled when ShowParts decides on the help button.
        Initialize(goods);
    }
}
