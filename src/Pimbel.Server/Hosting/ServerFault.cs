using System.Globalization;

namespace Pimbel.Server;

public enum ServerFaultKind
{
    Delay,
    Drop,
    LoseReply,
    Http500,
    BadJson,
    EmptyResult,
    Truncate,
    Refuse,
    Partial,
}

/// <summary>One way for a request to go wrong on purpose.</summary>
public sealed record ServerFault(ServerFaultKind Kind)
{
    /// <summary>The connection is cut before the request is carried out.</summary>
    public static ServerFault Drop { get; } = new(ServerFaultKind.Drop);

    /// <summary>The request is carried out and committed, and then the connection is cut.</summary>
    public static ServerFault LoseReply { get; } = new(ServerFaultKind.LoseReply);

    public static ServerFault Http500 { get; } = new(ServerFaultKind.Http500);

    public static ServerFault BadJson { get; } = new(ServerFaultKind.BadJson);

    /// <summary>The request is not carried out, and is answered with a success that says nothing.</summary>
    public static ServerFault EmptyResult { get; } = new(ServerFaultKind.EmptyResult);

    /// <summary>Only the first half of the answer is sent, as if that were all of it.</summary>
    public static ServerFault Truncate { get; } = new(ServerFaultKind.Truncate);

    public TimeSpan Duration { get; private init; }

    /// <summary>The section of the result that <see cref="Without"/> leaves out.</summary>
    public string Section { get; private init; } = "";

    public ErrorCode Code { get; private init; }

    public ErrorAction Action { get; private init; }

    /// <summary>The request waits this long, in real time, and is then answered as usual.</summary>
    public static ServerFault Delay(TimeSpan duration) => new(ServerFaultKind.Delay) { Duration = duration };

    /// <summary>The request is carried out and answered with a success, but the section named is left out of its result.</summary>
    public static ServerFault Without(string section) => new(ServerFaultKind.Partial) { Section = section };

    public static ServerFault Refuse(ErrorCode code, ErrorAction action = ErrorAction.NONE) =>
        new(ServerFaultKind.Refuse) { Code = code, Action = action };

    /// <summary>
    /// Reads "drop", "lose-reply", "http-500", "bad-json", "empty", "truncate", "delay:SECONDS", "without:SECTION", "CODE" or
    /// "CODE:ACTION".
    /// </summary>
    public static ServerFault Parse(string text) => text.Split(':') switch
    {
        ["drop"] => Drop,
        ["lose-reply"] => LoseReply,
        ["http-500"] => Http500,
        ["bad-json"] => BadJson,
        ["empty"] => EmptyResult,
        ["truncate"] => Truncate,
        ["without", { Length: > 0 } section] => Without(section),
        ["delay", var number] when double.TryParse(number, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0 =>
            Delay(TimeSpan.FromSeconds(seconds)),
        [var name] when Enum.TryParse(name, out ErrorCode code) => Refuse(code),
        [var name, var then] when Enum.TryParse(name, out ErrorCode code) && Enum.TryParse(then, out ErrorAction action) =>
            Refuse(code, action),
        _ => throw new FormatException(
            $"'{text}' is no fault; use drop, lose-reply, http-500, bad-json, empty, truncate, delay:SECONDS, without:SECTION, CODE or CODE:ACTION."),
    };
}
