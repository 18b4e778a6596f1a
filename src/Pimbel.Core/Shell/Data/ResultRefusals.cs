namespace Pimbel;

/// <summary>
/// Tells a refusal of a stage's result that finds fault with the result itself, which the server will refuse however often it is
/// sent, from one that another try may get past.
/// </summary>
public static class ResultRefusals
{
    /// <summary>
    /// False when the server failed, the reply was lost or unreadable, or the session or the game's version stood in the way;
    /// any other code is the server's verdict on what was sent.
    /// </summary>
    public static bool CondemnsResult(ApiErrorType code) => code is not (ApiErrorType.GENERAL_ERROR or ApiErrorType.UNKNOWN_ERROR
        or ApiErrorType.REQUEST_HEADER_MISSED or ApiErrorType.INVALID_SESSIONKEY or ApiErrorType.SESSION_EXPIRED
        or ApiErrorType.NEED_UPDATE or ApiErrorType.UNDER_MAINTENANCE);
}
