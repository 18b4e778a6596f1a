namespace Pimbel;

/// <summary>A medal for the first three places and a number for the rest. Rank 0 shows nothing.</summary>
public sealed class RankTag : Component
{
    private static readonly string[] Medals = ["s_rank_ranking_1st", "s_rank_ranking_2nd", "s_rank_ranking_3rd"];

    public void Init(int rank)
    {
        var rankLabel = Get<Label>("RankLabel");
        rankLabel.Text = $"{rank}";
        rankLabel.SetActive(rank > Medals.Length);
        Get("RankLabelBgSprite").SetActive(rank > Medals.Length);

        var medal = Medals.ElementAtOrDefault(rank - 1);
        var rankTagSprite = Get<Sprite>("RankTagSprite");
        rankTagSprite.SetActive(medal != null);
        if (medal != null)
            rankTagSprite.SpriteName = medal;
    }
}
