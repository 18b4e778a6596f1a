/*
 * Keeps one combined delegate for each kind of event. Adding and removing read the current
 * delegate, combine it and store it through SetEventHandler; firing invokes whatever is stored.
 */
namespace Pimbel;

public enum IngameEventType
{
    Initialized = 0,
    Start = 1,
    Pause = 2,
    Clear = 3,
    Timeout = 4,
    SelectBlock = 5,
    MatchBlock = 6,
    ComboBlock = 7,
    CalculateBlocks = 8,
}

/// <summary>Handlers by kind of event. The stage raises none itself: the board and the clock have events of their own.</summary>
public sealed class IngameEvent
{
    private readonly Dictionary<IngameEventType, Action<object?>?> eventHandlers = [];

    /// <summary>
    /// Replaces all handlers of the type, so use AddEventHandler to keep the others. Null silences
    /// the type.
    /// </summary>
    public void SetEventHandler(IngameEventType type, Action<object?>? handler) => eventHandlers[type] = handler;

    public void AddEventHandler(IngameEventType type, Action<object?> handler) => SetEventHandler(type, HandlersOf(type) + handler);

    public void RemoveEventHandler(IngameEventType type, Action<object?> handler) => SetEventHandler(type, HandlersOf(type) - handler);

    public void ClearEventHandler(IngameEventType type) => eventHandlers.Remove(type);

    public void FireEvents(IngameEventType type, object? argument) => HandlersOf(type)?.Invoke(argument);

    /// <summary>
    /// Null both for a type never set and for one whose last handler was removed, so firing either
    /// does nothing.
    /// </summary>
    private Action<object?>? HandlersOf(IngameEventType type) => eventHandlers.GetValueOrDefault(type);
}
