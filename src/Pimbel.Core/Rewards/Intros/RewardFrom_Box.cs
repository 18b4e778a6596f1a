/*
 * Plays the opening of a box, then hands over to the reward window. Prepare turns the parameter
 * into a box type and its Art, Initialize chooses between the box's own title and a new ribbon,
 * and Show runs OpenByItself or OpenOnTap, hides the intro and calls ShowReward. Show may run only
 * after Prepare has accepted a box, since art is set nowhere else.
 */
using static Pimbel.RewardWindow;

namespace Pimbel;

/// <summary>
/// A box that opens: on a tap for the explorers' and the quest world's, by itself for coins, stars and gems.
/// Given the name of one of its titles in place of a box, it is only a banner above the view.
/// </summary>
public sealed class RewardFrom_Box : RewardIntro
{
    private const string Titles = "titles";
    private const float OneShotSeconds = 1.8f;

    private Art art = null!;
    private bool newTitleUsed;

    /// <summary>
    /// A new ribbon replaces the box's own titles, so then there is none to keep.
    /// </summary>
    protected override string? KeptTitle => newTitleUsed ? null : Titles;

    public override IRewardFrom? Initialize(RewardWindow rewardWindow, object? reward, TitleRibbonType titleRibbonType, string? titleText)
    {
        if (base.Initialize(rewardWindow, reward, titleRibbonType, titleText) is null)
            return null;

        newTitleUsed = titleRibbonType != TitleRibbonType.NONE;
        Get(Titles).SetActive(!newTitleUsed);
        TitleRibbon.ShowNew(Object, titleRibbonType, titleText);
        return this;
    }

    public override IEnumerator Show()
    {
        AppearLocked();
        // The chosen routine runs to its end before the intro hides and the reward shows.
        yield return art.OneShot is { } animation ? OpenByItself(animation) : OpenOnTap();
        Hide();
        rewardWindow.ShowReward();
    }

    protected override bool Prepare(object? parameter)
    {
        var boxType = parameter switch
        {
            BoxType type => type,
            GoodsType goods => GetBoxTypeByGoodsType(goods),
            _ => BoxType.None,
        };
        if (boxType != BoxType.None)
        {
            art = ArtOf(boxType);
            ChooseTitle(art.Title);
            return true;
        }

        // The object is switched on after Hide so that the banner can be seen; the false below
        // then says that there is no opening to play.
        if (parameter is string banner)
        {
            ChooseTitle(banner);
            Hide();
            SetActive(true);
        }

        return false;
    }

    /// <summary>
    /// Gives each box either a Skin or a OneShot, which decides how it opens: Coin2 takes title 2
    /// and plays coin_box_2 by itself. A type without a case opens on a tap, with the bronze quest
    /// skin.
    /// </summary>
    private static Art ArtOf(BoxType type) => type switch
    {
        BoxType.ExplorerBronze => new("1", Skin: "ce_box_bronze"),
        BoxType.ExplorerSilver => new("1", Skin: "ce_box_silver"),
        BoxType.ExplorerGold => new("1", Skin: "ce_box_gold"),
        BoxType.QuestBronze => new("3", Skin: "qw_box_bronze"),
        BoxType.QuestSilver => new("3", Skin: "qw_box_silver"),
        BoxType.QuestGold => new("3", Skin: "qw_box_gold"),
        BoxType.Coin1 => new("2", OneShot: "coin_box_1"),
        BoxType.Coin2 => new("2", OneShot: "coin_box_2"),
        BoxType.Coin3 => new("2", OneShot: "coin_box_3"),
        BoxType.Star1 => new("2", OneShot: "star_box_1"),
        BoxType.Star2 => new("2", OneShot: "star_box_2"),
        BoxType.Star3 => new("2", OneShot: "star_box_3"),
        BoxType.Diamond => new("2", OneShot: "gem_box_4"),
        _ => new("2", Skin: "qw_box_bronze"),
    };

    private void ChooseTitle(string name)
    {
        // A name that matches no title hides them all.
        foreach (var title in Get(Titles).Children)
            title.SetActive(title.Name == name);
    }

    private IEnumerator OpenByItself(string animation)
    {
        var box = Get<Skeleton>("spine_box2");
        box.SetActive(true);
        box.Play(animation);
        PlaySound("se_random_box");
        // The wait is fixed and not tied to the animation's end, so an animation longer than 1.8
        // seconds would be cut short by the reward.
        yield return Wait.Seconds(OneShotSeconds);
    }

    private IEnumerator OpenOnTap()
    {
        var box = Get<Skeleton>("spine");
        box.SetActive(true);
        box.Skin = art.Skin;
        // Set before the box plays, so that the star event finds its handler.
        box.On("particle_star", () => Get("end_particle").SetActive(true));
        LoopSection.Play(box, "normal");
        PlaySound("se_item_get");
        yield return WaitForTapAnywhere();

        box.Play("open");
        PlaySound("se_random_box");
        // Here the animation gives the moment: the reward waits for this event, not for a fixed
        // time.
        yield return box.WaitForEvent("appearance_reward/text/button");
    }

    private sealed record Art(string Title, string? Skin = null, string? OneShot = null);
}
