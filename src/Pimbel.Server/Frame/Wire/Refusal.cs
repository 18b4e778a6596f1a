using System.Diagnostics.CodeAnalysis;

namespace Pimbel.Server;

/// <summary>Ends a request with an error code and undoes everything that it changed.</summary>
public sealed class Refusal(ErrorCode code, ErrorAction action = ErrorAction.NONE) : Exception(code.ToString())
{
    public ErrorCode Code => code;

    public ErrorAction Action => action;

    public static void Unless([DoesNotReturnIf(false)] bool condition, ErrorCode code, ErrorAction action = ErrorAction.NONE)
    {
        if (!condition)
        {
            throw new Refusal(code, action);
        }
    }
}
