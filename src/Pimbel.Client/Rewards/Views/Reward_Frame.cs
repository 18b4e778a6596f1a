/*
 * Shows a profile frame's picture and name by its id; Fill returns false for a reward of another
 * type.
 */
namespace Pimbel;

public sealed class Reward_Frame : ProfileRewardView
{
    protected override bool Fill(object? reward)
    {
        if (reward is not ProfileFrame frame)
            return false;

        ProfileFrameLoader.LoadProfileFrame(frame.frameId, ProfileFrameLoader.ProfileFrameType.BASIC, 1, Get<Sprite>("Frame/DefaultFrameSprite"));
        WriteName($"Text.Frame.Name.{frame.frameId}");
        return true;
    }
}
