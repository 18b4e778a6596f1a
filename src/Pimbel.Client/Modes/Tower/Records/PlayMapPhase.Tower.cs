namespace Pimbel.Model;

// What a phase holds for the tower's monsters and the whale's bombs.
public partial class PlayMapPhase
{
    public WaterBombType[]? waterBombTypes { get; set; }
    public MonsterAppearanceType monster4AppearanceType { get; set; }
    public MonsterZoomInType monster4ZoomInType { get; set; }
}
