/*
 * Runs the dock's chest as a chain of delayed calls: StartIdlePlay books the first peep,
 * PlayTreasure starts the animation if the icon is visible, and the animation books the next peep
 * at its end. The entries are looked up on each use, and a missing one is skipped.
 */
namespace Pimbel;

// The treasures' button in the dock, whose chest peeps open now and then.
public sealed partial class Menu
{
    private const float FirstPeepSeconds = 2;
    private const float PeepSeconds = 10;
    private const float LidSeconds = 0.3f;
    private const float LightStepSeconds = 0.1f;

    private SceneObject? treasureIcon => FindEntry($"{BottomDock}/Treasure/Icon");

    private SceneObject? treasureLightTop => FindEntry($"{BottomDock}/Treasure/LightTop");

    private SceneObject? treasureLightBottom => FindEntry($"{BottomDock}/Treasure/LightBottom");

    public void ShowTreasureMain() => Open(MopplesLayerName.TREASURE_MAIN);

    partial void StartIdlePlay() => CallLater(PlayTreasure, FirstPeepSeconds);

    private void PlayTreasure()
    {
        if (treasureIcon is { ActiveInTree: true })
            StartRoutine(PlayTreasureAnim());
    }

    private IEnumerator PlayTreasureAnim()
    {
        if (treasureIcon?.FindComponent<SpriteAnimation>() is { } lid)
        {
            lid.Enabled = true;
            lid.Restart();
        }

        yield return Wait.Seconds(LidSeconds);
        treasureLightBottom?.SetActive(true);
        yield return Wait.Seconds(LightStepSeconds);
        treasureLightTop?.SetActive(true);
        yield return Wait.Seconds(LidSeconds);
        treasureLightTop?.SetActive(false);
        yield return Wait.Seconds(LightStepSeconds);
        treasureLightBottom?.SetActive(false);
        // Booked only after the lights are out, so peeps in this chain do not overlap. The waits
        // add up to 0.8 seconds, which puts the starts about 10.8 seconds apart.
        CallLater(PlayTreasure, PeepSeconds);
    }
}
