namespace Pimbel;

/// <summary>The tower's help popup.</summary>
// TODO(modes): the layer itself
public partial class TowerInfoLayer
{
    public enum InfoType
    {
        None = 0,
        ExpeditionGrade = 1,
        Exhausted = 2,
        ExpeditionSkill = 3,
        RandomJuice = 4,
        ScoreBuff = 5,
        TimeBuff = 6,
    }
}
