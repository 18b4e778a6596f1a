namespace Pimbel;

/// <summary>What the friend list is opened for.</summary>
public enum GAMEFRIENDLAYER_TYPE
{
    REQUEST_HEART = 0,
    SEND_GIFT = 1,
}
