/*
 * Builds the reward display and plays the steps that reveal it. SetRewardBox turns RewardSources
 * into the summary's groups and into commonIcons, the row's icons, which are left waiting. The
 * reveal then calls ShowRewardEffect, the three pouch steps and RubLamp in turn, and these look up
 * their icons in commonIcons and set them off as the trails land. SetPouches has to come before
 * those steps, because the star and coin steps go by which pouches are active. Lamp goods keep
 * icons of their own, marked by a tag, and are never added to the totals.
 */
using static Pimbel.Model.GoodsType;

namespace Pimbel;

// The rewards: one row of totals, a summary of where they came from, and the pouches whose contents fly into the row.
public sealed partial class ResultClearLayer
{
    private const string LampTag = "QuibOfLamp";
    private const float SummaryHeight = 462;
    private const float SummaryHeightWithTower = 523;
    private const float GoodsPictureScale = 0.8f;
    private const float SummaryAmountScale = 1.6f;
    private const int RoomyRowIcons = 5;

    private const float PouchBeat = 0.2f;
    private const float StarPouchOpenSeconds = 0.5f;
    private const float PouchFlightSeconds = 0.6f;
    private const float LampOpenSeconds = 2;
    private const float LampFlightSeconds = 0.5f;
    private const float RevealSeconds = 0.5f;

    private static readonly Vector2 SummaryAmountPlace = new(92, 0);

    private readonly List<IngameResultRewardIcon> commonIcons = [];

    private SceneObject RewardBox => top.Get("Frame/Reward");

    private SceneObject Pouches => top.Get("Frame/pouches");

    private SceneObject StarPouch => Pouches.Get(Map.BigStarPouch ? "starpouch2" : "starpouch");

    /// <summary>
    /// Empty and not null when there is no lamp event, so callers can count it or spread it without
    /// a check.
    /// </summary>
    private List<Goods> LampGoods => gameResult.stageClearLampQuibEventReward?.goodsList ?? [];

    public void OnClickSummaryButton() => ShowSummary(true);

    public void OnClickSummary() => ShowSummary(false);

    /// <summary>
    /// Passes null through, so a missing gift can sit in RewardSources and be dropped later with
    /// the other empty entries.
    /// </summary>
    private static Goods? GoodsOf(StageSpecialGift? gift) => gift == null ? null : Goods.Of(gift.goodsType, gift.amount);

    /// <summary>
    /// Ends after the flight's time, so the caller's next line runs as the trail lands. The trail
    /// is used up by this: whoever needs several flights from one pouch must pass a clone each
    /// time.
    /// </summary>
    private static IEnumerator Fly(SceneObject trail, SceneObject from, IngameResultRewardIcon to, float seconds)
    {
        // The trail goes as it lands, at the end of the flight's time.
        trail.AddComponent<ObjectMissile>().Fire(from.Position, to.Object.Position, seconds, () => trail.Destroy());
        yield return Wait.Seconds(seconds);
    }

    /// <summary>
    /// The summary and the row with its button take turns in the same box: showing one hides the
    /// other.
    /// </summary>
    private void ShowSummary(bool shown)
    {
        RewardBox.Get("summary").SetActive(shown);
        RewardBox.SetPartsActive(!shown, "summaryButton", "p");
    }

    /// <summary>
    /// Returns the first match. Totals stand ahead of the lamp's icons in the list, so a lamp icon
    /// is found only when the row has no total of that type. Null when the type is not in the row
    /// at all.
    /// </summary>
    private IngameResultRewardIcon? IconOf(GoodsType type) => commonIcons.Find(icon => icon.ItemType == type);

    /// <summary>
    /// Each group name is also the name of a child under "summary", so the two must change
    /// together. They do not follow the result's field names: moppleCoin goes to "pet" and petCoin
    /// to "tolmo". Nulls and zero amounts are allowed here, as SetRewardBox filters them out.
    /// </summary>
    private (string Group, Goods?[] Goods)[] RewardSources() =>
    [
        ("clear", [Goods.Of(COIN, gameResult.clearCoin + gameResult.clearGradeCoin)]),
        ("pet", [Goods.Of(COIN, gameResult.moppleCoin)]),
        ("tolmo", [Goods.Of(COIN, gameResult.petCoin)]),
        ("treasure", [Goods.Of(COIN, gameResult.treasureCoin), .. gameResult.treasureRewards ?? []]),
        ("special",
        [
            GoodsOf(gameResult.stageClearEventReward ?? gameResult.specialGift),
            .. LampGoods,
            Goods.Of(Dice, gameResult.diceCount),
            Goods.Of(COIN, gameResult.fortuneCookieCoin),
            Goods.Of(SpecialDay2, gameResult.specialDay2EventResult?.gainVal ?? 0),
        ]),
        ("crown", [GoodsOf(gameResult.crownStageClearReward)]),
        ("tower", [gameResult.gainTowerEnergyDrink]),
    ];

