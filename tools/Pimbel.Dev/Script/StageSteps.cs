/*
 * Defines the script steps that take the running game into a numbered stage.
 */
namespace Pimbel.Headless.Dev;

internal static class StageSteps
{
    [Step("stage")]
    private static void Stage(Game game, int stage) => game.PlayStage(stage);

    [Step("enter-stage")]
    private static void EnterStage(Game game, int stage) => game.EnterStage(stage);
}
