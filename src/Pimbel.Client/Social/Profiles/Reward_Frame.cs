/*
 * Fills a reward view with a profile frame and the name keyed by its id; any other reward, null
 * included, is refused with false.
 */
namespace Pimbel;

public sealed class Reward_Frame : ProfileRewardView
{
    protected override bool Fill(object? reward)
    {
        if (reward is not ProfileFrame frame)
            return false;

        var portrait = Get<Sprite>("Frame/DefaultFrameSprite");
        ProfileFrameLoader.LoadProfileFrame(frame.frameId, ProfileFrameLoader.ProfileFrameType.BASIC, 1, portrait);
        WriteName($"Text.Frame.Name.{frame.frameId}");
        return true;
    }
}
