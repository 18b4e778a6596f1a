/*
 * Fills the time-out window with its prices, the ad offer and the row of prizes at stake.
 * Initialize calls ShowOffer and then ShowSpecialIcons, once it knows that both products exist;
 * CloseSadly later runs LoseSpecialIcons to take the prizes away. ShowSlot and ShowAdOffer collect
 * their buttons in a shared list, which ShowOffer puts to sleep and PopButtonsIn wakes and
 * empties. The specialIcons list keeps the cloned icons from their showing until their loss.
 */
using static Pimbel.IngameSpecialIcon;

namespace Pimbel;

// What the window shows: the prices, and what the player stands to lose.
public sealed partial class TimeOverLayer
{
    /// <summary>The buttons wake late, so that a tap that was meant for the board buys nothing.</summary>
    private const float ButtonDelay = 1;

    // They show their prices from the first frame, and pop when they can be pressed.
    private const float ButtonPopSeconds = 0.3f;
    private const float AsleepScale = 0.9f;
    private const float HeightWithAd = 815;
    /// <summary>
    /// Inclusive: a boss at exactly a quarter of its health already shows the alert bar.
    /// </summary>
    private const float LowHealth = 0.25f;
    private const float IconPitch = 70;
    private const float IconMargin = 50;
    private const float IconShakeSeconds = 0.7f;
    private const float TitleGap = 8;

    // A prize's picture is drawn at its own size, shrunk by these.
    private const float IconScale = 0.6f;
    private const float EnergyIconScale = 0.4f;

    private static readonly Vector2 FirstIconPlace = new(-10, 20);

    /// <summary>
    /// Holds the buttons only while they sleep; PopButtonsIn clears it. A button that is not added
    /// before ShowOffer's loop is pressable from the start and never pops.
    /// </summary>
    private readonly List<SceneObject> buttons = [];
    private readonly List<SceneObject> specialIcons = [];

    /// <summary>The prizes on this board, each with its picture; a puzzle piece draws its own.</summary>
    private static IEnumerable<(SpecialIconType Type, string? Sprite, float Scale)> ListSpecialIcons()
    {
        var shared = SharedData.instance;
        if (MapData.instance.HasStarPouch)
            yield return (SpecialIconType.StarPouch, "item_starpack", IconScale);

        if (MapData.instance.HasMoppleBallClam)
            yield return (SpecialIconType.MoppleBallClam, "item31_bead_random", IconScale);

        // Any other box type adds no icon, so the switch's default arm can only mean bronze.
        if (shared.ingameTreasureBoxType is TreasureBoxType.GOLD or TreasureBoxType.SILVER or TreasureBoxType.BRONZE)
        {
            var box = shared.ingameTreasureBoxType switch
            {
                TreasureBoxType.GOLD => "treasurebox_gold",
                TreasureBoxType.SILVER => "treasurebox_silver",
                _ => "treasurebox_bronze",
            };
            // The cast carries the number over, so the three box values have to match in both
            // enums for Type to name the right box.
            yield return ((SpecialIconType)shared.ingameTreasureBoxType, box, IconScale);
        }

        // Index 0 is a real piece; a negative one means none. The null sprite tells
        // ShowSpecialIcons to have the piece drawn as a block, and a kind without an icon is left
        // out.
        if (shared.gameStartResult is { puzzleIndex: >= 0 } start && IStartedPiece.Running?.KindOf(start) is { } kind && PuzzleIconOf(kind) is { } piece)
            yield return (piece, null, IconScale);

        if (shared.gameStartResult is { gainTowerEnergyDrink: true })
            yield return (SpecialIconType.Energy, "item51_energycan", EnergyIconScale);
    }

    /// <summary>
    /// The answer turns on whether the board's collecting event is holding, and no running event
    /// counts as not holding. SPECIAL_DAY has an icon only while holding and SPECIAL_DAY_2 only
    /// while not; null means that no icon is shown.
    /// </summary>
    private static SpecialIconType? PuzzleIconOf(PuzzleType type) => (ICollectingOnBoard.Running is { IsHolding: true }, type) switch
    {
        (true, PuzzleType.ALPHABET) => SpecialIconType.PuzzleABC,
        (true, PuzzleType.JIGSAW or PuzzleType.JIGSAW_2) => SpecialIconType.PuzzleJigsaw,
        (true, PuzzleType.SPECIAL_DAY) or (false, PuzzleType.SPECIAL_DAY_2) => SpecialIconType.PuzzleSimple,
        _ => null,
    };

