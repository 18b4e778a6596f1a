namespace Pimbel.Model;

// What a phase holds for the tower's monsters.
public partial class PlayMapPhase
{
    public MonsterAppearanceType monster4AppearanceType { get; set; }
    public MonsterZoomInType monster4ZoomInType { get; set; }
}
