namespace Pimbel;

// The seasonal collection's icon, which joins the menu while its event runs.
public sealed partial class Menu
{
    private SeasonalCollectionWorldIcon? seasonalCollectionWorldIcon;

    public SeasonalCollectionWorldIcon? SeasonalCollectionWorldIcon => Alive(seasonalCollectionWorldIcon);

    public void UpdateSeasonalCollection(MaterialCollectionEvent? e)
    {
        // A new player's edition waits until the first stage has been played.
        if (e is not { IsOK: true } || (e.materialCollectionNewUserReward != null && !(PimbelUtils.User?.activeStage > 1)))
        {
            Drop(ref seasonalCollectionWorldIcon);
            return;
        }

        seasonalCollectionWorldIcon = Alive(seasonalCollectionWorldIcon) ?? SeasonalCollectionWorldIcon.AttachIcon();
        seasonalCollectionWorldIcon?.Initialize(e);
    }
}