    private static void ShowAmounts(SceneObject slot, TimeExtender size, Product product)
    {
        // Only the first bundled item is shown; with none, the item part is hidden.
        var bonus = product.bundleGoods?.FirstOrDefault();
        slot.Get("display/item").SetActive(bonus);
        if (bonus)
        {
            PimbelUtils.SetGoodsSprite(bonus.goodsType, slot.Get<Sprite>("display/item/icon"));
            slot.Get<Label>("display/item/amount").Text = Readout.Amount(bonus.amount);
        }

        slot.Get<CenterAlign>("display").RecenterOnUpdate = true;
        // The bundle display and the extra time exclude each other. With 10 seconds and a bonus of
        // 5, the display goes and the label reads 15.
        slot.Get("display").SetActive(size.BonusSeconds < 1);
        slot.Get("additionalTime").SetActive(size.BonusSeconds >= 1);
        slot.Get<Label>("additionalTime/t").Text = $"{size.Seconds + size.BonusSeconds}";
    }

    /// <summary>
    /// The unused parameter lets this method serve as the OnUpdateUser handler, so the amount
    /// follows changes while the window is enabled. Without a user the label is empty.
    /// </summary>
    private void ShowDiamonds(List<PurchaseResult>? _ = null) =>
        Get<Label>("anchor/myGem/Amount").Text = $"{PimbelUtils.User?.totalDiamond:N0}";

    /// <summary>
    /// The slots and the ad must come before the loop, because they fill the list that it puts to
    /// sleep. A boss stage has one slot, with the boss's health in place of the second.
    /// </summary>
    private void ShowOffer()
    {
        ShowDiamonds();
        ShowPlea();
        ShowSlot("anchor/Body/Item1", TimeExtender.Short);
        if (isBossStage)
            ShowBossHealth();
        else
            ShowSlot("anchor/Body/Item2", TimeExtender.Long);

        if (!isBossStage)
            (StageMode.Chosen as IDressesTimeOver)?.DressTimeOver(this);

        ShowAdOffer();
        foreach (var button in buttons)
        {
            SetPressable(button, false);
            button.SetScale(AsleepScale);
        }
        CallLater(PopButtonsIn, ButtonDelay);
    }

    private void ShowPlea()
    {
        // The plea is optional: a template without the label, or a moment without a block manager,
        // leaves the text alone.
        if (Find<Label>("anchor/Body/Plea") is not { } plea || !BlockManager.IsInstanceExists)
            return;

        var map = MapData.instance;
        plea.Text = Localization.Get(TimeOverPlea.For(BlockManager.instance.RemainBlocks, map.GetRemovableBlocks(), map.RemainPhases > 0));
    }

    private void ShowSlot(string name, TimeExtender size)
    {
        // The product can't be null here, as Initialize closes the window when either size has
        // none.
        var (slot, product) = (Get(name), ProductOf(size)!);
        var buy = slot.Get("Buy");
        var isOwned = HasCoupon(size);
        // A coupon outranks a discount, so exactly one of Coupon, Sale and Normal is active. The
        // prices are written to the hidden variants too.
        var isSale = !isOwned && product.discountRate >= 1;
        buy.Get("Coupon").SetActive(isOwned);
        buy.Get("Sale").SetActive(isSale);
        buy.Get("Normal").SetActive(!isOwned && !isSale);
        buy.Get<Label>("Normal/Price").Text = Readout.Amount(product.salePrice);
        buy.Get<Label>("Sale/Price").Text = Readout.Amount(product.salePrice);
        buy.Get<Label>("Sale/OriginalPrice").Text = Readout.Amount(product.originalPrice);
        buy.Get<Label>("Sale/Tag/Rate").Text = $"{product.discountRate}%";
        buttons.Add(buy);
        if (!isBossStage)
            ShowAmounts(slot, size, product);
    }

