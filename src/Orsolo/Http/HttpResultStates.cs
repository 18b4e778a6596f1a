/*
 * Lists the states of a request's result; IsOK accepts OK alone, so Redirected does not pass.
 */
namespace Orsolo.Http;

public enum HttpResultStates : short
{
    NotFinished = 0,
    OK = 2,
    Redirected = 3,
    ClientError = 4,
    ServerError = 5,
    Aborted = 6,
    TimedOut = 7,
    Exception = 8,
}

public static class HttpResultStatesExtensions
{
    public static bool IsOK(this HttpResultStates result) => result == HttpResultStates.OK;
}
