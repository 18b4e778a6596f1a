namespace Pimbel.World;

// A gate whose condition is a deed among friends, not yet done, leads to the friends' window where it is done.
public sealed partial class GateLayer
{
    private void OpenCondDisable()
    {
        var session = SarvoGameManager.instance;
        switch (condOpenType)
        {
            case GateOpenType.INVITE:
                VisitFriends("SarvoFriendLayer");
                break;
            case GateOpenType.HEART_SEND:
                session.SwitchSarvoUserIfGuest(() => VisitFriends("FriendRankingLayer"));
                break;
            case GateOpenType.HEART_REQUEST:
                session.SwitchSarvoUserIfGuest(() => VisitFriends("GameFriendLayer", [GAMEFRIENDLAYER_TYPE.REQUEST_HEART]));
                break;
        }
    }

    private void VisitFriends(string layer, object?[]? param = null) =>
        Stack.ShowLayer(layer, param: param)?.OnActivatedFromBack += UpdateData;
}
