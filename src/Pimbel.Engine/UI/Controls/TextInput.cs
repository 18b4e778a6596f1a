using System.Text;

namespace Pimbel.Engine;

/// <summary>A field to type in. A click gives it the keyboard, and a press anywhere else takes it away.</summary>
public class TextInput : Component, IClickHandler
{
    private const float BlinkSeconds = 1;
    private const float PlaceholderAlpha = 0.45f;

    private readonly List<Rune> letters = [];
    private int caret;

    // Where a selection began, the caret being its other end; null, or at the caret, for none.
    private int? anchor;
    private float lastEditTime;

    /// <summary>The field that has the keyboard, if any.</summary>
    public static TextInput? Focused { get; private set; }

    /// <summary>Unset, the first label at or under this object.</summary>
    public Label? Label { get; set; }

    /// <summary>The key of the hint that is shown while the field is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>Zero for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Enter starts a new line, in place of submitting.</summary>
    public bool Multiline { get; set; }

    public string Value
    {
        get => string.Concat(letters);
        set => Edit(() =>
        {
            letters.Clear();
            (caret, anchor) = (0, null);
            Insert(value ?? "");
        });
    }

    public Action<string>? OnChange { get; set; }

    public Action<string>? OnSubmit { get; set; }

    public bool HasFocus => ReferenceEquals(Focused, this);

    private string Composition => HasFocus && !IsFull ? Input.Composition : "";

    private bool IsFull => CharacterLimit > 0 && letters.Count >= CharacterLimit;

    public void Focus()
    {
        if (HasFocus || !IsActiveAndEnabled || Label == null)
            return;

        Focused?.Unfocus();
        Focused = this;
        UiEvents.Pressed += UnfocusUnlessOwn;
        var corners = Label.WorldCorners;
        Input.BeginTextEntry(Camera.ScreenPointOf(corners[0]), Camera.ScreenPointOf(corners[2]));
        Show();
    }

    public void Unfocus()
    {
        if (!HasFocus)
            return;

        // A syllable that is still being composed is on screen, so the player expects to keep it.
        var unfinished = Composition;
        Focused = null;
        UiEvents.Pressed -= UnfocusUnlessOwn;
        Input.EndTextEntry();
        Edit(() =>
        {
            Insert(unfinished);
            anchor = null;
        });
    }

    void IClickHandler.OnClick()
    {
        Focus();
        if (Label != null)
            caret = Math.Min(letters.Count, Label.LetterNear(Label.Object.ToLocal(UiEvents.Current!.WorldPosition)));
        anchor = null;
        lastEditTime = GameTime.RealNow;
        Show();
    }

    protected override void OnCreated()
    {
        Label ??= Object.FindInChildren<Label>();
        TouchArea.Ensure(Object);
        Show();
    }

    protected override void OnDisabled() => Unfocus();

    protected override void OnUpdate()
    {
        if (!HasFocus || !UiEvents.Admits(Object))
            return;

        Edit(ReadKeyboard);
        if (!Multiline && Input.WasPressed(Key.Enter))
        {
            Unfocus();
            OnSubmit?.Invoke(Value);
        }
    }

    private void ReadKeyboard()
    {
        Insert(Input.TypedText);

        // The editing keys belong to the input method while it composes; what it composes takes the selection's place.
        if (Composition.Length > 0)
        {
            DeleteSelection();
            return;
        }

        var control = Input.IsHeld(Key.Control);
        if (control && Input.WasTyped(Key.A))
            (anchor, caret) = (0, letters.Count);
        else if (control && Input.WasTyped(Key.V))
            Insert(Device.Clipboard);
        else if (Multiline && Input.WasTyped(Key.Enter))
            Insert("\n");
        else if (Input.WasTyped(Key.Backspace) && !DeleteSelection() && caret > 0)
            letters.RemoveAt(--caret);
        else if (Input.WasTyped(Key.Delete) && !DeleteSelection() && caret < letters.Count)
            letters.RemoveAt(caret);
        else if (Input.WasTyped(Key.Left))
            MoveCaret(Selected is { } selected ? selected.Start : Math.Max(0, caret - 1));
        else if (Input.WasTyped(Key.Right))
            MoveCaret(Selected is { } selected ? selected.End : Math.Min(letters.Count, caret + 1));
        else if (Input.WasTyped(Key.Home))
            MoveCaret(0);
        else if (Input.WasTyped(Key.End))
            MoveCaret(letters.Count);
    }

    /// <summary>The selected letters, from the first to before the last; null when none is.</summary>
    private (int Start, int End)? Selected =>
        anchor is { } start && start != caret ? (Math.Min(start, caret), Math.Max(start, caret)) : null;

    private void MoveCaret(int to) => (caret, anchor) = (to, null);

    private bool DeleteSelection()
    {
        if (Selected is not { } selected)
            return false;

        letters.RemoveRange(selected.Start, selected.End - selected.Start);
        MoveCaret(selected.Start);
        return true;
    }

    private void Insert(string text)
    {
        if (text.Length > 0)
            DeleteSelection();
        foreach (var letter in text.EnumerateRunes())
        {
            if (!IsFull && (!Rune.IsControl(letter) || (Multiline && letter.Value == '\n')))
                letters.Insert(caret++, letter);
        }
    }

    private void Edit(Action change)
    {
        var (before, caretBefore, anchorBefore) = (Value, caret, anchor);
        change();
        if (caret != caretBefore || anchor != anchorBefore)
            lastEditTime = GameTime.RealNow;
        Show();
        if (Value != before)
            OnChange?.Invoke(Value);
    }

    private void Show()
    {
        if (Label == null)
            return;

        var showsHint = letters.Count == 0 && !HasFocus;
        var caretIsLit = HasFocus && (GameTime.RealNow - lastEditTime) % BlinkSeconds < BlinkSeconds / 2;
        Label.IsUserText = !showsHint;
        Label.Alpha = showsHint ? PlaceholderAlpha : 1;
        Label.Text = showsHint
            ? Localization.Get(Placeholder)
            : string.Concat(letters[..caret]) + Composition + string.Concat(letters[caret..]);
        Label.Caret = caretIsLit ? caret + Composition.EnumerateRunes().Count() : null;
        Label.Selection = HasFocus && !showsHint ? Selected : null;
    }

    private void UnfocusUnlessOwn(SceneObject pressed)
    {
        if (pressed != Object)
            Unfocus();
    }
}
