namespace Pimbel.Model;

/// <summary>What a phase of a stage holds for the tower's monsters.</summary>
public sealed class TowerPhase : IReplySection
{
    public MonsterAppearanceType monster4AppearanceType { get; set; }
    public MonsterZoomInType monster4ZoomInType { get; set; }
}

/// <summary>The tower buff that a grant gave.</summary>
public sealed class TowerGrant : IReplySection
{
    public TowerBuff? towerBuff { get; set; }
}

/// <summary>A tower buff, as a reward view.</summary>
public sealed class TowerRewardView : IReplySection
{
    public TowerBuffType towerBuffType { get; set; }
}

/// <summary>The tower's ways to its sections of the shared records.</summary>
public static class TowerSections
{
    public static TowerPhase Tower(this PlayMapPhase phase) => phase.Section<TowerPhase>();

    public static TowerGrant Tower(this CommonRewardResult grant) => grant.Section<TowerGrant>();

    public static TowerRewardView Tower(this CommonRewardView view) => view.Section<TowerRewardView>();
}
