/*
 * Shows one kind of experience Quib from the goods passed as the first parameter. Initialize reads
 * the goods, fills the window through UpdateQuibInfo and only then shows it. The widgets come from
 * GetRefObject, which has to run before that.
 */
using System.Globalization;

namespace Pimbel;

/// <summary>What an experience Quib is, how many the player has, and what it gives. Parameter: the goods.</summary>
public sealed class ExpQuibInfoLayer : WindowBase
{
    private static readonly Color Missing = new(0, 0, 0, 44 / 255f);

    public Goods? quibGoods;
    public Label nameLabel = null!;
    public Sprite gradeSprite = null!;
    public Label expDescLabel = null!;
    public GoodsItemUI goodsItemUI = null!;

    public override bool Closeable => true;

    public override void GetRefObject()
    {
        nameLabel = Get<Label>("Info/NameLabel");
        gradeSprite = Get<Sprite>("Info/GradeSprite");
        expDescLabel = Get<Label>("Info/ExpDescLabel");
        goodsItemUI = Get<GoodsItemUI>("Info/GoodsItemUI");
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        quibGoods = GetParameter<Goods>(0, param);
        // Without goods there is nothing to fill in, so the window closes without being shown.
        if (quibGoods is null)
        {
            CloseSelf();
            return;
        }

        UpdateQuibInfo();
        Show();
    }

    /// <summary>
    /// Needs quibGoods set. The number of the goods type picks both texts: 110 reads
    /// Text.Item.110.Name and Text.Item.110.Desc.
    /// </summary>
    public void UpdateQuibInfo()
    {
        var goods = quibGoods!;
        var type = (int)goods.goodsType;
        nameLabel.Text = Localization.Get($"Text.Item.{type}.Name");
        gradeSprite.SpriteName = PimbelUtils.GetGradeSpriteName(PimbelUtils.GetExpQuibGradeInt(goods.goodsType), false);
        gradeSprite.UseNaturalSize();
        expDescLabel.Text = Localization.Get(string.Format(CultureInfo.InvariantCulture, "Text.Item.{0}.Desc", type));
        goodsItemUI.Initialize(goods, false);
        // An amount of 0 turns the icon into a faint black shape, at about 17% opacity; white is
        // set otherwise, so a refresh can undo it.
        goodsItemUI.iconSprite?.Color = goods.amount < 1 ? Missing : Color.White;
    }

    public override void CloseByButton() => CloseSelf();
}
