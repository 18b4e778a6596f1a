/*
 * Drives a connection by a routine that takes one turn per frame of the application. Each turn
 * finishes the link's completed operations, starting a read after each, and then checks the time
 * limit. The connect comes first and leads to writing the request; reads then bring the
 * handshake's answer and after it the frames, which are answered or raised as events. The routine
 * shares link, State and stateTimeout with the rest of the class, and ends once link is no longer
 * its own.
 */
using System.Diagnostics;
using System.Security.Cryptography.X509Certificates;

namespace Orsolo.WebSocket;

// A handler may close the connection, or even open it anew, so each step holds on to its own link and stops once that is replaced.
public sealed partial class WebSocket
{
    // A peer that never stops sending must not keep the frame from ending.
    private const int MaxReadsPerFrame = 128;

    private WebSocketLink? link;

    /// <summary>Which certificates "wss" trusts in place of the machine's.</summary>
    internal X509ChainPolicy? CertificatePolicy { get; set; }

    private void BeginConnect(Uri uri, WebSocketHandshake handshake)
    {
        // Replacing link is also what stops the routine of an earlier connection, whose loop
        // compares it with its own.
        link?.Dispose();
        var own = link = new WebSocketLink(uri, handshake, CertificatePolicy, writeTimeout: ResponseTimeout);
        SetState(WebSocketStates.Connecting, After(ConnectTimeout));
        WebSocketUpdater.instance.UpdateState(this, UpdateState(own));
    }

    private IEnumerator UpdateState(WebSocketLink own)
    {
        var pauseCount = WebSocketUpdater.instance.PauseCount;
        while (link == own)
        {
            for (var reads = 0; reads < MaxReadsPerFrame && link == own && own.Pending.IsCompleted; reads++)
                FinishOperation(own);

            if (link != own)
                yield break;

            // Checked after the finished reads, so a pong that has already arrived lifts the limit
            // before it can run out here.
            if (Stopwatch.GetTimestamp() >= stateTimeout)
            {
                TimeOut();
            }
            else if (State.IsOpen() && pauseCount != WebSocketUpdater.instance.PauseCount)
            {
                // The connection may have died unnoticed while the application was away.
                pauseCount = WebSocketUpdater.instance.PauseCount;
                // Sending the ping sets a limit that a pong lifts. With the default times, a
                // silent peer is sent a closing frame after 3000 ms and dropped some 200 ms later.
                Send(new WebSocketPingFrame([]));
            }

            yield return null;
        }
    }

    private void TimeOut()
    {
        var error = new WebSocketException($"{State} timed out");
        // HandleException would try to send a closing frame, which Send refuses in this state, so
        // the link would never be dropped.
        if (State == WebSocketStates.Closing)
            Close(error);
        else
            HandleException(error);
    }

    private void FinishOperation(WebSocketLink own)
    {
        try
        {
            // State tells what the completed operation was for: the connect, a part of the
            // handshake's answer, or frames.
            if (State == WebSocketStates.Connecting)
                EndConnect(own);
            else if (!own.EndRead())
                Close(error: null);
            else if (State == WebSocketStates.Handshaking)
                EndHandshake(own);
            else
                ProcessFrames(own);
        }
        catch (Exception error)
        {
            // Comes first because HandleException may leave the link in place, waiting in Closing
            // for the peer to hang up.
            own.DiscardFromNowOn();
            HandleException(error);
        }

        if (link == own)
            own.BeginRead();
    }

    private void EndConnect(WebSocketLink own)
    {
        own.EndConnect();
        BeginHandshake(own);
    }

    private void BeginHandshake(WebSocketLink own)
    {
        SetState(WebSocketStates.Handshaking, After(ResponseTimeout));
        // The state handler that has just run may have closed or replaced the link.
        if (link == own)
            own.Write(own.Handshake.Request);
    }

    private void EndHandshake(WebSocketLink own)
    {
        var answerLength = own.Handshake.ReadAnswer(own.Reader.Unread);
        if (answerLength == 0)
            return;

        own.Reader.Skip(answerLength);
        SetState(WebSocketStates.Open, Never);
        Raise(() => OnOpen?.Invoke(this));
        // Frames can arrive in the same read as the answer; without this call they would lie
        // unread until more bytes came.
        ProcessFrames(own);
    }

    private void ProcessFrames(WebSocketLink own)
    {
        while (link == own && own.Reader.Next() is { } frame)
            OnReceiveFrame(frame);
    }

    private void OnReceiveFrame(WebSocketFrame frame)
    {
        // Once a closing frame has gone either way, nothing more is delivered or answered.
        if (!State.IsOpen())
            return;

        switch (frame)
        {
            case WebSocketPingFrame ping:
                OnPingFrame(ping);
                break;
            case WebSocketPongFrame:
                OnPongFrame();
                break;
            case WebSocketCloseFrame closing:
                OnCloseFrame(closing);
                break;
            case WebSocketTextFrame text:
                OnTextFrame(text);
                break;
            case WebSocketBinaryFrame binary:
                OnBinaryFrame(binary);
                break;
        }
    }

    private void OnPingFrame(WebSocketPingFrame ping) => Send(new WebSocketPongFrame(ping));

    /// <summary>
    /// Any pong lifts the limit, whatever payload it carries.
    /// </summary>
    private void OnPongFrame() => stateTimeout = Never;

    private void OnCloseFrame(WebSocketCloseFrame closing)
    {
        // Stored before answering, so that SendFrame keeps the peer's frame and OnClose reports
        // the peer's code and reason.
        closeFrame = closing;
        Send(WebSocketCloseFrame.Answering(closing));
    }

    private void OnTextFrame(WebSocketTextFrame text) => Raise(() => OnMessage?.Invoke(this, text.Text));

    private void OnBinaryFrame(WebSocketBinaryFrame binary) => Raise(() => OnBinary?.Invoke(this, binary.Data));
}
