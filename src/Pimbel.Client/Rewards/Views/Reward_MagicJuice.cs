namespace Pimbel;

public sealed class Reward_MagicJuice : RewardView
{
    protected override bool Fill(object? reward)
    {
        if (reward is not MagicJuiceBuff { buffId: not MagicJuiceType.None } juice)
            return false;

        // The names mark their value in a red that is meant for paper.
        var name = MagicJuice.NameOf(juice.buffId, juice).Replace("[A22508]", "[FFFFFF]");
        var desc = MagicJuice.DescriptionOf(juice.buffId, juice);
        Get<Sprite>("1/item/icon").SpriteName = $"{juice.buffId}";
        Get<Label>("1/info/name").Text = $"[FFC30E]{name}";
        Get<Label>("1/info/desc").Text = $"[FFFFFF]{desc}";
        return true;
    }
}
