/*
 * Keeps one item button in step with the player's stock, the stage's limit, ad gifts and a
 * cooldown. Initialize finds the parts and calls UpdateStatus, which chooses between SetEnabled
 * and SetDisabled; later changes in stock show only after another call of UpdateStatus. A press is
 * passed to the footer, and only when that answers true does the button give up its doubling and
 * start to cool. OnUpdate then drains the dimmed overlay.
 */
using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>One of the four item buttons under the board: ready, cooling down, sold out or locked.</summary>
public sealed class IngameItemButton : Component
{
    private const int MostShown = 99;
    private const int UsualHintLimit = 2;
    private const float CookieDelay = 1;
    private const float CookieSeconds = 2;
    private const float LimitNoteSeconds = 3;

    private static readonly Dictionary<GoodsType, float> itemCoooldownTime = new()
    {
        [HINT_ITEM] = 1.5f,
        [SHUFFLE_ITEM] = 1.5f,
        [HAMMER_ITEM] = 1.5f,
        [MISSILE_ITEM] = 5,
    };

    /// <summary>The fortune cookie that doubles each item's first use.</summary>
    private static readonly Dictionary<GoodsType, FortuneCookieBuffType> DoublingCookies = new()
    {
        [HINT_ITEM] = FortuneCookieBuffType.HINT_ITEM_DOUBLE_EFFECT,
        [HAMMER_ITEM] = FortuneCookieBuffType.HAMMER_ITEM_DOUBLE_EFFECT,
        [MISSILE_ITEM] = FortuneCookieBuffType.MISSILE_ITEM_DOUBLE_EFFECT,
    };

    private IngameFooter? parentFooter;
    private GoodsType goodsType;

    private SceneObject count = null!;
    private Label countLabel = null!;
    private SceneObject itemOver99 = null!;
    private Sprite dimIconSprite = null!;
    private SceneObject shopPlusSprite = null!;
    private SceneObject lockSprite = null!;
    private SceneObject double_Icon = null!;
    private HintBoostIngameIcon? hintBoostIngameIcon;
    private AdRewardIngameIcon? adRewardIngameIcon;

    private bool isEnabled;
    /// <summary>
    /// Handed to the footer with each press, and cleared by the first one that it accepts.
    /// </summary>
    private bool doubleBuff;

    /// <summary>Locked by the uses that one stage allows, though some are left.</summary>
    private bool lockedByLimit;

    /// <summary>Uses allowed in one stage; 0 for any number.</summary>
    private int limitAmount;

    private float cooldownTime;
    /// <summary>
    /// Counts down in seconds and may end slightly below zero, which IsCooling takes as over.
    /// </summary>
    private float cooldownLeft;

    public bool IsCooling => cooldownLeft > 0;

    private static SharedData Shared => SharedData.instance;

    /// <summary>
    /// Looked up anew on each read, so it follows the shared list; null without a list or an entry
    /// for this item.
    /// </summary>
    private Goods? FromAds => Shared.adRewardGoods?.Find(goods => goods.goodsType == goodsType);

    public IngameItemButton Initialize(IngameFooter parentFooter, GoodsType goodsType, int remains)
    {
        this.parentFooter = parentFooter;
        this.goodsType = goodsType;
        // An item missing from the table cools for one second.
        cooldownTime = itemCoooldownTime.GetValueOrDefault(goodsType, 1);
        limitAmount = goodsType == HINT_ITEM ? HintLimit() : 0;

        FindParts();
        // Badges have to exist before UpdateStatus below, which may recount or remove the ad badge
        // and switch the hint badge to its disabled look.
        AddBadges();
        UiListener.Of(Object).OnDown = onPressButton;
        UpdateStatus(remains);

        // Only the player's own stock counts here: with none left, an ad's gift alone does not
        // bring the doubling.
        doubleBuff = remains > 0
            && DoublingCookies.TryGetValue(goodsType, out var cookie)
            && IFortuneCookieOfPlay.OfThisPlay == cookie;
        if (doubleBuff)
            StartRoutine(ShowFortuneCookie());
        return this;
    }

    /// <param name="remains">The player's own stock, without what ads have given for this stage.</param>
    public void UpdateStatus(int remains)
    {
        var countRemains = Math.Max(0, remains);
        SetCountLabel(countRemains);
        UpdateAdBadge();

        var fromAds = FromAds?.amount ?? 0;
        // What is left from ads is taken off the uses. With a limit of 2, two uses and one ad hint
        // left give 2 - 1 = 1, so the button stays open; three uses and none left give 3, which
        // closes it.
        var isOverLimit = limitAmount > 0 && BoardController.instance.GetItemAmountUsed(goodsType) - fromAds >= limitAmount;
        var wasLockedByLimit = lockedByLimit;
        lockedByLimit = false;
        // Without a user the comparison is false, so the stage lock is passed over and the stock
        // decides.
        if (PimbelUtils.User?.activeStage < Shared.GetUseItemOepnStage(goodsType))
        {
            SetDisabled(buyable: false);
        }
        else if (isOverLimit || countRemains + fromAds < 1)
        {
            SetDisabled(buyable: goodsType != HINT_ITEM);
            // Only hints have a limit, so only they get here. With nothing left at all the button
            // is just used up, and no note is due.
            lockedByLimit = isOverLimit && countRemains + fromAds > 0;
            // Shown on the change into the lock, so that further updates do not restart the note.
            if (lockedByLimit && !wasLockedByLimit)
                ShowLimitNote();
        }
        else
        {
            SetEnabled();
        }
    }

