/*
 * Rolls by repeating one short tween: each time it ends, OnRollEnded swaps the picture and
 * restarts it with a new length. Initialize must come first, since it finds the parts and hooks
 * OnRollEnded to the tween. ShowRolling starts the loop, and ShowResult merely leaves a
 * reservation, which the next roll end picks up to show the final picture, play the result tween
 * and flash.
 */
namespace Pimbel;

/// <summary>One reel of the coin world's slot machine: it rolls through the machine's prizes until it is told where to stop.</summary>
public sealed class QuibWorldSlotItem : Component
{
    /// <summary>The picture of a reel that stops on no prize, so that a loss never shows three of a kind.</summary>
    public const string MissSprite = "quibworld_slot_miss";

    private const float ShortestRoll = 0.15f;
    private const float LongestRoll = 0.3f;
    private const float FlashAt = 0.7f;
    private const int IntroGroup = 0;
    private const int RollingGroup = 1;
    private const int ResultGroup = 2;

    private Sprite? itemSprite;
    private Skeleton? slotSpine;
    private PositionTween? introTween;
    private PositionTween? rollingTween;
    private PositionTween? resultTween;

    public List<Goods> rollingGoods { get; private set; } = [];

    public bool initialized { get; private set; }

    /// <summary>
    /// Kept apart from the type because NONE is itself a valid result, the miss.
    /// </summary>
    public bool resultReserved { get; private set; }

    public GoodsType resultReservedGoodsType { get; private set; }

    /// <summary>The picture that the reel shows now.</summary>
    public string? Shown => itemSprite?.SpriteName;

    public bool Stopped { get; private set; } = true;

    private void SetUp()
    {
        // Must run once: the flash is moved out of this object below, so a second lookup under it
        // would no longer find it.
        if (initialized)
            return;

        initialized = true;
        itemSprite = Find<Sprite>("ItemSprite");
        slotSpine = Find<Skeleton>("SlotSpine");
        // As a sibling of the reel, the flash keeps its place while the position tweens move the
        // reel.
        if (slotSpine != null && Object.Parent != null)
            slotSpine.Object.SetParent(Object.Parent, keepWorldPlace: true);
        var tweens = Object.FindComponents<PositionTween>();
        introTween = tweens.FirstOrDefault(tween => tween.Group == IntroGroup);
        rollingTween = tweens.FirstOrDefault(tween => tween.Group == RollingGroup);
        resultTween = tweens.FirstOrDefault(tween => tween.Group == ResultGroup);
        if (rollingTween != null)
            rollingTween.Finished = OnRollEnded;
        slotSpine?.SetActive(false);
    }

    public void Initialize(List<Goods>? rewards, int initialIndex)
    {
        SetActive(true);
        SetUp();
        if (rewards is not { Count: > 0 })
            return;

        // The list is kept, not copied. A null or empty one returns above and leaves the former
        // prizes and picture.
        rollingGoods = rewards;
        // With two prizes, the reels given 0 and 1 show those in order, while the reel given 2 has
        // none of its own and draws one at random.
        ShowGoods(initialIndex < rewards.Count ? rewards[initialIndex] : rewards[Rng.Range(0, rewards.Count)]);
    }

    public void ShowIntro() => introTween?.Restart();

    public void ShowRolling()
    {
        Stopped = false;
        if (rollingTween != null)
            rollingTween.Restart();
        else
            OnRollEnded();
    }

    /// <summary>The reel stops on a prize of this type at the end of its current roll; NONE stops it on the miss.</summary>
    public void ShowResult(GoodsType type)
    {
        resultReserved = true;
        resultReservedGoodsType = type;
    }

    private void OnRollEnded()
    {
        if (resultReserved)
        {
            // The prize list is expected to hold no NONE entry, so a reserved NONE finds nothing
            // and falls to the miss picture, as does a type that is not in the list.
            var goods = rollingGoods.Find(candidate => candidate.goodsType == resultReservedGoodsType);
            if (goods != null)
                ShowGoods(goods);
            else if (itemSprite != null)
                itemSprite.SpriteName = MissSprite;
            // Cleared here so that the next ShowRolling keeps rolling instead of stopping at its
            // first end.
            resultReserved = false;
            Stopped = true;
            resultTween?.Restart();
            // The flash comes at 70% of the result tween, for example 0.35 s into one of 0.5 s,
            // and has no delay without a tween. It plays for a miss as well.
            CallLater(Flash, FlashAt * (resultTween?.Duration ?? 0));
            return;
        }

        if (rollingGoods.Count > 0)
            ShowGoods(rollingGoods[Rng.Range(0, rollingGoods.Count)]);
        if (rollingTween != null)
        {
            // A new length for each roll, set before the restart, keeps the reels from swapping
            // pictures in step.
            rollingTween.Duration = Rng.CosmeticRange(ShortestRoll, LongestRoll);
            rollingTween.Restart();
        }
    }

    private void Flash()
    {
        if (slotSpine == null)
            return;

        slotSpine.SetActive(true);
        slotSpine.Play("animation");
        SoundManager.instance.PlaySound("se_slotmachine_check");
        StartRoutine(HideFlash());
    }

    private IEnumerator HideFlash()
    {
        if (slotSpine == null)
            yield break;
        // The flash stays visible until its animation is over; if none is current, there is
        // nothing to wait for and it is hidden.
        yield return slotSpine.Current()?.WaitUntilOver();
        slotSpine.SetActive(false);
    }

    private void ShowGoods(Goods goods)
    {
        if (itemSprite != null)
            PimbelUtils.SetGoodsSprite(goods.goodsType, itemSprite);
    }
}
