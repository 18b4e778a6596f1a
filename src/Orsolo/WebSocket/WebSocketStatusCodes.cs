namespace Orsolo.WebSocket;

/// <summary>Why a connection closed. The codes from 4000 on are this library's own.</summary>
public enum WebSocketStatusCodes : ushort
{
    Normal = 1000,
    GoingAway = 1001,
    ProtocolError = 1002,
    Unsupported = 1003,
    NoStatus = 1005,
    Abnormal = 1006,
    InconsistentData = 1007,
    ViolatePolicy = 1008,
    TooLarge = 1009,
    ClientError = 4000,
    UncleanClose = 4001,
}
