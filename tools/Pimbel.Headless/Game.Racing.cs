namespace Pimbel.Headless;

// The race.
public sealed partial class Game
{
    /// <summary>Clears so many stages from where the player stands, through any gate on the way, and comes back to the lobby.</summary>
    public Game PlayStagesOfRace(int stages)
    {
        for (var i = 0; i < stages; i++)
        {
            Server.Edit(call =>
            {
                if (call.Player.Progress.IsAtGate())
                    call.Player.Progress.OpenGate();
            });
            StageResultBook.NoteForMap(PlayStage(Server.Player.ActiveStage).SolveBoard().WaitForStageResult());
            Stage.MoveToWorld();

            // As a player would, the lobby's popups and its opening are let finish: what they leave undone would play out in a later visit.
            WaitForScene(Constant.SCENE_NAME_WORLD).WaitForLobby();
        }

        return this;
    }
}
