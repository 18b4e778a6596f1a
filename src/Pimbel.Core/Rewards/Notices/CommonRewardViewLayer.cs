/*
 * Fills a window with one cell per reward and scales the grid down when there are many. Initialize
 * writes the texts first, which also sets how high the grid sits, then copies and arranges the
 * cells before showing the window. An action given to SetCloseAction is kept and handed on when
 * the button closes the window.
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

    // A list opened without words of its own still says what it is, and how to learn more of a reward.
    private const string DefaultTitle = "Text.Reward.List";
    private const string DefaultDescription = "Text.Reward.List.Desc";

    private Action? closeAction;

    private SceneObject titleRoot => Get("TitleSprite");

    private Label titleLabel => Get<Label>("TitleSprite/TitleLabel");

    private Label descLabel => Get<Label>("DescLabel");

    private Label buttonLabel => Get<Label>("OkButton/ButtonLabel");

    private Grid rewardGrid => Get<Grid>("RewardGrid");

    private SceneObject rewardTemplate => Get("RewardGrid/CommonRewardObject");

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
        // A title given without a description leaves the description hidden; the default
        // description steps in only when the title is missing too.
        if (string.IsNullOrEmpty(title))
            (title, description) = (Localization.Get(DefaultTitle), string.IsNullOrEmpty(description) ? Localization.Get(DefaultDescription) : description);
        var hasDescription = !string.IsNullOrEmpty(description);
        titleRoot.SetActive(true);
        titleLabel.Text = title;
        descLabel.SetActive(hasDescription);
        descLabel.Text = description ?? "";
        rewardGrid.Object.LocalY = hasDescription ? GridAboveDescY : GridY;
        if (!string.IsNullOrEmpty(caption))
            buttonLabel.Text = caption;
    }

    private void UpdateReward(List<CommonRewardView> rewardList)
    {
        var grid = rewardGrid;
        foreach (var view in rewardList)
            PimbelUtils.CopyObject(rewardTemplate).GetComponent<CommonRewardObject>().SetReward(view, FrameScale);

        // More cells than the window has room for are drawn smaller.
        var shrink = Math.Max(1, MathF.Ceiling(2 * MathF.Sqrt((float)rewardList.Count / (Columns * Rows))) / 2);
        // The factor goes up in halves, which keeps the columns whole. Up to 8 rewards give 1 and
        // 4 columns. 9 give 1.5, so 6 columns at two thirds of the size, enough for 18 in three
        // rows. 19 give 2, so 8 columns at half the size.
        grid.MaxPerLine = (int)(Columns * shrink);
        grid.Object.SetScale(1 / shrink);
        grid.Reposition();
    }
}
