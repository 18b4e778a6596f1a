using static Pimbel.Constant.LayerName;

namespace Pimbel;

// The dock's button of the messenger friends' invitations.
public sealed partial class Menu
{
    public void ShowInvite() => UnlessGuest(() => Open(SocialLayerName.SARVO_FRIEND));
}
