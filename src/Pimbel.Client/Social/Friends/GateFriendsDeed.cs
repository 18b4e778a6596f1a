using static Pimbel.World.GateLayer;

namespace Pimbel;

/// <summary>A gate's deed among friends, not yet done, leads to the friends' window where it is done. A guest signs in first.</summary>
internal sealed class GateFriendsDeed : IGateFriendsDeed
{
    public void Visit(GateOpenType deed, WindowBase.DelegateActivated cameBack)
    {
        var session = SarvoGameManager.instance;
        switch (deed)
        {
            case GateOpenType.INVITE:
                VisitFriends("SarvoFriendLayer", cameBack);
                break;
            case GateOpenType.HEART_SEND:
                session.SwitchSarvoUserIfGuest(() => VisitFriends("FriendRankingLayer", cameBack));
                break;
            case GateOpenType.HEART_REQUEST:
                session.SwitchSarvoUserIfGuest(() => VisitFriends("GameFriendLayer", cameBack, [GAMEFRIENDLAYER_TYPE.REQUEST_HEART]));
                break;
        }
    }

    private static void VisitFriends(string layer, WindowBase.DelegateActivated cameBack, object?[]? param = null) =>
        SceneManager.instance.ShowLayer(layer, param: param)?.OnActivatedFromBack += cameBack;
}
