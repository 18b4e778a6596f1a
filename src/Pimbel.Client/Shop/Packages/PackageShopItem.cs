/*
 * Shows one package as a card in the character package shop and keeps the product behind it.
 * PackageShopLayer clones the card and calls Init, which looks up the parts, writes the texts,
 * lays out the stars and ties the card to its page dot. The card doesn't draw its own price:
 * UpdatePrice passes the product back to the layer, whose buy button, limit and timer serve all
 * the cards. Init must therefore run before the other members are of use.
 */
namespace Pimbel.World;

/// <summary>A card of the character package shop: the package's name, what it says of itself and the range of grades it opens into.</summary>
public sealed class PackageShopItem : Component
{
    private const float StarScale = 0.8f;

    private SceneObject? pageOn;
    private Label productName = null!;
    private Label productDesc = null!;
    private CenterAlign gradeInfo = null!;
    private Grid gradeMinGrid = null!;
    private Grid gradeMaxGrid = null!;
    private SceneObject gradePerObj = null!;
    /// <summary>
    /// The star that both grids are filled from. It sits beside the grids and not in them, so
    /// MinStars and MaxStars don't count it, and it is destroyed once the copies are made.
    /// </summary>
    private SceneObject? gradeStar;
    private PackageShopLayer? packageShopLayer;
    private PackageShopProduct? packageShopProduct;
    private Sprite? packageSprite;

    public int MinStars => gradeMinGrid.Object.Children.Count(star => star.ActiveSelf);

    public int MaxStars => gradeMaxGrid.Object.Children.Count(star => star.ActiveSelf);

    public bool IsPageOn => pageOn?.ActiveSelf == true;

    public void Init(PackageShopProduct product, PackageShopLayer layer, SceneObject page)
    {
        productName = Get<Label>("Description/ItemInfo/Name");
        productDesc = Get<Label>("Description/ItemInfo/Desc");
        gradeInfo = Get<CenterAlign>("Description/ItemInfo/GradeInfo");
        gradeMinGrid = Get<Grid>("Description/ItemInfo/GradeInfo/GradeMin");
        gradeMaxGrid = Get<Grid>("Description/ItemInfo/GradeInfo/GradeMax");
        gradePerObj = Get("Description/ItemInfo/GradeInfo/Per");
        gradeStar = Find("Description/ItemInfo/GradeInfo/Star");
        packageSprite = Find<Sprite>("Item/Bundle");
        packageShopLayer = layer;
        packageShopProduct = product;

        // The texts and the sprite go by the upper-case id. The invariant casing keeps the keys
        // the same whatever the language of the device.
        var id = product.id?.ToUpperInvariant();
        pageOn = page.Find("On");
        productName.Text = Localization.Get($"Text.Item.{id}.Name");
        productDesc.Text = Localization.Get($"Text.Item.{id}.Desc");

        var (least, most) = StarRange(product.moppleSummonTypeGrades);
        if (packageSprite is not null)
            packageSprite.SpriteName = id;

        // With no template star to be found, the grids keep what they hold, so stars aren't added
        // a second time once it is gone.
        if (gradeStar is not null)
        {
            AddStars(gradeMinGrid, least);
            AddStars(gradeMaxGrid, most);
            gradeStar.Destroy();
            gradeStar = null;
        }

        gradeMinGrid.Reposition();
        gradeMaxGrid.Reposition();
        gradePerObj.SetActive(true);
        gradeInfo.Center();
        // This fills the layer's shared price panel, so while several cards are set up in turn
        // each overwrites the one before; the layer calls it again for the chosen card afterwards.
        UpdatePrice();
    }

    /// <summary>The stars of the first and of the last grade of a package; without grades, one to five.</summary>
    public static (int Least, int Most) StarRange(IReadOnlyList<MOPPLE_GRADE>? grades)
    {
        // The list patterns fail on null and on an empty list alike, so both fall back to ONE and
        // FIVE. A list of a single grade gives the same number twice. First and last go by
        // position; nothing is sorted here.
        var first = grades is [var head, ..] ? head : MOPPLE_GRADE.ONE;
        var last = grades is [.., var tail] ? tail : MOPPLE_GRADE.FIVE;
        return (PetInspector.instance.GetGradeByEnum(first), PetInspector.instance.GetGradeByEnum(last));
    }

    public void UpdatePrice()
    {
        if (packageShopLayer is not null)
            packageShopLayer.UpdatePrice(packageShopProduct);
    }

    /// <summary>
    /// Changes what UpdatePrice shows and what BuyItem will buy from now on; the name, description
    /// and stars stay as Init wrote them.
    /// </summary>
    public void UpdateProduct(PackageShopProduct product) => packageShopProduct = product;

    public PackageShopProduct? GetProduct() => packageShopProduct;

    public void PageOn() => pageOn?.SetActive(true);

    public void PageOff() => pageOn?.SetActive(false);

    private void AddStars(Grid parent, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var star = gradeStar!.Clone(parent.Object);
            star.Name = $"{i}";
            star.SetScale(StarScale);
            // Switched on explicitly, because MinStars and MaxStars count active children.
            star.SetActive(true);
        }
    }
}
