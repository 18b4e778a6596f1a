using Pimbel.Model;

namespace Pimbel;

/// <summary>What the daily and the period missions' rows share: the progress bar, and which of the four states shows.</summary>
public static class MissionRowDisplay
{
    public const string ProgressFormat = "{0}/[FFF900]{1}[-]";
    public const float LeastFill = 0.101f;
    private const float IconScale = 0.55f;

    public static readonly string[] StateNames = ["Normal", "Progress", "Accept", "Complete"];

    /// <summary>A started mission always shows some fill; a negative value is a mission done and paid.</summary>
    public static float FillOf(int current, int target) =>
        current == 0 || target <= 0 ? 0 : Math.Max(LeastFill, (float)(current < 0 ? target : current) / target);

    public static void ShowProgress(SceneObject row, int current, int target)
    {
        var slider = row.Find<ProgressBar>("ProgressSlider");
        var label = row.Find<Label>("ProgressSlider/ProgressLabel");
        var fill = row.Find("ProgressSlider/ForegroundSprite");
        int shown = current < 0 ? target : current;
        slider?.Value = FillOf(current, target);
        fill?.SetActive(current != 0);
        label?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, ProgressFormat, current == 0 ? 0 : shown, target);
    }

    /// <summary>Shows exactly the state's object, the reward's icon and amount, and the bar's colour.</summary>
    public static void SetStatus(SceneObject row, int state, GoodsType goods, int amount, bool isAllClear)
    {
        for (int i = 0; i < StateNames.Length; i++)
            row.Find(StateNames[i])?.SetActive(i == state);

        bool complete = state == 3;
        string amountText = $"x{Readout.Amount(amount)}";
        if (goods != GoodsType.NONE && row.Find("RewardIconSprite") is { } icon)
        {
            icon.LocalScale = new Vector3(IconScale, IconScale, 1);
            var item = icon.EnsureComponent<ItemIcon>();
            (item.goodsType, item.withShadow) = (goods, true);
            item.UpdateIcon();
        }

        // An all-clear without goods of its own shows its box or cell instead.
        bool hasGoods = goods != GoodsType.NONE;
        row.Find("RewardIconSprite")?.SetActive(hasGoods && (!complete || isAllClear));
        row.Find<Label>("RewardAmountLabel/Label")?.Text = amountText;
        row.Find("RewardAmountLabel")?.SetActive(hasGoods && (state is 0 or 1 || isAllClear));
        row.Find<Sprite>("ProgressSlider/ForegroundSprite")?.SpriteName =
            complete || isAllClear ? "mission_gaugebar_purple" : "mission_gaugebar_yellow";
        if (state != 2)
            return;

        row.Find<Label>("Accept/RewardAcceptLabel")?.Text = amountText;
        if (hasGoods && row.Find<Sprite>("Accept/Icon") is { } claimIcon)
            PimbelUtils.SetGoodsSprite(goods, claimIcon);
    }
}
