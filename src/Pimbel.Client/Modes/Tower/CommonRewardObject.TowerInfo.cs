namespace Pimbel;

// The tower's window behind a reward's info button: what a random juice or a tower buff does.
public sealed partial class CommonRewardObject
{
    private partial (string? Layer, object?[] Parameters) TowerInfoPopup() => (nameof(TowerInfoLayer), [
        (rewardType, subject) switch
        {
            (CommonRewardType.MagicJuice, _) => TowerInfoLayer.InfoType.RandomJuice,
            (_, CommonRewardView { towerBuffType: TowerBuffType.TIME_PLUS }) => TowerInfoLayer.InfoType.TimeBuff,
            _ => TowerInfoLayer.InfoType.ScoreBuff,
        },
    ]);
}
