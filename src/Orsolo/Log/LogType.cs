namespace Orsolo.Log;

/// <summary>The kinds of message. As a level, a kind admits itself and those before it; exceptions always pass.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
