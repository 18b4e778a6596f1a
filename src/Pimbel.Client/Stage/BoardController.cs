namespace Pimbel;

/// <summary>Runs one stage.</summary>
// TODO(stage): the stage
public partial class BoardController : SceneSingleton<BoardController>
{
    public bool IsPlaying => false;

    public void InitializeBoard() { }

    public bool Pause() => false;
}
