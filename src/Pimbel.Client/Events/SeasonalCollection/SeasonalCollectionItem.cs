namespace Pimbel;

/// <summary>The cell of one garment, with its count of pieces.</summary>
// TODO(events): Initialize and the idle shake, for the event's own window
public sealed partial class SeasonalCollectionItem : Component
{
    private const float SideCellAlpha = 0.33f;
    private const int PulseGroup = 2;

    public MaterialCollectionType materialCollectionType;

    private MaterialCollectionResult? collectionInfo;

    private bool IsFull => collectionInfo is { maxAmount: > 0 } info && info.amount >= info.maxAmount;

    /// <param name="isMain">Whether this is the cell that is about to gain a piece.</param>
    public void InitializeForReward(MaterialCollectionResult? result, bool isMain)
    {
        collectionInfo = result;
        Get<Sprite>("bg").Alpha = isMain ? 1 : SideCellAlpha;
        Get("BackLight").SetActive(false);
        Refresh();
    }

    /// <summary>True when this piece completes the garment.</summary>
    public bool IncreasePiece()
    {
        collectionInfo?.amount += 1;
        collectionInfo?.isClear = IsFull;
        Get("BackLight").SetActive(true);
        Object.FindComponents<ScaleTween>().Find(tween => tween.Group == PulseGroup)?.Restart();
        Refresh();
        return IsFull;
    }

    private void Refresh()
    {
        Get<Label>("label").Text = $"{collectionInfo?.amount ?? 0}/{collectionInfo?.maxAmount ?? 0}";
        Get("label").SetActive(!IsFull);
        Get("completed").SetActive(IsFull);
    }
}
