namespace Pimbel.Model;

// The tower buff that a grant gave.
public partial class CommonRewardResult
{
    public TowerBuff? towerBuff { get; set; }
}
