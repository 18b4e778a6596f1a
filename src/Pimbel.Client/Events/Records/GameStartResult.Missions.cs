namespace Pimbel.Model;

// TODO(special-missions): the special missions that this play counts towards, kept here until they have a folder of their own.
public partial class GameStartResult
{
    public List<SpecialMission>? specialMissions { get; set; }
}
