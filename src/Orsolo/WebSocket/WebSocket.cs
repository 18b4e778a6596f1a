/*
 * Opens, writes to and closes a connection, and keeps its state together with the time limit of
 * that state. Open builds the request and hands it to BeginConnect; frames go out only while the
 * state is Open. Sending a closing frame moves the state to Closing, and the private Close then
 * drops the link and reports the outcome, once the peer hangs up or the limit runs out. Handlers
 * run inside these calls and may call back in, so the fields are brought up to date before events
 * are raised.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Security.Authentication;
using Orsolo.Log;

namespace Orsolo.WebSocket;

/// <summary>
/// A WebSocket client (RFC 6455). It is used, and raises its events, on the main thread. Time limits are in
/// milliseconds.
/// </summary>
public sealed partial class WebSocket
{
    public const int DefaultConnectTimeout = 5000;
    public const int DefaultResponseTimeout = 5000;
    public const int DefaultPingTimeout = 3000;
    public const int DefaultCloseTimeout = 200;

    private const long Never = long.MaxValue;

    /// <summary>
    /// A Stopwatch timestamp, compared by the routine on every turn; Never switches the limit off.
    /// </summary>
    private long stateTimeout = Never;

    // The closing frame that was sent or received first.
    private WebSocketCloseFrame? closeFrame;

    public delegate void StateChangeHandler(WebSocket sender);

    public delegate void OpenHandler(WebSocket sender);

    public delegate void MessageHandler(WebSocket sender, string message);

    public delegate void BinaryHandler(WebSocket sender, byte[] binary);

    public delegate void ErrorHandler(WebSocket sender, Exception exception);

    public delegate void CloseHandler(WebSocket sender, bool wasClean, ushort code, string reason);

    public event StateChangeHandler? OnStateChange;

    public event OpenHandler? OnOpen;

    public event MessageHandler? OnMessage;

    public event BinaryHandler? OnBinary;

    public event ErrorHandler? OnError;

    public event CloseHandler? OnClose;

    public string? Url { get; set; }

    public int ConnectTimeout { get; set; } = DefaultConnectTimeout;

    /// <summary>
    /// Limits the wait for the handshake's answer and, as read when connecting starts, each
    /// blocking write.
    /// </summary>
    public int ResponseTimeout { get; set; } = DefaultResponseTimeout;

    public int PingTimeout { get; set; } = DefaultPingTimeout;

    public int CloseTimeout { get; set; } = DefaultCloseTimeout;

    public WebSocketStates State { get; private set; } = WebSocketStates.Closed;

    /// <summary>Starts connecting. False, with the error raised, when the address or a header is unusable.</summary>
    public bool Open(string url, IReadOnlyDictionary<string, string>? requestHeaders = null)
    {
        try
        {
            Url = url;
            var uri = new Uri(url);
            // The handshake is built before BeginConnect runs, so an unusable header throws before
            // a socket is made.
            BeginConnect(uri, new WebSocketHandshake(uri, requestHeaders));
            return true;
        }
        catch (Exception error)
        {
            HandleException(error);
            return false;
        }
    }

    public bool Send(string data) => Send(new WebSocketTextFrame(data));

    public bool Send(byte[] data) => Send(new WebSocketBinaryFrame(data));

    /// <summary>
    /// False without an error when the connection is not open. True means that the frame was
    /// written, not that the peer has read it.
    /// </summary>
    public bool Send(WebSocketFrame frame)
    {
        if (!State.IsOpen())
            return false;

        try
        {
            SendFrame(frame);
            return true;
        }
        catch (Exception error)
        {
            HandleException(error);
            return false;
        }
    }

    public void Close()
    {
        // Before the connection is open no frame can be sent, so the link is dropped at once.
        // Afterwards a closing frame starts the orderly end; in Closing or Closed the call does
        // nothing.
        if (State is WebSocketStates.Connecting or WebSocketStates.Handshaking)
            Close(error: null);
        else
            Send(new WebSocketCloseFrame());
    }

    /// <summary>
    /// Multiplies before dividing to keep the fraction: at 10,000,000 ticks a second, 200 ms gives
    /// 2,000,000 ticks.
    /// </summary>
    private static long After(int milliseconds) => Stopwatch.GetTimestamp() + milliseconds * Stopwatch.Frequency / 1000;

    /// <summary>A handler's error is logged, and the connection carries on.</summary>
    private static void Raise(Action handlers)
    {
        try
        {
            handlers();
        }
        catch (Exception error)
        {
            Logger.Exception(error);
        }
    }

    private void SetState(WebSocketStates next, long timeLimit)
    {
        // Set even when the state stays the same, and before the handlers run, so that a limit set
        // by a handler's own call is not overwritten.
        stateTimeout = timeLimit;
        if (next == State)
            return;

        State = next;
        Raise(() => OnStateChange?.Invoke(this));
    }

    private void SendFrame(WebSocketFrame frame)
    {
        var packet = new MemoryStream(frame.Header.Length + (int)frame.Header.PayloadLength);
        frame.WriteTo(packet);
        // The buffer may be longer than what was written, hence the slice. The frame goes out in
        // one write.
        link!.Write(packet.GetBuffer().AsSpan(0, (int)packet.Length));
        if (frame is WebSocketCloseFrame closing)
        {
            // When answering the peer, its frame is already here and stays.
            closeFrame ??= closing;
            SetState(WebSocketStates.Closing, After(CloseTimeout));
        }
        else if (frame is WebSocketPingFrame)
        {
            stateTimeout = After(PingTimeout);
        }
    }

    private void HandleException(Exception error)
    {
        // The transport itself has failed, so a closing frame could not get through. Close raises
        // the error, hence the return.
        if (error is SocketException or IOException or AuthenticationException)
        {
            Close(error);
            return;
        }

        if (State is WebSocketStates.Connecting or WebSocketStates.Handshaking)
            Close(error);
        else
            Send(error is WebSocketException refusal ? new WebSocketCloseFrame(refusal) : new WebSocketCloseFrame());
        Raise(() => OnError?.Invoke(this, error));
    }

    private void Close(Exception? error)
    {
        // Keeps OnClose from being raised twice for one connection.
        if (State == WebSocketStates.Closed)
            return;

        link?.Dispose();
        link = null;

        // Taken into locals before any handler runs, since a handler may open a new connection. A
        // closing frame followed by a hang-up is clean and gives the frame's code; a hang-up
        // without one gives 4001 and an empty reason; a timeout in Closing is not clean but still
        // gives the frame's code.
        var wasClean = error == null && closeFrame != null;
        var code = closeFrame?.StatusCode ?? WebSocketStatusCodes.UncleanClose;
        var reason = closeFrame?.Reason ?? error?.Message ?? "";
        closeFrame = null;

        SetState(WebSocketStates.Closed, Never);
        if (error != null)
            Raise(() => OnError?.Invoke(this, error));
        Raise(() => OnClose?.Invoke(this, wasClean, (ushort)code, reason));
    }
}
