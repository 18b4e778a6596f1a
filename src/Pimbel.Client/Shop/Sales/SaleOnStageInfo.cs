namespace Pimbel;

/// <summary>The sale that a stage's details bring, offered once the stage's information shows.</summary>
internal sealed class SaleOnStageInfo : IStageInfoPart
{
    public void Offer(StageInfoLayer info)
    {
        if (info.Detail.Shop().conditionalSale is { } sale)
            Notices.Raise(new ConditionalSaleOffered(sale));
    }
}
