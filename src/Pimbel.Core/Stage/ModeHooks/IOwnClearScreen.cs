namespace Pimbel;

/// <summary>A mode whose clear screen leads back to its own map: its own main button, no close button, and screens of its own after it.</summary>
public interface IOwnClearScreen
{
    /// <summary>Screens that follow the clear screen once it closes, each given the call that lets the next one open.</summary>
    IEnumerable<Action<Action<bool>>> AfterClear { get; }

    /// <summary>Whether the clear screen has a close button beside its main one.</summary>
    bool ClearClosable { get; }

    /// <summary>The glyph and the text's key of the clear screen's main button where the mode does not go on to a next stage.</summary>
    (string Glyph, string Text) ClearButton { get; }
}
