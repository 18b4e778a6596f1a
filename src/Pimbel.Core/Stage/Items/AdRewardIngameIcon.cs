namespace Pimbel;

/// <summary>On an item's button, while some that an ad gave are left.</summary>
public sealed class AdRewardIngameIcon : Component
{
    private Label amount = null!;

    public void Initialize(Goods g)
    {
        amount = Get<Label>("amount");
        UpdateCount(g);
    }

    public void UpdateCount(Goods g)
    {
        amount.Text = $"{g.amount}";
        if (g.amount < 1)
            Object.Destroy();
    }
}
