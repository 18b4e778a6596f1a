/*
 * Fills a row of the juice shop's list and sets the lobby icon's state. MagicJuiceShopLayer clones
 * a row per juice and calls Initialize with its purchase callback, which OnClickBuy later invokes
 * with the stored juice.
 */
namespace Pimbel;

/// <summary>One juice on sale.</summary>
public sealed class MagicJuiceShopListItem : Component
{
    private const float IconScale = 0.5f;

    private MagicJuice? juice;
    private Action<MagicJuice>? onClickBuy;

    public void Initialize(int index, MagicJuice? juice, Action<MagicJuice>? callback)
    {
        (this.juice, onClickBuy) = (juice, callback);
        // The new name matters: ClearItems spares only the child called exactly "item", the
        // template, and removes the renamed clones.
        Object.Name = $"item{index}";
        // A juice without a positive price or without buff data has nothing to show, so its row is
        // hidden, though its index still counts in the alternating backgrounds.
        if (juice is not { price: > 0, magicJuiceBuff: { } buff })
        {
            SetActive(false);
            return;
        }

        SetActive(true);
        Get<Sprite>("bg_l").SpriteName = Get<Sprite>("bg_r").SpriteName =
            index % 2 == 0 ? "magicjuice_shop_item_list" : "magicjuice_shop_item_listbar";
        this.SetText("title", MagicJuice.TitleOf(juice.buffId, buff));
        this.SetText("desc", $"[836B49FF]{MagicJuice.DescriptionOf(juice.buffId, buff)}");
        this.SetText("button/c/price", Readout.Amount(juice.price));
        this.Recenter("button/c");
        Object.SetPartsActive(juice.isEvent, "icon/event", "icon/bg");

        var icon = Get<Sprite>("icon/i");
        icon.SpriteName = $"{juice.buffId}";
        icon.Object.SetScale(IconScale);
    }

    public void OnClickBuy()
    {
        if (juice is not null)
            onClickBuy?.Invoke(juice);
    }
}

/// <summary>The juice shop's icon in the lobby.</summary>
public sealed class MagicJuiceWorldIcon : Component
{
    public void Intialize(List<UserBuff>? userBuffs, bool isEvent)
    {
        Object.SetScale(1);
        this.ShowPart("Event", isEvent);
        this.ShowPart("activated", userBuffs is { Count: > 0 });
    }
}
