namespace Pimbel;

/// <summary>The notices that follow an accepted invitation: the heart that every one earns, and the step that it reached.</summary>
public static class InviteNotices
{
    private const int MaxLevel = 10;

    /// <summary>The heart that every accepted invitation brings.</summary>
    public static WindowBase? ShowHeart(Action? afterwards)
    {
        List<Goods> heart = [Goods.Of(GoodsType.HEART, 1)];
        var notice = SceneManager.instance.ShowLayer(nameof(CommonRewardLayer), param:
            [Localization.Get("Text.SarvoFriend.Invite.Title"), Localization.Get("Text.SarvoFriend.Invite.Desc"), CommonRewardLayer.RewardType.Item, heart]);
        After(notice, afterwards);
        return notice;
    }

    /// <summary>What the step reached gave; a character that the player has fully raised is announced by what it gave instead.</summary>
    public static WindowBase? ShowCumulative(InviteReward? inviteReward, Action? afterwards)
    {
        if (inviteReward is null)
        {
            afterwards?.Invoke();
            return null;
        }

        var notice = SceneManager.instance.ShowLayer(nameof(CommonRewardLayer), param: Parameters(inviteReward));
        After(notice, afterwards);
        return notice;
    }

    /// <summary>The notice's parameters, by what the step gives.</summary>
    public static object?[] Parameters(InviteReward inviteReward)
    {
        var reward = inviteReward.reward;
        var count = PimbelUtils.User?.inviteCount ?? inviteReward.inviteCount;
        var title = Localization.Get("Text.SarvoFriend.Invite.Title");
        if (reward?.moppleId is { Length: > 0 } mopple && PetInspector.instance.GetLevel(mopple) != MaxLevel)
            return [title, Character(count, $"Text.Pet.{mopple}.Name"), CommonRewardLayer.RewardType.Mopple, mopple];
        if (reward?.petId is { Length: > 0 } tolmo && TolmoInspector.instance.GetLevelTolmo(tolmo) != MaxLevel)
            return [title, Character(count, $"Text.Tolmo.{tolmo}.Name"), CommonRewardLayer.RewardType.Mopple, tolmo];
        if (!string.IsNullOrEmpty(reward?.moppleId ?? reward?.petId) && inviteReward.subGoods is { } instead)
        {
            var name = Localization.Get($"Text.Item.{(int)instead.goodsType}.Name");
            var text = Localization.Format("Text.SarvoFriend.InviteEvent.Reward.Product", count, name, Readout.Amount(instead.amount));
            return [title, text, CommonRewardLayer.RewardType.Item, new List<Goods> { instead }];
        }

        List<Goods> goods = reward?.goodsList is [var first, ..] ? [first] : [];
        return [title, Localization.Get("Text.SarvoFriend.Invite.Desc"), CommonRewardLayer.RewardType.Item, goods];
    }

    private static string Character(int count, string nameKey) =>
        Localization.Format("Text.SarvoFriend.InviteEvent.Reward.Pet", count, Localization.Get(nameKey));

    // The opener goes on once it is on top again.
    private static void After(WindowBase? notice, Action? afterwards)
    {
        if (notice is null)
            afterwards?.Invoke();
        else
            notice.OnClose += () => afterwards?.Invoke();
    }
}
