namespace Pimbel;

/// <summary>The contests' and the co-operative mission's banners over the clear screen.</summary>
internal sealed class ClearBanners : IClearBanners
{
    public void ShowContestPoints(int contestType, int points) =>
        MoppleGameController.instance.ShowKingContestNotificator(contestType, points, delay: 0);

    public void ShowCoopStars(int stars) => MoppleGameController.instance.ShowCoopMissionStars(stars);
}
