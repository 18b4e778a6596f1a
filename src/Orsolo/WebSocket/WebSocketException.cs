namespace Orsolo.WebSocket;

/// <summary>An error that ends a connection, with the code that the peer is told.</summary>
public sealed class WebSocketException(WebSocketStatusCodes closeCode, string message) : Exception(message)
{
    public WebSocketException(WebSocketStatusCodes closeCode = WebSocketStatusCodes.ClientError)
        : this(closeCode, closeCode.ToString())
    {
    }

    public WebSocketException(string message)
        : this(WebSocketStatusCodes.ClientError, message)
    {
    }

    public WebSocketStatusCodes CloseCode => closeCode;
}
