/*
 * Shows the running buffs in the shop's row of slots, each with its icon, remaining time and
 * description on click. MagicJuiceShopLayer calls SetBuff and then Pop on each slot; the order
 * counts, because the pop ends in ShowHex, which reads the stored buff. OnUpdate then counts
 * seconds and reports an expired buff through onTime, which the layer uses to fetch fresh data.
 */
using static Pimbel.MagicJuiceType;

namespace Pimbel;

/// <summary>Marks the row of the three slots.</summary>
public sealed class MagicJuiceShopSlots : Component;

/// <summary>Shows one running buff and counts it down. The slots share one description, which stands beside their row.</summary>
public sealed class MagicJuiceShopSlot : Component
{
    private const float IconScale = 0.6f;
    private const float PopSeconds = 0.2f;
    private const float SparkleDelay = 1;
    private const float DescriptionY = 302;
    private const string DescriptionSound = "mission_ranking_post_open";

    // Bound by the template.
    private Label buffName = null!;

    private UserBuff? buff;
    private Action? onTime;
    private float updateTime;
    private bool downed;
    private bool initialized;

    private enum BottleType
    {
        A = 0,
        B = 1,
    }

    /// <summary>
    /// Found two levels up, outside the slots, so SetBuff on any slot closes the panel whichever
    /// slot opened it.
    /// </summary>
    private SceneObject Description => Object.Parent!.Parent!.Get("desc");

    private float DescriptionX => Object.Name switch
    {
        "1" => 27,
        "2" => 177,
        _ => -36,
    };

    /// <param name="onTime">Runs once a second from when the buff is over until the slot is given another, or none.</param>
    public void SetBuff(UserBuff? buff, Action? onTime)
    {
        // Compared before the field is overwritten, so a sound plays only when the slot fills or
        // empties, not when one buff replaces another.
        var (wasFull, isFull) = (this.buff is not null, buff is not null);
        if (wasFull != isFull)
            SoundManager.instance.PlaySound(isFull ? "magic_juice_equip" : "magic_juice_hide");

        (this.buff, this.onTime, updateTime) = (buff, onTime, 0);
        Object.SetPartsActive(isFull, "icon", "buff");
        this.ShowPart("icon_bg", BottleOf(buff) is not null);
        this.ShowPart("waiting", !isFull);
        Description.SetActive(false);
        if (buff is null)
            return;

        Get<Sprite>("icon").SpriteName = $"{buff.buffId}";
        Get("icon").SetScale(IconScale);
        Get<Sprite>("icon_bg").SpriteName = BottleOf(buff) == BottleType.A ? "magicjuice_shop_on_itembg1" : "magicjuice_shop_on_itembg2";
        UpdateBuffName();
    }

    public void UpdateBuffName()
    {
        if (buff is null)
            return;

        buffName.Text = buff.buffId == EASY_CROWN_MODE
            ? Localization.Get("남은 횟수 : 1")
            : PimbelUtils.TimeSpanToString(TimeSpan.FromSeconds(buff.RemainSeconds));
    }

    /// <summary>Raises or lowers the slot, later the further along the row it is.</summary>
    public void Pop(int index, bool up) => StartRoutine(cPop(index, up));

    /// <summary>
    /// Waits a frame, then plays the tweens forward for a buff or in reverse for none. Parts 1 to 3
    /// appear a second after the rest but are hidden without that delay.
    /// </summary>
    public IEnumerator ShowHex(bool enabled)
    {
        yield return null;

        this.ShowPart("icon");
        this.ShowPart("icon_bg", buff is null || BottleOf(buff) is not null);
        this.ShowPart("4", enabled);
        Play(Get<ScaleTween>("icon"), enabled);
        Play(Get<AlphaTween>("icon"), enabled);
        Play(Get<AlphaTween>("icon_bg"), enabled);
        Play(Get<ScaleTween>("4"), enabled);
        if (enabled)
            yield return Wait.Seconds(SparkleDelay);

        Object.SetPartsActive(enabled, "1", "2", "3");
    }

    /// <summary>
    /// Clicking another filled slot while the panel is open only changes its text and place,
    /// without a sound; an empty slot closes it.
    /// </summary>
    public void OnClickSlot()
    {
        var panel = Description;
        var effect = buff?.magicJuiceBuff;
        if (panel.ActiveSelf != (effect is not null))
            SoundManager.instance.PlaySound(DescriptionSound);

        panel.SetActive(effect is not null);
        if (buff is null || effect is null)
            return;

        panel.Get<Label>("title").Text = MagicJuice.TitleOf(buff.buffId, effect);
        panel.Get<Label>("desc").Text = MagicJuice.DescriptionOf(buff.buffId, effect);
        panel.LocalXY = new Vector2(DescriptionX, DescriptionY);
    }

    public void CloseDescription()
    {
        SoundManager.instance.PlaySound(DescriptionSound);
        Description.SetActive(false);
    }

    protected override void OnEnabled()
    {
        if (!initialized)
            StartRoutine(ShowHex(buff is not null));
        initialized = true;
    }

    protected override void OnUpdate()
    {
        // The timer advances only while the buff has a positive remainSeconds, since the first
        // test short-circuits the addition.
        if (buff is not { remainSeconds: > 0 } || (updateTime += GameTime.Delta) < 1)
            return;

        // Taking off one second instead of resetting keeps the remainder: 1.02 leaves 0.02, so the
        // count does not drift.
        updateTime--;
        UpdateBuffName();
        if (!buff.OK)
            onTime?.Invoke();
    }

    /// <summary>
    /// The first arm must stay first, or the juices without a bottle would fall into one of the two
    /// ranges below.
    /// </summary>
    private static BottleType? BottleOf(UserBuff? buff) => buff?.buffId switch
    {
        null or None or (>= REDUCE_CHARGE_HEART_AUTOGEN_TIME and <= MISSION_RANKING_TROPHY_PLUS_4) => null,
        <= EASY_CROWN_MODE => BottleType.A,
        _ => BottleType.B,
    };

    private static void Play(Tween tween, bool forward)
    {
        if (forward)
            tween.PlayForward();
        else
            tween.PlayReverse();
    }

    /// <summary>
    /// Slot 0 moves at once, slot 1 after 0.2 seconds and slot 2 after 0.4.
    /// </summary>
    private IEnumerator cPop(int index, bool up)
    {
        yield return Wait.Seconds(PopSeconds * index);
        Play(GetComponent<PositionTween>(), up);
        yield return Wait.Seconds(PopSeconds);

        // The field holds the direction of the last finished pop and starts false, so repeating a
        // direction, or lowering a slot that was never raised, is silent.
        if (downed != up)
            SoundManager.instance.PlaySound("magic_juice_slot");
        downed = up;
        yield return ShowHex(buff is not null);
    }
}
