/*
 * Walks a shop's products in order, skips those whose inner product is null, and gives each of the
 * rest a card in a copied row. A small card leaves its row half full for the next one, and a large
 * card closes it. The cards come back in product order, while the table lays out the rows later.
 */
namespace Pimbel;

/// <summary>Fills its table with a shop's cards: a large one to a row, or two small ones.</summary>
public sealed class CardRows : Component
{
    // Bound by the template.
    private SceneObject row = null!;
    private Template card = null!;

    public List<OneStoreShopItem> Fill(OneStoreLayer? layer, OneStoreShop shop, Action<OneStoreProduct> onClickBuy)
    {
        List<OneStoreShopItem> items = [];
        SceneObject? halfFull = null;
        var rowCount = 0;
        for (var index = 0; index < shop.products.Count; index++)
        {
            var product = shop.products[index];
            if (product.product is null)
                continue;

            // Small, small, large, small lands in rows 0, 0, 1 and 2, because only two
            // neighbouring small cards share a row.
            var col = product.smallPanel && halfFull != null ? 1 : 0;
            var home = col == 1 ? halfFull! : AddRow(rowCount++);
            halfFull = product.smallPanel && col == 0 ? home : null;

            var item = card.Instantiate(home).GetComponent<OneStoreShopItem>();
            item.Object.Name = $"{index}_{product.Id}";
            item.Initialize(layer, col, shop, product, onClickBuy);
            items.Add(item);
        }

        GetComponent<Table>().RepositionLater();
        return items;
    }

    private SceneObject AddRow(int number)
    {
        var added = PimbelUtils.CopyObject(row);
        added.Name = $"{number}";
        return added;
    }
}
