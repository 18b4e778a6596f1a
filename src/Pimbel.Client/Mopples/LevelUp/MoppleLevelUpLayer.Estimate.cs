/*
 * Forecasts experience and coin cost for the materials in the slots, in parallel versions for a
 * Mopple and for a Tolmo target. A slot change enters through OnChangeSlot or OnChangeTolmoSlot,
 * which sends the summed experience to the gauge and then reprices the start button. The sums look
 * each material up in moppleExpMap or tolmoExpMap, so a material without a matching row adds
 * nothing. The MaxLevel properties add the target's own experience to the same sums and test the
 * total against its cap.
 */
namespace Pimbel;

// What the placed materials would give and cost, by the server's tables. The server prices the level-up itself; this is the forecast.
public sealed partial class MoppleLevelUpLayer
{
    private const string PricedSprite = "levelup_btn_01";
    private const string PlainSprite = "levelup_btn_02";

    private bool X2Running => expX2Event is { IsOK: true };

    /// <summary>
    /// The double event applies once, to the finished sum: rows of 100 and 250 give 350, or 700
    /// while it runs. Costs are not doubled.
    /// </summary>
    public int CalculateMaterialsExp(List<MoppleLevelUpMaterialInfo>? list)
    {
        var sum = SumMopple(list, row => row.amount);
        return X2Running ? sum << 1 : sum;
    }

    public int CalculateMaterialsTolmoExp(List<MoppleLevelUpMaterialInfo>? list)
    {
        var sum = SumTolmo(list, row => row.amount);
        return X2Running ? sum << 1 : sum;
    }

    public int CalculateCost(List<MoppleLevelUpMaterialInfo>? list) => SumMopple(list, row => row.cost);

    public int CalculateTolmoCost(List<MoppleLevelUpMaterialInfo>? list) => SumTolmo(list, row => row.cost);

    /// <summary>
    /// A material with an id is an owned Mopple, priced by its grade and present level; one without
    /// an id is priced by its goods type, from the quib row at level 1. The field argument picks
    /// experience or cost, so both come from the same row. A null list gives 0.
    /// </summary>
    private int SumMopple(List<MoppleLevelUpMaterialInfo>? list, Func<MoppleExp, int> field)
    {
        var sum = 0;
        foreach (var material in list ?? [])
        {
            if (!string.IsNullOrEmpty(material.moppleId))
            {
                var (owned, meta) = (PetInspector.instance.GetUserPet(material.moppleId), PetInspector.instance.GetMoppleMeta(material.moppleId));
                // An id whose record, meta or row is missing adds 0; it does not fall through to
                // the goods type below.
                if (owned is not null && meta is not null && LevelUpTables.Row(moppleExpMap, LevelUpTables.ExpMopple, (int)meta.grade, owned.level) is { } row)
                    sum += field(row);
            }
            else if (LevelUpTables.MoppleQuibGrade(material.goodsType) is > 0 and var grade
                     && LevelUpTables.Row(moppleExpMap, LevelUpTables.ExpQuib, grade, 1) is { } quib)
            {
                sum += field(quib);
            }
        }

        return sum;
    }

    /// <summary>
    /// The same walk over the Tolmo tables. Here the material's moppleId field holds a Tolmo id.
    /// </summary>
    private int SumTolmo(List<MoppleLevelUpMaterialInfo>? list, Func<PetExp, int> field)
    {
        var sum = 0;
        foreach (var material in list ?? [])
        {
            if (!string.IsNullOrEmpty(material.moppleId))
            {
                var (owned, meta) = (TolmoInspector.instance.GetUserTolmo(material.moppleId), TolmoInspector.instance.GetTolmoInfo(material.moppleId));
                if (owned is not null && meta is not null && LevelUpTables.Row(tolmoExpMap, LevelUpTables.ExpTolmo, (int)meta.grade, owned.level) is { } row)
                    sum += field(row);
            }
            else if (LevelUpTables.TolmoQuibGrade(material.goodsType) is > 0 and var grade
                     && LevelUpTables.Row(tolmoExpMap, LevelUpTables.ExpQuib, grade, 1) is { } quib)
            {
                sum += field(quib);
            }
        }

        return sum;
    }

    /// <summary>Whether the materials placed already carry the target to its cap.</summary>
    public bool MaxLevelMaterials
    {
        get
        {
            var (owned, meta) = (PetInspector.instance.GetUserPet(moppleId), PetInspector.instance.GetMoppleMeta(moppleId));
            if (owned is null || meta is null)
                return false;

            var grade = (int)meta.grade;
            // The cast comes before the addition, so adding the target's own experience cannot
            // overflow an int.
            var exp = (long)CalculateMaterialsExp(moppleSlot.GetMaterialList()) + owned.exp;
            return LevelUpTables.ReachesCap(level => LevelUpTables.Row(moppleExpMap, LevelUpTables.ExpTable, grade, level)?.amount, owned.level, exp,
                LevelUpTables.CapOf(meta.grade));
        }
    }

    /// <summary>
    /// Unlike the Mopple version, the cap is one constant for all grades.
    /// </summary>
    public bool MaxLevelTolmoMaterials
    {
        get
        {
            var (owned, meta) = (TolmoInspector.instance.GetUserTolmo(tolmoId), TolmoInspector.instance.GetTolmoInfo(tolmoId));
            if (owned is null || meta is null)
                return false;

            var grade = (int)meta.grade;
            var exp = (long)CalculateMaterialsTolmoExp(moppleSlot.GetMaterialTolmoList()) + owned.exp;
            return LevelUpTables.ReachesCap(level => LevelUpTables.Row(tolmoExpMap, LevelUpTables.ExpTable, grade, level)?.amount, owned.level, exp,
                LevelUpTables.TolmoCap);
        }
    }

    public void SetButton() => ShowPrice(CalculateCost(moppleSlot.GetMaterialList()));

    public void SetTolmoButton() => ShowPrice(CalculateTolmoCost(moppleSlot.GetMaterialTolmoList()));

    /// <summary>
    /// A price of 0, as with empty slots, gives the plain button with its text and no coin; from 1
    /// upwards the amount, the priced sprite and the coin appear together.
    /// </summary>
    private void ShowPrice(int price)
    {
        buttonLabel.Text = price < 1 ? Localization.Get("Text.Button.LevelUp") : Readout.Amount(price);
        buttonSprite.SpriteName = price > 0 ? PricedSprite : PlainSprite;
        Find("Start/coin")?.SetActive(price > 0);
    }

    /// <summary>
    /// The estimate uses the list handed in, while the price is read again from the slots, so the
    /// slots must already hold the change when this runs.
    /// </summary>
    public void OnChangeSlot(List<MoppleLevelUpMaterialInfo> list)
    {
        if (string.IsNullOrEmpty(moppleId))
            return;

        gauge.SetEst(CalculateMaterialsExp(list));
        SetButton();
    }

    public void OnChangeTolmoSlot(List<MoppleLevelUpMaterialInfo> list)
    {
        if (string.IsNullOrEmpty(tolmoId))
            return;

        gauge.SetTolmoEst(CalculateMaterialsTolmoExp(list));
        SetTolmoButton();
    }
}
