namespace Pimbel.Model;

// A tower buff, as a reward view.
public partial class CommonRewardView
{
    public TowerBuffType towerBuffType { get; set; }
}
