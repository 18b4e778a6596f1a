/*
 * Writes the optional texts, then copies one cell per reward view into the grid and scales the
 * grid to their number, all before the window is shown. SetCloseAction stores a callback that
 * CloseByButton hands to CloseSelf when the window is closed that way.
 */
namespace Pimbel;

/// <summary>Lists rewards as cells. Parameters: the views, and optionally a title, a description and a button caption.</summary>
public sealed class CommonRewardViewLayer : CloseableWindowBase
{
    private const float FrameScale = 0.65f;
    private const float GridY = 80;
    private const float GridAboveDescY = 100;
    private const int Columns = 4;
    private const int Rows = 2;

    private Action? closeAction;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        UpdateUI(GetParameter<string>(1, param), GetParameter<string>(2, param), GetParameter<string>(3, param));
        UpdateReward([.. GetParameter<IEnumerable<CommonRewardView>>(0, param) ?? []]);
        Show();
    }

    public void SetCloseAction(Action? action) => closeAction = action;

    public override void CloseByButton() => CloseSelf(closeAction);

    private void UpdateUI(string? title, string? description, string? caption)
    {
        var hasDescription = !string.IsNullOrEmpty(description);
        Get("TitleSprite").SetActive(!string.IsNullOrEmpty(title));
        Get<Label>("TitleSprite/TitleLabel").Text = title ?? "";
        Get("DescLabel").SetActive(hasDescription);
        Get<Label>("DescLabel").Text = description ?? "";
        Get("RewardGrid").LocalY = hasDescription ? GridAboveDescY : GridY;
        // Without a caption the button keeps its template's text.
        if (!string.IsNullOrEmpty(caption))
            Get<Label>("OkButton/ButtonLabel").Text = caption;
    }

    private void UpdateReward(List<CommonRewardView> rewardList)
    {
        var grid = Get<Grid>("RewardGrid");
        foreach (var view in rewardList)
            PimbelUtils.CopyObject(grid.Get("CommonRewardObject")).GetComponent<CommonRewardObject>().SetReward(view, FrameScale);

        // More cells than the window has room for are drawn smaller.
        var shrink = Math.Max(1, MathF.Ceiling(2 * MathF.Sqrt((float)rewardList.Count / (Columns * Rows))) / 2);
        // Shrink rises in halves and is at least 1, also for an empty list. 8 cells give 1 and 4
        // columns; 9 give 1.5, so 6 columns at two thirds of the size; 32 give 2, so 8 columns at
        // half size.
        grid.MaxPerLine = (int)(Columns * shrink);
        grid.Object.SetScale(1 / shrink);
        grid.Reposition();
    }
}
