namespace Pimbel.Headless;

public sealed partial class Game
{
    /// <summary>Fetches what start-up and the lobby would have: the cast's tables and the player's Tolmos.</summary>
    private void LoadCast()
    {
        Call(MopplesRequests.MoppleMetas());
        Call(MopplesRequests.TreasureBook());
        TolmoInspector.instance.userTolmos = Call(MopplesRequests.GetTolmoInventory()).Mopples().userPets;
    }
}
