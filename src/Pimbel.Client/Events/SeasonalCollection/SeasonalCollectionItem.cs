/*
 * Draws one garment's cell from the MaterialCollectionResult it is given. The event's window calls
 * Initialize; the reward intro calls InitializeForReward and then IncreasePiece on the cell that
 * gains. The entry is kept by reference, so IncreasePiece also changes the caller's list. Enabling
 * the cell starts the shaking routine, which the reward intro switches off.
 */
namespace Pimbel;

/// <summary>The cell of one garment, with its count of pieces. In the event's window it gives a little shake now and then.</summary>
public sealed partial class SeasonalCollectionItem : Component
{
    private const float SideCellAlpha = 0.33f;
    private const int PulseGroup = 2;
    private const float ShakeEvery = 5;
    private const float CheckedSeconds = 1.5f;

    public MaterialCollectionType materialCollectionType;
    public float delay = 2;
    public bool shake = true;

    private MaterialCollectionResult? collectionInfo;

    /// <summary>
    /// A maximum of 0 never counts as full, or an entry without data would pass as finished with 0
    /// of 0.
    /// </summary>
    private bool IsFull => collectionInfo is { maxAmount: > 0 } info && info.amount >= info.maxAmount;

    protected override void OnEnabled() => StartRoutine(Shake());

    public void Initialize(MaterialCollectionResult? result)
    {
        collectionInfo = result;
        // A garment that the reply does not list has its cell hidden.
        SetActive(result != null);
        if (result == null)
            return;

        Find<Sprite>("icon")?.SpriteName = $"costume_{(int)materialCollectionType}";
        Get<Label>("label").Text = $"{result.amount}/{result.maxAmount}";
        Get("completed").SetActive(result.isClear);
        DrawFinishedIcon();
    }

    /// <param name="isMain">Whether this is the cell that is about to gain a piece.</param>
    public void InitializeForReward(MaterialCollectionResult? result, bool isMain)
    {
        collectionInfo = result;
        // Shake looks at this flag only after its first delay, so clearing it before then means no
        // shake at all.
        shake = false;
        Get<Sprite>("bg").Alpha = isMain ? 1 : SideCellAlpha;
        Find<Sprite>("completed/bg")?.Alpha = SideCellAlpha;
        Get("BackLight").SetActive(false);
        Refresh(collectionInfo?.amount ?? 0);
    }

    /// <summary>True when this piece completes the garment.</summary>
    public bool IncreasePiece()
    {
        // Judged before the count goes up, hence the + 1: with 4 of 5 it is true, with 3 of 5
        // false. Moved below the increment, it would report completion one piece early.
        bool full = collectionInfo is { maxAmount: > 0 } before && before.amount + 1 >= before.maxAmount;
        collectionInfo?.amount += 1;
        collectionInfo?.isClear = IsFull;
        Get("BackLight").SetActive(true);
        Object.FindComponents<ScaleTween>().Find(tween => tween.Group == PulseGroup)?.Restart();
        Refresh(collectionInfo?.amount ?? 1);
        if (full)
            StartRoutine(ShowChecked());
        return full;
    }

    private void DrawFinishedIcon() => Find<Sprite>("completed/icon")?.SpriteName = Find<Sprite>("icon")?.SpriteName;

    private void Refresh(int amount)
    {
        DrawFinishedIcon();
        Get<Label>("label").Text = $"{amount}/{collectionInfo?.maxAmount ?? 0}";
        Get("label").SetActive(!IsFull);
        Get("completed").SetActive(IsFull);
        Find("bg")?.SetActive(!IsFull);
        Find("icon")?.SetActive(!IsFull);
    }

    private IEnumerator ShowChecked()
    {
        if (Find("completed/checked") is { } check && Object.Parent is { } parent)
        {
            // The mark leaves the cell for the cell's parent, so a later run no longer finds it
            // under "completed" and only puts out the light.
            check.SetParent(parent, keepWorldPlace: true);
            check.SetScale(1);
            check.SetActive(true);
            check.FindComponent<ScaleTween>()?.Restart();
        }

        yield return Wait.Seconds(CheckedSeconds);
        Find("BackLight")?.SetActive(false);
    }

    private IEnumerator Shake()
    {
        yield return Wait.Seconds(delay);
        // Ends for good when the flag is cleared or the cell has no RotationTween; enabling the
        // cell again starts a new routine.
        while (shake && Object.FindComponents<RotationTween>().FirstOrDefault() is { } turn)
        {
            turn.Restart();
            yield return Wait.Seconds(ShakeEvery);
        }
    }
}
