/*
 * Presents the goods of one purchase in a window, and after it a chain of reward windows for the
 * characters, Tolmos and frames among them. Open checks that there is something to show and passes
 * its arguments on as layer parameters, which Initialize reads back by position. Once the window
 * is shown, ShowMopple walks a queue of the results. The shop page opens this layer when a
 * purchase succeeds.
 */
using static Pimbel.RewardWindow;

namespace Pimbel;

/// <summary>Shows what a purchase brought, and then presents each character and frame. Parameters: those of <see cref="Open"/>.</summary>
public sealed class OneStorePurhcaseResultLayer : CloseableWindowBase
{
    private const float OneRowHeight = 281;
    private const float TallHeight = 394;
    private const float RowsMiddleY = 30;
    private const float RowPitch = 115;

    // Bound by the template.
    private GoodsRows goodsRows = null!;

    private Action? action;

    /// <summary>Nothing opens, and <paramref name="onClosed"/> does not run, for a purchase that brought nothing.</summary>
    public static void Open(OneStoreProduct bought, List<PurchaseResult>? results, Action onClosed)
    {
        if (results is not { Count: > 0 })
            return;

        var shown = SceneManager.instance.ShowLayer(nameof(OneStorePurhcaseResultLayer), param: [bought, results, onClosed]);
        HeldGoods.Until(shown, results.Select(result => Goods.Of(result.goodsType, result.amount)));
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // Read before the other parameters are checked, so that the early Close below still hands
        // it to CloseSelf.
        action = GetParameter<Action>(2, param);
        if (GetParameter<OneStoreProduct>(0, param) is not { } bought
            || GetParameter<List<PurchaseResult>>(1, param) is not [_, ..] results)
        {
            Close();
            return;
        }

        Get<Widget>("1").Height = results.Count > GoodsRows.MostInARow ? TallHeight : OneRowHeight;
        this.SetText("1/active/1/c/title", ShopTexts.NameOf(bought));
        this.ShowPart("1/title", !bought.IsFreePackage);
        this.ShowPart("1/FreePackageTitle", bought.IsFreePackage);
        ShowGoods(bought, results);
        Show(() => ShowMopple(new Queue<PurchaseResult>(results)));
    }

    public override void CloseByButton() => Close();

    public void Close() => CloseSelf(action);

    /// <summary>
    /// Presents one grant and returns; closing its window calls this again with the same queue, so
    /// the windows come one after another. Results with nothing to present are skipped, as are
    /// those whose window does not open, so neither stops the chain.
    /// </summary>
    private static void ShowMopple(Queue<PurchaseResult> results)
    {
        while (results.TryDequeue(out var result))
        {
            // The first match wins: a result with both a userMopple and a userPet presents the
            // userMopple alone. Frames carry no package id.
            var (grant, pack) = result switch
            {
                { userMopple: { } mopple } => (mopple, result.mopplePackageShopId),
                { userPet: { } tolmo } => (tolmo, result.petPackageShopId),
                _ => ((object?)result.Section<PurchaseFrame>().userFrame, (string?)null),
            };
            if (grant is null || RewardWindow.Open(onClose: () => ShowMopple(results)) is not { } window)
                continue;

            window.InitializeWindow(string.IsNullOrEmpty(pack) ? RewardFrom.None : RewardFrom.Package, pack, grant);
            window.Present();
            return;
        }
    }

    private void ShowGoods(OneStoreProduct bought, List<PurchaseResult> results)
    {
        var rows = goodsRows.Fill(results.ConvertAll(CommonRewardView.FromPurchaseresult), (cell, _) =>
            (cell.OneStoreProduct, cell.UseAlterImage, cell.moppleScale) = (bought, true, 1));
        // Centres the rows on RowsMiddleY, the first on top: a single row sits at 30, two at 87.5
        // and -27.5.
        for (var index = 0; index < rows.Count; index++)
            rows[index].LocalY = RowsMiddleY + RowPitch * ((rows.Count - 1) / 2f - index);
    }
}
