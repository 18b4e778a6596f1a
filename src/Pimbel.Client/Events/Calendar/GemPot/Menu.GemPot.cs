namespace Pimbel;

// The gem pot's icon, which joins the row over the dock while its event runs or a pot of the player's is still growing.
public sealed partial class Menu
{
    private GemPotWorldIcon? gemPotIcon;

    public void UpdateGemPotEvent(WaterFlowersEvent? e)
    {
        bool hasPot = e is { IsOK: true } || LastReply?.userWaterFlowers != null;
        KeepWhile(hasPot, ref gemPotIcon, GemPotWorldIcon.b1, GemPotWorldIcon.templateName, BottomGrid)
            ?.Initialize(null, LastReply?.Events() is { isNewWaterFlowers: true });
        RepositionGrid();
    }
}
