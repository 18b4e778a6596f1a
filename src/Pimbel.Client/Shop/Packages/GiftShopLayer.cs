namespace Pimbel.World;

/// <summary>A gift shop window kept for a sale of its own. It has no screen and nothing opens it.</summary>
public sealed class GiftShopLayer : WindowBase
{
}
