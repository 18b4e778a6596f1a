namespace Pimbel.Model;

/// <summary>The item machine's products, the single turn first and then the bundle, and its state.</summary>
public sealed class ItemGachaApiResult : ApiResult
{
    public List<Product>? products { get; set; }
    public ItemGachaInfo? gachaEvent { get; set; }
}

/// <summary>What a paid turn gave. The state is left out, so the screen asks for it again.</summary>
public sealed class ItemGachaPurchaseApiResult : ApiResult
{
    public List<PurchaseResult>? purchaseResults { get; set; }
    public ItemGachaInfo? gachaEvent { get; set; }
}
