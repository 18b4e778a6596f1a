namespace Pimbel;

/// <summary>The header's counts of what is left to clear, and of the pairs that can be joined now.</summary>
public class IngameHeaderClearInfo : Component
{
    protected Label? labelNumberOfRemainBlocks;
    protected Label? labelNumberOfMatchPairs;
    protected CenterAlign? centerer;

    public virtual void Initialize()
    {
        labelNumberOfRemainBlocks = Find<Label>("RemainBlocks/child/text");
        labelNumberOfMatchPairs = Find<Label>("RemainMatches/text");
        centerer = Find<CenterAlign>("RemainBlocks/child");
        SetActive(true);
    }

    public virtual void UpdateNumberOfRemainBlocks(int remains)
    {
        if (!StageMode.Active.CountsTilesLeft)
            return;

        labelNumberOfRemainBlocks?.Text = $"{Math.Max(0, remains)}";
        centerer?.RecenterOnUpdate = true;
    }

    public virtual void UpdateNumberOfMatchesPairs(int remains)
    {
        labelNumberOfMatchPairs?.Text = $"{Math.Max(0, remains)}";
        centerer?.RecenterOnUpdate = true;
    }

    public virtual void NextPhase()
    {
    }

    /// <summary>For a panel that has another goal than the count of blocks.</summary>
    protected void InitializeWithPairsOnly()
    {
        labelNumberOfMatchPairs = Find<Label>("RemainMatches/child/text");
        centerer = Find<CenterAlign>("RemainMatches/child");
        SetActive(true);
    }
}
