/*
 * Shows one kind of goods as an icon with an amount: coloured and bobbing when lit, grey and
 * resting at the bottom when not. Initialize must run first, since it finds the template's nodes,
 * picks the visual for the goods type and leaves the bubble unlit; SetEnable then switches the
 * state.
 */
namespace Pimbel;

/// <summary>A bubble of goods that an idle expedition can bring: lit for what the luck placed can bring, grey for the rest.</summary>
public sealed class ExploreItemBubble : Component
{
    private static readonly Color Lit = new(1, 1, 1, 1);
    private static readonly Color Unlit = new(0.5f, 0.5f, 0.5f, 1);

    public GoodsType goodsType;
    public float bottom = -35;

    private int amount;
    private float scale = 1;
    private bool enabled;
    private Sprite? itemIcon;
    private Label? amountLabel;
    private SceneObject? starMax;
    private SceneObject? diamondMax;
    private SceneObject? body;

    public bool IsLit => enabled;

    public string AmountText => amountLabel is { Object.ActiveSelf: true } shown ? shown.Text : "";

    public void Initialize(GoodsType type, int count)
    {
        goodsType = type;
        body = Find("b");
        itemIcon = Find<Sprite>("b/item");
        amountLabel = Find<Label>("b/amount");
        starMax = Find("b/star_max");
        diamondMax = Find("b/diamond_max");
        if (itemIcon is not null)
            PimbelUtils.SetGoodsSprite(type, itemIcon);
        amount = count;
        WriteAmount();
        itemIcon?.SetActive(type is not (GoodsType.DIAMOND or GoodsType.STAR));
        starMax?.SetActive(type == GoodsType.STAR);
        diamondMax?.SetActive(type == GoodsType.DIAMOND);
        Object.SetActive(true);
        SetEnable(false);
    }

    /// <summary>Only rises, so that a bubble ends with the most any bracket gives.</summary>
    public int Amount
    {
        get => amount;
        set
        {
            if (value <= amount)
                return;

            amount = value;
            WriteAmount();
        }
    }

    public int ForceAmount
    {
        set
        {
            // Zeroing first lets a smaller number past the rising-only setter: 5 after 8 is
            // accepted because it is compared with 0.
            amount = 0;
            Amount = value;
        }
    }

    public float Scale
    {
        get => scale;
        set
        {
            scale = value;
            Object.LocalScale = new Vector3(value, value, 1);
            // Scales from 0.5 to 1 map to 0 to 1, and a larger bubble bobs lower. At 0.75, s is
            // 0.5 and the bob runs from 70 to 25; at 1 it runs from 40 to 0.
            var s = Math.Clamp((value - 0.5f) / 0.5f, 0, 1);
            if (body?.FindComponent<PositionTween>() is { } bob)
                (bob.From, bob.To) = (new Vector3(0, 100 - (60 * s), 0), new Vector3(0, 50 - (50 * s), 0));
        }
    }

    public void SetEnable(bool lit)
    {
        enabled = lit;
        var visual = goodsType switch
        {
            GoodsType.DIAMOND => diamondMax,
            GoodsType.STAR => starMax,
            _ => itemIcon?.Object,
        };
        foreach (var sprite in visual?.FindAllInChildren<Sprite>() ?? [])
            sprite.Color = lit ? Lit : Unlit;

        // The bob is switched off for an unlit bubble, or it would move the body away from the
        // resting height set below.
        if (body?.FindComponent<PositionTween>() is { } bob)
            bob.Enabled = lit;
        if (!lit && body is not null)
            body.LocalY = bottom;
        WriteAmount();
    }

    private void WriteAmount()
    {
        if (amountLabel is null)
            return;

        amountLabel.Text = Localization.Format("Explore.Bubble", amount);
        // A single item shows no number, and neither does an unlit bubble, whatever its amount.
        amountLabel.SetActive(amount > 1 && enabled);
    }
}
