using System.Text.Json;

namespace Pimbel.Support;

// From a reply's text to the session and the caller.
public partial class ApiRequest
{
    private const int CodeSuccess = 200;

    /// <summary>Which features' sections read this reply, besides those of every reply.</summary>
    public ReplyKind Kind { get; init; } = ReplyKind.Every;

    /// <summary>
    /// What a success must carry for the caller to go on, from <see cref="WholeReplies"/>. One that lacks it is handled as the
    /// server's refusal: the common popup, then the error callback, and the success callback never runs. A request sent without a
    /// success callback opens nothing, and takes any success.
    /// </summary>
    public Func<ApiResult, bool>? Needs { get; init; }

    /// <summary>Whether the last reply was a success without what <see cref="Needs"/> asks, which the common popup has named as such.</summary>
    public bool CameWithout { get; private set; }

    protected virtual void ParseApiResult(string json) => Deliver(json, SetResultProperties, _successCallback);

    /// <summary>Applies a success to the session before the caller sees it, and routes anything else to its handling.</summary>
    private protected void Deliver<T>(string json, Action<T> apply, Action<T>? succeed) where T : ApiResult, new()
    {
        if (ReadEnvelope<T>(json) is not { } reply)
        {
            OnHttpFailure(StatusOk, envelope: null);
        }
        else if (reply.code != CodeSuccess)
        {
            OnRefused((ApiErrorType)reply.code, reply.msg, reply.errorAction);
        }
        else
        {
            CameWithout = false;
            var result = reply.result ?? new T();
            if (!TryApply(apply, result) || !TryApply(TakeSections, result))
            {
                OnHttpFailure(StatusOk, envelope: null);
            }
            else if (succeed is not null && Needs?.Invoke(result) == false)
            {
                CameWithout = true;
                OnRefused(WholeReplies.Lacking, WholeReplies.Lacking.ToString(), ErrorActions.None);
            }
            else
            {
                Succeeded?.Invoke();
                succeed?.Invoke(result);
            }
        }
    }

    private protected static void TakeUser(ApiResult result)
    {
        if (result.user is null)
            return;

        SarvoGameManager.instance.SetUser(result.user);
        Notices.Raise(new CountersStale());
    }

    /// <summary>Tells the features that a reply has been applied, for what they read of every reply.</summary>
    private protected static void AnnounceApplied(ApiResult result) => Notices.Raise(new ReplyApplied(result));

    /// <summary>Null for anything that is not an envelope with a code and a result of the right shape.</summary>
    private static ApiResponse<T>? ReadEnvelope<T>(string json)
    {
        try
        {
            return JsonAliasMapper.ToObject<ApiResponse<T>>(json) is { code: not 0 } envelope ? envelope : null;
        }
        catch (Exception exception)
        {
            // Not only the parser fails on an odd reply: some records work on their values as they arrive.
            DebugLogger.LogWarning($"The reply is unreadable: {exception.GetType().Name} at {(exception as JsonException)?.Path}");
            return null;
        }
    }

    // The features read their sections once the base has taken its part, so that what they read beside it is current.
    private void TakeSections(ApiResult result)
    {
        if (result is Result reply)
            ClientFeatures.Game.TakeReply(Kind, reply);
    }

    private static bool TryApply<T>(Action<T> apply, T result)
    {
        try
        {
            apply(result);
            return true;
        }
        catch (Exception exception)
        {
            Faults.Report(exception);
            return false;
        }
    }

    // The rest of what a reply says for the session is read by the sections that the session and the features register.
    private static void SetResultProperties(Result result)
    {
        TakeUser(result);
        AnnounceApplied(result);
    }
}
