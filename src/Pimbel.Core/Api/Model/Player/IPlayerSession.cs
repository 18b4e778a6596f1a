namespace Pimbel.Model;

/// <summary>What the player's record reads of the session that holds it: the client's last stage and the bonus stage's gauge.</summary>
public interface IPlayerSession
{
    int lastStageNum { get; }

    Goods? moppleSpinCoupon { get; }

    BonusStageInfo? bonusStageInfo { get; }

    int dailyHeartMileage { get; }

    int bonusStageCount { get; }
}
