namespace Pimbel;

/// <summary>What was bought needs no introduction. The window has no template for a shop, so the view shows at once.</summary>
public abstract class ShopIntro : RewardIntro
{
    public override IEnumerator Show()
    {
        yield break;
    }

    protected override bool Prepare(object? parameter) => false;
}

public sealed class RewardFrom_StarShop : ShopIntro;

public sealed class RewardFrom_SpecialShop : ShopIntro;

public sealed class RewardFrom_PetShop : ShopIntro;
