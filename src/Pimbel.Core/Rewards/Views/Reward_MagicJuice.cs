/*
 * Shows the icon, name and description of a juice buff, and refuses any other reward or a buff of
 * kind None.
 */
namespace Pimbel;

public sealed class Reward_MagicJuice : RewardView
{
    protected override bool Fill(object? reward)
    {
        if (reward is not MagicJuiceBuff { buffId: not MagicJuiceType.None } juice)
            return false;

        Get<Sprite>("1/item/icon").SpriteName = $"{juice.buffId}";
        Get<Label>("1/info/name").Text = $"[FFC30E]{MagicJuice.NameOf(juice.buffId, juice)}";
        Get<Label>("1/info/desc").Text = $"[FFFFFF]{MagicJuice.DescriptionOf(juice.buffId, juice)}";
        return true;
    }
}
