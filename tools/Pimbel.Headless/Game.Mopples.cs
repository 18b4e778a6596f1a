namespace Pimbel.Headless;

public sealed partial class Game
{
    /// <summary>Fetches what start-up and the lobby would have: the cast's tables and the player's Tolmos.</summary>
    private void LoadCast()
    {
        Call(ApiRequest.MoppleMetas());
        Call(ApiRequest.TreasureBook());
        TolmoInspector.instance.userTolmos = Call(MopplesRequests.GetTolmoInventory()).Mopples().userPets;
    }
}
