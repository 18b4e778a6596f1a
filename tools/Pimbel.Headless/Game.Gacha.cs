using Pimbel.Tutorial;

namespace Pimbel.Headless;

public sealed partial class Game
{
    private const string GachaWalkthrough = "GachaTutorial";

    /// <summary>Whether the first draw's walkthrough stands over the lobby, waiting for its next tap.</summary>
    public bool IsWalkingThroughTheFirstDraw => Find(GachaWalkthrough) is { ActiveInTree: true };

    /// <summary>Follows the first draw's walkthrough by its copies of the buttons, as a new player would, until it has gone.</summary>
    public Game FollowGachaWalkthrough()
    {
        WaitUntil(() => CanTap($"{GachaWalkthrough}/1/Copy/MoppleGacha"), 20, "the walkthrough's first step");
        Tap($"{GachaWalkthrough}/1/Copy/MoppleGacha").WaitForLayer<MoppleGachaLayer>();
        if (TopLayer is SimpleTutorialLayer)
            TapThroughTutorial();

        Tap($"{GachaWalkthrough}/2/Copy/PremiumGachaButton").WaitForLayer<MoppleGachaConfirmLayer>();
        Tap($"{GachaWalkthrough}/3/Copy/Ok").WaitForLayer<MoppleMachineLayer>();
        Tap($"{GachaWalkthrough}/4/Copy/ok/Ok");
        Tap($"{GachaWalkthrough}/5/Copy/CloseButton");
        return WaitUntil(() => !IsWalkingThroughTheFirstDraw && !LayerNames.Contains(nameof(MoppleGachaLayer)), 20, "the walk to end");
    }
}