    private void SetRewardBox()
    {
        // False for a missing drink as well as for an amount of 0; the background grows only when
        // the tower's row is there to be seen.
        var hasDrink = gameResult.gainTowerEnergyDrink is { amount: > 0 };
        RewardBox.Get<Sprite>("summary/bg").Height = hasDrink ? SummaryHeightWithTower : SummaryHeight;
        RewardBox.Get("summary/tower").SetActive(hasDrink);

        // Keeps the types in the order they first turn up, which sets the order of the row. 50
        // coins for the clear, then 30 coins and a star from treasures, give 80 coins followed by
        // 1 star.
        var totals = new OrderedDictionary<GoodsType, int>();
        foreach (var (group, sourced) in RewardSources())
        {
            // OfType drops the nulls. A group with nothing left after this filter never reaches
            // AddToSummary, so its "none" marker is left alone.
            foreach (var goods in sourced.OfType<Goods>().Where(goods => goods is { goodsType: not NONE, amount: > 0 }))
            {
                AddToSummary(group, goods);
                // Compared by reference, not by type, so that only the lamp's own entries stay out
                // of the totals. With 50 coins for the clear and 100 from the lamp, the row gets
                // one icon of 50 and another of 100, while the summary lists both.
                if (!LampGoods.Exists(lamp => ReferenceEquals(lamp, goods)))
                    totals[goods.goodsType] = totals.GetValueOrDefault(goods.goodsType) + goods.amount;
            }
        }

        var row = RewardBox.Get<Grid>("p");
        commonIcons.AddRange(totals.Select(total => Named(CreateRewardIcon(row.Object, Goods.Of(total.Key, total.Value)))));
        foreach (var goods in LampGoods)
        {
            // The reserved effect makes ShowRewardEffect pass this icon over, and the tag is how
            // RubLamp finds it afterwards.
            var icon = Named(CreateRewardIcon(row.Object, goods));
            (icon.ReservedEffect, icon.Tag) = (true, LampTag);
            commonIcons.Add(icon);
        }

        commonIcons.ForEach(icon => icon.ShowAwaiting());
        // Up to five icons keep full size; eight are scaled to 5 / 8 = 0.625. Without the cast,
        // whole-number division would make that 0. An empty row counts as one icon and stays at
        // full size.
        var fit = Math.Min(1, (float)RoomyRowIcons / Math.Max(1, commonIcons.Count));
        row.Object.SetScale(fit);
        // Comes last because the grids can only be laid out once all icons are in them.
        RewardBox.FindAllInChildren<Grid>().ForEach(grid => grid.Reposition());
    }

    /// <summary>A star or a coin alone says nothing of what it is; the row's rewards carry their names.</summary>
    private static IngameResultRewardIcon Named(IngameResultRewardIcon icon)
    {
        var key = $"Text.Item.{(int)icon.ItemType}.Name";
        // When the icon has no such label, or the type has no text, the icon is returned as it
        // was, without a name.
        if (icon.Find<Label>("amount/goodsName") is { } name && Localization.Exists(key))
        {
            name.Text = Localization.Get(key);
            name.SetActive(true);
        }

        return icon;
    }

    private void AddToSummary(string group, Goods goods)
    {
        var icon = CreateRewardIcon(RewardBox.Get($"summary/{group}/p"), goods);
        // Shown at once, without effect: the reveal works only on commonIcons and would never wake
        // an icon of the summary.
        icon.Show(showWithEffect: false);

        // The rows are too low for an amount under its picture.
        icon.Get("amount").LocalXY = SummaryAmountPlace;
        icon.Get("amount").SetScale(SummaryAmountScale);
        RewardBox.Get($"summary/{group}/none").SetActive(false);
    }

    private IngameResultRewardIcon CreateRewardIcon(SceneObject parent, Goods goods)
    {
        var icon = RewardBox.Get("rewardIcon").Clone(parent).GetComponent<IngameResultRewardIcon>().Initizlize(1);
        icon.SetIconScale(GoodsPictureScale);
        return icon.SetItem(goods.goodsType, goods.amount);
    }

    private void SetPouches()
    {
        // Only the clear event's reward and the treasures count here. Stars from the item pouch or
        // the lamp do not bring out the star pouch, as those have openings of their own.
        var hasStars = gameResult.stageClearEventReward?.goodsType == STAR
            || gameResult.treasureRewards?.Exists(goods => goods?.goodsType == STAR) == true;
        RewardBox.Get<Label>("summary/special/title").Text =
            Localization.Get(hasStars ? "Text.Ingame.Reward.Special" : "Text.Ingame.Reward.Event");
        StarPouch.SetActive(hasStars);

        foreach (var pouches in ClientFeatures.Game.All<IClearPouches>())
            pouches.Show(Pouches, gameResult);

        Pouches.Get("itempouch").SetActive(gameResult.itemPouchReward);
        // Any other type, or no reward, gives null, which matches no picture's name, so all of
        // them are hidden.
        var content = gameResult.itemPouchReward?.goodsType switch
        {
            HINT_ITEM => "ItemHint",
            STAR => "ItemStar",
            HEART => "ItemHeart",
            LIGHTNING_ITEM => "ItemLightning",
            _ => null,
        };
        foreach (var picture in Pouches.Get("itempouch/icons").Children)
            picture.SetActive(picture.Name == content);

        Pouches.Get(LampTag).SetActive(LampGoods.Count > 0);
        // Laid out only after each pouch has been switched on or off above, so the grid works from
        // the final set.
        Pouches.GetComponent<Grid>().Reposition();
    }

