/*
 * Names the stages of a request in an order that IsFinal relies on: whatever is declared after
 * Retrying counts as an end, from which State never moves on.
 */
namespace Orsolo.Http;

public enum HttpRequestStates : short
{
    Unsent,
    Opened,
    Sending,
    Sent,
    HeaderReceived,
    Loading,
    Retrying,

    /// <summary>A whole reply has arrived, whatever its status.</summary>
    Done,
    Aborted,
    Error,
    TimedOut,
}

public static class HttpRequestStatesExtensions
{
    public static bool IsFinal(this HttpRequestStates state) => state > HttpRequestStates.Retrying;

    public static bool IsDone(this HttpRequestStates state) => state == HttpRequestStates.Done;
}
