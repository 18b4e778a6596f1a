namespace Pimbel;

/// <summary>A multiple draw: its Mopples are revealed one after another, in rows of two with its extra goods.</summary>
public sealed class Reward_MultiMopple : CharacterRewardView
{
    private const float RevealStepSeconds = 4;
    private const float ButtonY = -555;
    private const float ColumnX = 178;
    private const float RowStep = 500;
    private const float LowestRowY = -170;
    private const int RowsThatFit = 2;

    /// <summary>The cells in the order in which they are revealed.</summary>
    private readonly List<Reward_MultiMopple_Animation> cs = [];

    public override IEnumerator Show()
    {
        SetActive(true);
        rewardWindow.HideRewardFrom();
        rewardWindow.ShowButtons(RewardWindow.RewardWindowButton.None);
        foreach (var (index, cell) in cs.Index())
        {
            if (!cell.isNewObject)
                cs[index - 1].SetActive(false);
            cell.Show();
            yield return Wait.Seconds(RevealStepSeconds);
        }

        yield return ShowBonus();
        yield return Mileage.Play();
        OfferAnotherDraw(ButtonY);
    }

    protected override bool Fill(object? reward)
    {
        if (reward is not MoppleGachaRewardWindowParam { Mopples: { } drawn } draw)
            return false;

        param = draw;
        Mileage.Prepare(draw);

        // Copies of one Mopple share a place, and come after those that were drawn once.
        var mopples = drawn.GroupBy(pet => pet.moppleId).OrderBy(copies => copies.Count() > 1).ToList();
        var goodsList = draw.goods ?? [];
        var places = mopples.Count + goodsList.Count;
        foreach (var (index, copies) in mopples.Index())
            AddMopples(copies, place: mopples.Count - 1 - index, places);
        foreach (var (index, goods) in goodsList.Index())
            AddCell("_item", places - 1 - index, places).GetComponent<RewardGoodsCell>().Show(goods, withName: true, withAmount: true);

        CollectionStaticData.instance.UpdateRewardState();
        return true;
    }

    private void AddMopples(IEnumerable<UserPet> copies, int place, int places)
    {
        foreach (var (index, pet) in copies.OrderBy(pet => pet.level).Index())
        {
            var cell = AddCell("_mopple", place, places).GetComponent<Reward_MultiMopple_Animation>();
            cell.SetActive(false);
            cell.isNewObject = index == 0;
            cell.Initialize(pet);
            cs.Add(cell);
        }
    }

    /// <summary>Places are counted from the lower right. With more rows than fit, everything is drawn smaller.</summary>
    private SceneObject AddCell(string template, int place, int places)
    {
        var rows = (places + 1) / 2;
        var shrink = Math.Min(1, (float)RowsThatFit / rows);
        var isAlone = place == places - 1 && places % 2 == 1;

        var cell = Get(template).Clone(Get("cells"));
        cell.LocalX = isAlone ? 0 : place % 2 == 0 ? ColumnX : -ColumnX;
        cell.LocalY = rows == 1 ? 0 : LowestRowY + RowStep * (shrink * (place / 2) - (1 - shrink) / 2);
        cell.LocalScale *= new Vector3(shrink, shrink, 1);
        cell.SetActive(true);
        return cell;
    }
}