    private void ShowBossHealth()
    {
        var ratio = BossController.instance.IngameBoss?.HPRatio ?? 0;
        Get<ProgressBar>("anchor/Body/health").Value = ratio;
        Get<ProgressBar>("anchor/Body/health_alert").Value = ratio;
        Get("anchor/Body/health_alert").SetActive(ratio <= LowHealth);
        // Rounded up, so a boss with any health left doesn't read 0%: a ratio of 0.242 shows as
        // 25%. Without a boss the ratio is 0.
        Get<Label>("anchor/Body/health/title").Text = $"{Maths.CeilToInt(ratio * 100)}%";
        Get<TextureWidget>("anchor/Body/texture").Picture = BossController.GetBossTexture(MapData.instance.BossStageInfo?.bossType);
    }

    private void ShowAdOffer()
    {
        // The offer needs an available reward, a stage without a boss, a mode that allows it and a
        // template with a place for it; if one is missing, the layout stays untouched.
        if (AdReward.GetReward(AdType.TIME_EXTENDED) is not { Available: true }
            || MapData.instance.StageDetailType == StageDetailType.BOSS
            || !StageMode.Active.OffersTimeAd
            || Find("anchor/bonusTime/1") is not { } offer)
        {
            return;
        }

        offer.SetActive(true);
        var frame = Get<Sprite>("anchor/frame/middle");
        // Both shifts must be worked out before the frame gets its new height, or the difference
        // would be 0. From a height of 700, each part moves down by 115.
        Get("anchor/myGem").LocalY -= HeightWithAd - frame.Height;
        body.Find("SpecialIcons")?.LocalY -= HeightWithAd - frame.Height;
        frame.Height = HeightWithAd;
        buttons.Add(offer.Get("ok"));
        // Prepared while the button still sleeps, ahead of the press that shows the ad.
        AdMob.instance.PrepareRewardedAD(AdType.TIME_EXTENDED);
    }

    private void PopButtonsIn()
    {
        foreach (var button in buttons)
        {
            SetPressable(button, true);
            ScaleTween.Begin(button, ButtonPopSeconds, Vector3.One).Ease = Ease.Back;
        }

        buttons.Clear();
    }

    private static void SetPressable(SceneObject button, bool pressable)
    {
        // Inactive children are included, so the hit areas under a slot's hidden price variants
        // switch as well.
        foreach (var area in button.FindAllInChildren<HitArea>(includeInactive: true))
            area.Enabled = pressable;
    }

    private void ShowSpecialIcons()
    {
        var prizes = ListSpecialIcons().ToList();
        if (prizes.Count == 0 || body.Find("SpecialIcons") is not { } row)
            return;

        row.SetActive(true);
        var box = row.Get<Sprite>("bg");
        // The box grows with the prizes: three give 70 × 3 + 50 = 260. The title is then set 8
        // beyond the box's width, to its left.
        box.Width = IconPitch * prizes.Count + IconMargin;
        row.Find("title")?.LocalX = box.Object.LocalX - box.Width - TitleGap;
        foreach (var (_, sprite, scale) in prizes)
        {
            var icon = row.Get("icon").Clone(row);
            // The count of icons placed so far is the position, so the icon joins the list only
            // afterwards. X runs -10, -80, -150, from right to left.
            icon.LocalXY = FirstIconPlace - new Vector2(IconPitch * specialIcons.Count, 0);
            icon.SetActive(true);
            specialIcons.Add(icon);

            var picture = icon.Get<Sprite>("root/p");
            picture.SpriteName = sprite;
            if (sprite != null)
                picture.UseNaturalSize();
            picture.Object.SetScale(scale);
            if (sprite == null && SharedData.instance.gameStartResult is { } start && IStartedPiece.Running?.KindOf(start) is { } kind)
                Block_Collectable.GetBlockInstance(picture.Object, kind, start.puzzleIndex, this);
        }
    }

    private IEnumerator LoseSpecialIcons()
    {
        // With nothing to lose it ends at once, without the shake's 0.7 s or the sound.
        if (specialIcons.Count == 0 || !body.Get("SpecialIcons").ActiveSelf)
            yield break;

        // The row's own scaling is finished first, so the shake doesn't play on a half-grown row.
        body.Get<ScaleTween>("SpecialIcons").SkipToEnd();
        body.Get("SpecialIcons/bg").ResetPlayTweeners();
        specialIcons.ForEach(icon => icon.Get("root").ResetPlayTweeners());
        yield return Wait.Seconds(IconShakeSeconds);

        SoundManager.instance.PlaySound("se_retry_disappear");
        foreach (var icon in specialIcons)
        {
            icon.Get("root/p").SetActive(false);
            icon.Get("root/particle").SetActive(true);
        }
    }
}
