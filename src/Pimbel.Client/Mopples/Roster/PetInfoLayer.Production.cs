/*
 * Shows what a Mopple produces, with a bar and a countdown, and the button that collects it.
 * Initialize calls either ShowProduction or HideProduction, which also sets where the Detail block
 * sits. The countdown is a routine started by ShowProduction and restarted by ResetProduct, which
 * OnClickProduct hands over as a callback; both stop the old routine first, so that two never draw
 * the same bar.
 */
namespace Pimbel;

// What a producer is making, how long it has to go, and collecting it.
public sealed partial class PetInfoLayer
{
    // The details leave their place under the skills to the product's row.
    private const float ProductFrameGrowth = 120;
    private const float DetailYBesideProduct = -120;
    private const float BarEmpty = 16;
    private const float BarFull = 266;
    private const float BarSpan = 250;
    private const float IconScale = 0.7f;
    private const float BarRefreshSeconds = 0.1f;

    private SceneObject? Product => Find("Product");

    private void HideProduction()
    {
        Product?.SetActive(false);
        Find("Detail")?.LocalY = 0;
    }

    private void ShowProduction(UserPet owned)
    {
        if (Product is not { } area || PetInspector.instance.GetMoppleMeta(Id)?.productSkill is not { } skill)
            return;

        area.SetActive(true);
        GrowFrame(ProductFrameGrowth);
        // Assigned, not added, so this must come before FitSkillWell, which raises the same block
        // by the height the well gives up.
        Find("Detail")?.LocalY = DetailYBesideProduct;
        area.Get("Receive").SetActive(owned.remainProductEndTime == 0);
        var icon = area.Get<Sprite>("Goods/Icon");
        icon.SpriteName = string.Format("adventure_making_{0}", skill.GetProductGoods());
        icon.UseNaturalSize();
        icon.Object.LocalScale = new Vector3(IconScale, IconScale, 1);
        area.Get<Label>("Goods/Amount").Text = string.Format("x {0}", skill.amount);
        area.Get("Goods").FindComponent<Table>()?.Reposition();
        StopRoutine(nameof(UpdateProductBar));
        StartRoutine(UpdateProductBar(owned));
    }

    private IEnumerator UpdateProductBar(UserPet owned)
    {
        if (PetInspector.instance.GetMoppleMeta(Id) is not { HasProductSkill: true, productSkill: { } skill } || Product is not { } area)
            yield break;

        var target = owned.createTime.AddSeconds(owned.remainProductEndTime);
        var total = skill.GetFactor(owned.level) * 60;
        if (total <= 0)
            yield break;

        var bar = area.Get<Sprite>("Bar/Fill");
        var timer = area.Get<Label>("Timer");
        // The loop wakes ten times a second but redraws only when the seconds figure changes; -1
        // forces the first draw.
        var drawn = -1;
        for (var left = target - Clock.Now; left > TimeSpan.Zero; left = target - Clock.Now)
        {
            if (left.Seconds != drawn)
            {
                drawn = left.Seconds;
                // The bar runs from 16 wide to 266: with a total of 3600 seconds and 1800 left,
                // 250 - 125 + 16 = 141.
                bar.Width = MathF.Ceiling(BarSpan - ((float)left.TotalSeconds * BarSpan / total) + BarEmpty);
                timer.Text = Readout.HoursMinutesSeconds(left);
            }

            yield return Wait.Seconds(BarRefreshSeconds);
        }

        bar.Width = BarFull;
        timer.Text = Localization.Get("Text.Product.Complete");
        area.Get("Receive").SetActive(true);
    }

    public void OnClickProduct()
    {
        if (PetInspector.instance.GetMoppleMeta(Id) is { HasProductSkill: true })
            UserPet.GetProductGoods(this, PetInspector.instance.GetUserPet(Id), ResetProduct, onComplete: null, onHeartMax: null);
    }

    private void ResetProduct()
    {
        if (Product is not { } area || PetInspector.instance.GetUserPet(Id) is not { } owned)
            return;

        // Hidden until the restarted routine reaches its end and shows it again; the record was
        // looked up afresh so that its current end time counts.
        area.Get("Receive").SetActive(false);
        StopRoutine(nameof(UpdateProductBar));
        StartRoutine(UpdateProductBar(owned));
    }
}
