namespace Pimbel;

/// <summary>The sale that a reply brings in place of what was asked.</summary>
internal sealed class ReplySale : IReplySale
{
    public ConditionalSale? Of(Result reply) => reply.Shop().conditionalSale;
}
