/*
 * Fills one entry of the lucky event, be it a podium place, a ranking row or a winner's cell. Both
 * UpdateItem overloads first call Bind, which looks up just the parts that rankItemType calls for,
 * and then show the profile. Parts that were not bound stay null and are skipped, which is how one
 * class serves all three layouts.
 */
namespace Pimbel;

/// <summary>A row of the lucky event's ranking, or a cell of its winners.</summary>
public sealed class QuestWorldLuckyEventRankIem : Component
{
    public enum RankItemType
    {
        RANK_PODIUM = 0,
        RANK_DEFAULT = 1,
        LUCKY_WINNER = 2,
    }

    /// <summary>
    /// Has to be right before the first UpdateItem, since Bind reads it once. A component newly
    /// added in code starts at 0, RANK_PODIUM.
    /// </summary>
    public RankItemType rankItemType;

    private bool bound;
    private Sprite? rankSprite;
    private GoodsItemUI? goodsItem;
    private Label? rankLabel;
    private SceneObject? divideObjectLeft, divideObjectBottom;
    private BaseProfileUI? profile;

    public GameFriend? Shown { get; private set; }

    private void Bind()
    {
        if (bound)
            return;

        bound = true;
        profile = Object.FindInChildren<BaseProfileUI>();
        switch (rankItemType)
        {
            case RankItemType.RANK_PODIUM:
                rankSprite = Object.Find<Sprite>("RankSprite");
                goodsItem = Object.Find<GoodsItemUI>("GoodsItem");
                break;
            case RankItemType.RANK_DEFAULT:
                rankLabel = Object.Find<Label>("RankLabel");
                divideObjectLeft = Object.Find("DivideObjectLeft");
                break;
            case RankItemType.LUCKY_WINNER:
                divideObjectBottom = Object.Find("DivideObjectBottom");
                divideObjectLeft = Object.Find("DivideObjectLeft");
                break;
        }
    }

    public void UpdateItem(int index, QuestWorldLuckyEventRanker? ranker, Goods? rewardGoods)
    {
        Bind();
        // Without a ranker the row keeps what it showed before.
        if (ranker is null)
            return;

        Show(ranker.profile);
        if (goodsItem != null && rewardGoods is not null)
            goodsItem.Initialize(rewardGoods);
        rankLabel?.Text = Localization.Format("Text.Rank.Prefix", ranker.rank);
        divideObjectLeft?.SetActive(index > 0);
    }

    public void UpdateItem(int index, GameFriend? winner)
    {
        Bind();
        Show(winner);
        // Cells 0 and 1 form the first column, which needs no line on its left.
        divideObjectLeft?.SetActive(index > 1);
        // Even indexes are the upper cells of a column, so the line falls between the two.
        divideObjectBottom?.SetActive(index % 2 == 0);
    }

    private void Show(GameFriend? friend)
    {
        Shown = friend;
        profile?.UpdateProfile(friend);
    }
}