    protected override void OnUpdate()
    {
        // The cooldown stands still, overlay included, while the board is not playing.
        if (!IsCooling || !BoardController.instance.IsPlaying)
            return;

        cooldownLeft -= GameTime.Delta;
        dimIconSprite.FillAmount = Maths.Clamp01(cooldownLeft / cooldownTime);
    }

    private static int HintLimit()
    {
        // The mode's limit goes before a raised one. A 0 from it is passed on too, and means any
        // number.
        if (StageMode.Active is IOwnClock { HintLimit: { } ofMode })
            return ofMode;
        return Shared.raisedHintLimit > 0 ? Shared.raisedHintLimit : UsualHintLimit;
    }

    private void FindParts()
    {
        count = Get("Count");
        countLabel = Get<Label>("Count/Label");
        itemOver99 = Get("Count/99+");
        dimIconSprite = Get<Sprite>("Icon_disabled");
        shopPlusSprite = Get("Plus");
        lockSprite = Get("Lock");
        double_Icon = Get("Double");
        dimIconSprite.FillAmount = 0;
        dimIconSprite.SetActive(true);
    }

    private void AddBadges()
    {
        if (goodsType == HINT_ITEM && Shared.raisedHintLimit > UsualHintLimit)
        {
            hintBoostIngameIcon = AddBadge<HintBoostIngameIcon>();
            hintBoostIngameIcon?.Initialize();
        }

        if (FromAds is { } goods)
        {
            adRewardIngameIcon = AddBadge<AdRewardIngameIcon>();
            adRewardIngameIcon?.Initialize(goods);
        }
    }

    private T? AddBadge<T>() where T : Component =>
        AssetBundleManager.instance.Instantiate<T>(ASSET_BUNDLES._3_3, Object);

    private void UpdateAdBadge()
    {
        if (FromAds is { } goods)
            adRewardIngameIcon?.UpdateCount(goods);
        else
            RemoveAdBadge();
    }

    private void RemoveAdBadge()
    {
        // Clearing the field as well makes a second call harmless, as when UpdateAdBadge and
        // SetDisabled both remove the badge in one update.
        adRewardIngameIcon?.Object.Destroy();
        adRewardIngameIcon = null;
    }

    private void SetCountLabel(int amount)
    {
        countLabel.Text = $"{Math.Min(amount, MostShown)}";
        // 99 shows as a plain number; from 100 on the label stays at 99 and the extra mark
        // appears.
        itemOver99.SetActive(amount > MostShown);
    }

    private void SetEnabled()
    {
        isEnabled = true;
        // An update during the cooldown must leave the overlay alone, or the button would look
        // ready while presses are still refused.
        if (!IsCooling)
            dimIconSprite.FillAmount = 0;
        shopPlusSprite.SetActive(false);
        lockSprite.SetActive(false);
        count.SetActive(true);
    }

    /// <param name="buyable">The button goes on taking presses, which then lead to an offer.</param>
    private void SetDisabled(bool buyable)
    {
        isEnabled = buyable;
        // Ends a running cooldown, which would otherwise refuse the press that leads to the offer.
        cooldownLeft = 0;
        dimIconSprite.FillAmount = buyable ? 0 : 1;
        shopPlusSprite.SetActive(buyable);
        lockSprite.SetActive(!buyable);
        count.SetActive(false);
        if (!buyable)
            hintBoostIngameIcon?.Disabled();
        RemoveAdBadge();
    }

    private void ShowLimitNote()
    {
        var note = Get("LimitNote");
        note.Get<Label>("Balloon/Label").Text = Localization.Format("Text.Ingame.HintLimit", limitAmount);
        // Off and on again, so that whatever starts with the note's activation starts over even if
        // it is already showing.
        note.SetActive(false);
        note.SetActive(true);
        // An earlier call would hide the renewed note too soon: pressed again after two seconds,
        // it would last only one more.
        CancelCall(nameof(HideLimitNote));
        CallLater(HideLimitNote, LimitNoteSeconds);
    }

    private void HideLimitNote() => Get("LimitNote").SetActive(false);

    // On the way down: there is no time to wait for the finger to lift.
    private void onPressButton()
    {
        // A button locked this way is also not enabled, so the press ends below after showing the
        // note.
        if (lockedByLimit)
            ShowLimitNote();

        // The footer is asked last, so a cooling or locked button never reaches it. A refusal, or
        // no footer, keeps the doubling for the next press.
        if (IsCooling || !isEnabled || parentFooter?.OnClickItemButton(goodsType, doubleBuff) != true)
            return;

        doubleBuff = false;
        double_Icon.SetActive(false);
        Get("Icon").ResetPlayTweeners();
        // Read again because the status may have changed during the footer's call; a button locked
        // by then gets no cooldown.
        if (isEnabled)
            StartCooling();
    }

    private void StartCooling()
    {
        cooldownLeft = cooldownTime;
        dimIconSprite.FillAmount = 1;
    }

    private IEnumerator ShowFortuneCookie()
    {
        var fortuneCookie = Get("FortuneCookie");
        yield return Wait.Seconds(CookieDelay);

        fortuneCookie.SetActive(true);
        yield return Wait.Seconds(CookieSeconds);

        fortuneCookie.SetActive(false);
        // Three seconds have passed by now. If the doubled use was already spent in them, the icon
        // stays hidden.
        double_Icon.SetActive(doubleBuff);
    }
}
