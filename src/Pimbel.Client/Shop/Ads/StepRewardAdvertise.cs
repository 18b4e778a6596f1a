using System.Globalization;

namespace Pimbel;

/// <summary>
/// The ladder of ad rewards: a card for each step, done, current or locked, and the button that plays the next step's ad, or the
/// time still to wait for it.
/// </summary>
public sealed class StepRewardAdvertise : Component
{
    private const int WideCells = 5;

    private bool initialized;

    private static AdReward? Offer => AdReward.GetReward(AdType.STEP_REWARD);

    // Entries that give nothing are no steps.
    private static int Steps => Offer is { } offer ? Math.Min(CleanGoods(offer).Count, offer.count) : 0;

    private static int Left => Math.Min(Steps, Offer?.info?.availableCount ?? 0);

    private static int Done => Steps - Left;

    public void Initialize()
    {
        CreateItems();
        UpdateItems();
        UpdateStatus();
        initialized = true;
    }

    public void OnClickOk() => AdMob.instance.ShowRewardAD(AdType.STEP_REWARD, OnCompleteAd, OnErrorAd);

    protected override void OnEnabled() => StartRoutine(Timer());

    private static List<Goods> CleanGoods(AdReward offer)
    {
        offer.goodsList?.RemoveAll(goods => goods is null || goods.goodsType == GoodsType.NONE || goods.amount < 1);
        return offer.goodsList ?? [];
    }

    private void CreateItems()
    {
        var template = Get("p/1");
        var grid = template.Parent!;
        var (steps, goods) = (Steps, Offer is { } offer ? CleanGoods(offer) : []);

        // Copies are made before the template is filled, and the template itself is the last step.
        var cards = Enumerable.Range(0, Math.Max(0, steps - 1)).Select(_ => template.Clone(grid)).Append(template).ToList();
        for (var i = 0; i < steps; i++)
        {
            var card = cards[i];
            card.Name = $"{i}";
            card.Get<CommonRewardObject>("o").SetGoods(goods[i]);
            card.Get<Label>("t").Text = string.Format(Localization.Get("Text.StepReward.Step"), i + 1);
        }

        template.SiblingIndex = grid.Children.Count - 1;
        template.SetActive(steps > 0);
        var layout = grid.GetComponent<Grid>();
        layout.CellWidth = steps < WideCells ? 130 : 110;
        layout.Reposition();
    }

    private void UpdateItems()
    {
        var (steps, done) = (Steps, Done);
        for (var i = 0; i < steps; i++)
        {
            if (Find(string.Format(CultureInfo.InvariantCulture, "p/{0}", i)) is not { } card)
                continue;

            card.Get("2").SetActive(i == done);
            card.Get("locked").SetActive(i > done);
            card.Get("complete").SetActive(i < done);
        }
    }

    private void UpdateStatus()
    {
        var open = Left > 0;
        var watchable = open && Offer is { Available: true };
        Get("button/ok").SetActive(watchable);
        Get("button/disabled").SetActive(!watchable);
        Get("button/disabled/remain").SetActive(open);
        Get("button/disabled/complete").SetActive(!open);
        if (watchable)
            AdMob.instance.PrepareRewardedAD(AdType.STEP_REWARD);
    }

    // Asked through the missions' window, which holds touch until the reward is in and drops an answer that comes after it closed.
    private void OnCompleteAd() => WindowBase.Of(this)!.Send(
        ApiRequest<AdMobReceiveRewardApiResult>.AdmobRequestReward(AdType.STEP_REWARD, Done),
        reply =>
        {
            AdReward.AdInfos = reply.adInfos;
            UpdateItems();
            UpdateStatus();
            ShowReward(reply.rewardResults);
        });

    // A cancelled ad leaves the button as it was.
    private void OnErrorAd(bool _) { }

    private static void ShowReward(List<CommonRewardResult>? results)
    {
        if (results is not { Count: > 0 } || RewardWindow.Open() is not { } window)
            return;

        var title = Localization.Get("Text.RewardTitle.Default");
        foreach (var result in results)
            window.InitializeByCommonRewardResult(result, RewardWindow.TitleRibbonType.PURPLE, title);
        window.Present();
    }

    private IEnumerator Timer()
    {
        var remain = Get<Label>("button/disabled/remain");
        var format = Localization.Get("Text.PeriodMission.Tab.AD.Format");
        var elapsed = 1f;
        while (true)
        {
            if (initialized && (elapsed += GameTime.Delta) >= 1)
            {
                elapsed -= 1;
                if (Offer?.info is { remainCoolTime: > 0 and var wait })
                    remain.Text = string.Format(format, wait / 60, wait % 60);
                UpdateItems();
                UpdateStatus();
            }

            yield return null;
        }
    }
}
