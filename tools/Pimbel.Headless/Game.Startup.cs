namespace Pimbel.Headless;

public sealed partial class Game
{
    private void BootToLobby()
    {
        // TODO(startup): SkipFirstRunPrompts, BootToFirstScene, tap through the intro, and wait until the lobby takes input.
        BootBare();
    }
}
