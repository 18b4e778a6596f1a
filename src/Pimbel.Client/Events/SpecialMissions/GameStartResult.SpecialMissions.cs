namespace Pimbel.Model;

// The special missions that this play counts towards.
public partial class GameStartResult
{
    public List<SpecialMission>? specialMissions { get; set; }
}
