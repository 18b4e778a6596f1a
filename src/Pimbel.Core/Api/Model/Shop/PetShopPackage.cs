namespace Pimbel;

/// <summary>A pack that yields a Tolmo.</summary>
public class PetShopPackage
{
    public string? id { get; set; }
    public PetSummonType petSummonType { get; set; }
    public TolmoType petType { get; set; }
}

public enum PetSummonType
{
    TOLMO_SHOP_TS001 = 1,
}
