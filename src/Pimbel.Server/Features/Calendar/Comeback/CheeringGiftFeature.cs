namespace Pimbel.Server.Calendar;

/// <summary>A cheering gift that waits for the player's next lobby.</summary>
public sealed class CheeringGift : IPlayerSection
{
    public Reward? Pending { get; set; }
}

/// <summary>
/// The cheering gift: a gift laid aside for the player is paid at the next world request, which tells the lobby of it once. A player who
/// comes back after a week or more away is cheered with a heart; the popup in the lobby shows it.
/// </summary>
public sealed class CheeringGiftFeature : Feature
{
    private const int DaysAwayToCheer = 7;

    public override void Register(FeatureSetup on)
    {
        on.Event<LoggedIn>((call, login) =>
        {
            if (login.IsFirstToday && login.DaysAway >= DaysAwayToCheer && !call.Section<Membership>().IsGuest)
            {
                call.Section<CheeringGift>().Pending ??= Reward.Of(GoodsKind.HEART, 1);
            }
        });
        on.Reply<LobbyOpened>((call, _) => new { masterHeartGiftGoods = Pay(call) });
        on.Preset("cheering-gift", Preset.AtStage(20).With(call => call.Section<CheeringGift>().Pending = Reward.Of(GoodsKind.HEART, 1)));
    }

    private static object? Pay(Call call)
    {
        var gift = call.Section<CheeringGift>();
        if (gift.Pending is not { } reward)
        {
            return null;
        }

        gift.Pending = null;
        call.Grant(reward);
        return reward.ToGoods();
    }
}
