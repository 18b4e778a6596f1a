/*
 * Shows the login trophies held in MissionRankingState.Session and passes them to a RewardWindow
 * when the button is pressed. When that window closes, its handler clears the session's amounts
 * and calls CloseByButton again, which now finds no trophies and closes the popup. If the window
 * cannot be shown, the popup closes at once and the amounts stay.
 */
using Pimbel.Model;
using static Pimbel.SceneManager;

namespace Pimbel;

/// <summary>The lobby popup whose button hands the day's login trophies to the reward window, then lets the lobby go on.</summary>
public sealed class MissionRankingBonusTrophyLayer : WorldPopupLayer
{
    private static SharedData Shared => SharedData.instance;

    public override bool Closeable => true;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Get<Label>("Amount").Text = $"+{MissionRankingState.Session.missionRankingLoginTrophy}";
        Show();
    }

    public override void GetRefObject() { }

    public override void CloseByButton()
    {
        if (MissionRankingState.Session.missionRankingLoginTrophy < 1 || instance.ShowLayer<RewardWindow>(nameof(RewardWindow)) is not { } window)
        {
            Close();
            return;
        }

        var reward = new LoginTrophyBonusRewardParam { bonusAmount = MissionRankingState.Session.missionRankingLoginTrophy, totalCount = MissionRankingState.Session.missionRankingTotalTrophy };
        window.InitializeWindow(RewardWindow.RewardFrom.LoginTrophy, null, reward, RewardWindow.TitleRibbonType.BLUE,
            Localization.Get("Text.RewardTitle.Default"));
        // The amount must be zeroed before CloseByButton runs again; otherwise it would open
        // another reward window instead of closing.
        window.onClose = () =>
        {
            MissionRankingState.Session.missionRankingLoginTrophy = 0;
            MissionRankingState.Session.missionRankingTotalTrophy = 0;
            CloseByButton();
        };
        window.Present();
    }
}
