/*
 * Shows the goods it is given as a centred row of icons and amounts, and on closing passes the
 * lobby and review event it kept to GateOpening.HandBack.
 */
namespace Pimbel.World;

/// <summary>Lists what opening a gate gave. Parameters: the lobby, the store-review event, and the goods.</summary>
public sealed class OpenGateCompleteLayer : WindowBase
{
    private const float RestingY = -120;
    private const float FirstCellShift = 65;
    private const float CellStep = 120;

    // Bound by the template.
    private SceneObject[] items = [];

    private WorldInitializer? worldInitializer;
    private Event? marketReviewEvent;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Object.LocalY = RestingY;
        worldInitializer = GetParameter<WorldInitializer>(0, param);
        marketReviewEvent = GetParameter<Event>(1, param);

        SoundManager.instance.PlaySound(GateOpening.Fanfare);
        // A missing list counts as empty, and goods beyond the number of bound cells are dropped,
        // so LayOut's index stays within items.
        LayOut([.. (GetParameter<List<Goods>>(2, param) ?? []).Take(items.Length)]);
        Show();
    }

    public void Close() => GateOpening.HandBack(this, worldInitializer, marketReviewEvent);

    private void LayOut(List<Goods> gateOpenReward)
    {
        foreach (var (index, goods) in gateOpenReward.Index())
        {
            var cell = items[index];
            cell.SetActive(true);
            // The row starts further left the more goods there are: one stands at 0, two at -65
            // and 55.
            cell.LocalXY = new Vector2(index * CellStep - (gateOpenReward.Count - 1) * FirstCellShift, 0);
            PimbelUtils.SetGoodsSprite(goods.goodsType, cell.Get<Sprite>("Icon"));
            cell.Get<Label>("Amount").Text = $"x{Readout.Amount(goods.amount)}";
        }
    }
}
