/*
 * Numbers the frame kinds with the opcodes that RFC 6455 puts on the wire.
 */
namespace Orsolo.WebSocket;

public enum WebSocketOpcodes : byte
{
    Continuation = 0,
    Text = 1,
    Binary = 2,
    ConnectionClose = 8,
    Ping = 9,
    Pong = 10,
}
