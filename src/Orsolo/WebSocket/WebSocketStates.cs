/*
 * Lists a connection's phases in order; IsOpen holds for Open alone, so Closing already refuses
 * frames.
 */
namespace Orsolo.WebSocket;

public enum WebSocketStates : short
{
    Connecting,
    Handshaking,
    Open,
    Closing,
    Closed,
}

public static class WebSocketStatesExtension
{
    public static bool IsOpen(this WebSocketStates state) => state == WebSocketStates.Open;
}
