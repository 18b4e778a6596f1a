/*
 * Shows the last cleared and the active stage with the player's Mopple, which acts after two
 * seconds, before the button is offered.
 */
namespace Pimbel;

/// <summary>The player's Mopple leaps from the stage that was passed to the next.</summary>
public sealed class Reward_StagePass : RewardView
{
    private const float LeapSeconds = 2;

    private Mopple? moppleObject;

    /// <summary>
    /// Hiding leaves the view standing, unlike the base class's fade; it goes when Destroy is
    /// called.
    /// </summary>
    public override void Hide() { }

    protected override bool Fill(object? reward)
    {
        moppleObject = Mopple.CreateUserPet(Get("c/c"));
        Get<Label>("stage/p/l").Text = $"{PimbelUtils.User?.maxClearedStage}";
        Get<Label>("stage/a/l").Text = $"{PimbelUtils.User?.activeStage}";
        Notices.Raise(new StagePassRewardShown(Get("c/dice")));
        return true;
    }

    protected override IEnumerator Perform()
    {
        yield return Wait.Seconds(LeapSeconds);
        moppleObject?.DoAction();
    }
}
