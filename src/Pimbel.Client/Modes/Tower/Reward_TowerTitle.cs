namespace Pimbel;

/// <summary>A title from the tower or a contest.</summary>
public sealed class Reward_TowerTitle : RewardView
{
    private const int UsualDays = 7;

    /// <summary>The badge is drawn for a profile; here it stands as large as any other reward.</summary>
    private const float BadgeScale = 2.2f;

    protected override bool Fill(object? reward)
    {
        if (reward is not GoodsType title || !PimbelUtils.IsKingContestTitle(title))
            return false;

        var days = Get<Label>("1/info/1");
        days.Text = string.Format(days.Text, TowerState.Session.season?.keepTitleDay ?? UsualDays);
        Get<Label>("1/info/name").Text = ItemTypeUtil.GetGoodsName(title);

        // The goods' own picture serves where there is no animated badge.
        var icon = Get<Sprite>("1/item/icon");
        PimbelUtils.SetGoodsSprite(title, icon);
        icon.Enabled = KingContestTitleObject.LoadTitleObject(title, BadgeScale, icon, icon.Object) == null;
        return true;
    }
}
