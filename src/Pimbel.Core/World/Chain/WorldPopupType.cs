namespace Pimbel.Model;

/// <summary>
/// The popups of the publisher's that the lobby may open by itself among its greetings. The features' greetings are the layers that
/// they declared at registration.
/// </summary>
public enum WorldPopupType
{
    TESSIK_EVENTWALL = 2,
    VELMAR_NOTICE = 18,
    TESSIK_PROMOTION = 19,
}
