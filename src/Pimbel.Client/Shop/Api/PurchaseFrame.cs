namespace Pimbel.Model;

/// <summary>The frame that a purchase brought, the shops' own field of a purchase's result.</summary>
public sealed class PurchaseFrame : IReplySection
{
    public ProfileFrame? userFrame { get; set; }
}

/// <summary>A purchase that brought a frame shows the frame.</summary>
internal sealed class PurchaseFrameView : IPurchaseView
{
    public CommonRewardView? ViewOf(PurchaseResult purchase) =>
        purchase.Section<PurchaseFrame>().userFrame is { } frame ? new() { frameId = frame.frameId } : null;
}

/// <summary>A start refused for want of hearts may bring the sale that the ready screen offers in its place.</summary>
internal sealed class ConditionalSaleAtStart : IStartStandIn
{
    public bool CameWith(Result reply) => reply.Shop().conditionalSale is not null;
}