    /// <summary>Stars wait for their pouch, and a lamp's coins for the lamp.</summary>
    private IEnumerator ShowRewardEffect()
    {
        // Stars are held back if either pouch will deliver them; otherwise no later step would set
        // them off and they must show now.
        var waitsForPouch = StarPouch.ActiveSelf || gameResult.itemPouchReward?.goodsType == STAR;
        var due = commonIcons.FindAll(icon => !icon.ReservedEffect && !(icon.ItemType == STAR && waitsForPouch));
        // With nothing due, both the highlight and the half-second wait are skipped.
        if (due.Count == 0)
            yield break;

        due.ForEach(icon => icon.ShowEffect());
        RewardBox.Get("highlight").SetActive(true);
        yield return Wait.Seconds(RevealSeconds);
    }

    private IEnumerator OpenStarPouch()
    {
        var pouch = StarPouch;
        if (!pouch.ActiveSelf)
            yield break;

        Sound.PlaySound("se_2missile_item");
        pouch.Get<Skeleton>("RewardStarPouchSpine").Play("starpack_open");
        yield return Wait.Seconds(StarPouchOpenSeconds);

        pouch.Get("MoppleShadow").SetActive(false);
        // Without a star icon in the row the pouch still opens, but nothing flies.
        if (IconOf(STAR) is { } icon)
        {
            Sound.PlaySound("se_starpocket_open");
            yield return Fly(pouch.Get("block_move"), pouch, icon, PouchFlightSeconds);
            icon.ShowEffect();
        }

        yield return Wait.Seconds(PouchBeat);
    }

    private IEnumerator OpenCoinPouches()
    {
        (SceneObject Pouch, int Coins)[] all =
            [(Pouches.Get("brightPouch"), gameResult.brightPouchCoin), (Pouches.Get("normalPouch"), gameResult.normalPouchCoin)];
        // The coins stay paired with their pouch, so filtering out an inactive one cannot shift
        // the amounts.
        var shown = Array.FindAll(all, entry => entry.Pouch.ActiveSelf);
        if (shown.Length == 0)
            yield break;

        Sound.PlaySound("se_2missile_item");
        if (IconOf(COIN) is { } icon)
        {
            Sound.PlaySound("se_starpocket_open");
            foreach (var (pouch, coins) in shown)
            {
                pouch.SetPartsActive(false, "PouchIcon", "Amount");
                pouch.Get("Spine").SetActive(true);
                pouch.Get<Skeleton>("Spine").Play("animaitions");
                yield return Wait.Seconds(PouchBeat);
                yield return Fly(pouch.Get("block_move"), pouch, icon, PouchFlightSeconds);
                // These coins are not among RewardSources, so the row's amount rises only as each
                // trail lands: from 50, pouches of 20 and 10 take it to 70 and then 80.
                icon.AddAmount(coins);
            }
        }

        yield return Wait.Seconds(PouchBeat);
    }

    private IEnumerator OpenItemPouch()
    {
        // Goes by the result itself and not by whether the pouch is active; a reward of type NONE
        // counts as no reward.
        if (gameResult.itemPouchReward is not { goodsType: not NONE } goods)
            yield break;

        var pouch = Pouches.Get("itempouch");
        Sound.PlaySound("se_2missile_item");
        pouch.Get("icons").SetActive(false);
        pouch.Get("Spine").SetActive(true);
        yield return Wait.Seconds(PouchBeat);

        // A trail needs an icon to land on, so a type that is not in the row only has its pouch
        // opened.
        if (IconOf(goods.goodsType) is { } icon)
        {
            yield return Fly(pouch.Get("block_move"), pouch, icon, PouchFlightSeconds);
            icon.ShowEffect();
        }

        yield return Wait.Seconds(PouchBeat);
    }

    private IEnumerator RubLamp()
    {
        if (LampGoods.Count == 0)
            yield break;

        var lamp = Pouches.Get(LampTag);
        lamp.Get<Animator>("root").Play("lampquib_reward_open");
        yield return Wait.Seconds(LampOpenSeconds);

        // FindAll returns a list of its own, so clearing tags inside the loop does not disturb it.
        // The icons go one by one: two goods take 2 seconds for the lamp to open and half a second
        // each to fly.
        foreach (var icon in commonIcons.FindAll(icon => icon.Tag == LampTag))
        {
            Sound.PlaySound("se_starpocket_open");
            // Cloned for each icon, because Fly destroys the trail on landing and the next icon
            // would have none.
            yield return Fly(lamp.Get("block_move").Clone(lamp), lamp, icon, LampFlightSeconds);
            icon.ShowEffect();
            icon.Tag = null;
        }
    }
}
