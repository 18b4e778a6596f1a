namespace Pimbel.Engine;

/// <summary>A switch, or in a <see cref="Group"/> a tab. It shows its child "On" or its child "Off", unless given other objects.</summary>
public class Toggle : TapButton
{
    [Authored]
    private bool isOn;

    /// <summary>The toggle whose change is being reported, for a handler that serves several.</summary>
    public static Toggle? Current { get; private set; }

    /// <summary>Setting it reports a change just as a click does. The state that a toggle starts in is not reported.</summary>
    [Transient]
    public bool IsOn
    {
        get => isOn;
        set => Set(value, report: true);
    }

    /// <summary>
    /// Of the toggles that share this name only one is on. The name holds across the whole interface, so make it the screen's own.
    /// </summary>
    public string? Group { get; set; }

    /// <summary>Lets a click switch off the one toggle of a group that is on.</summary>
    public bool AllowsNone { get; set; }

    public List<SceneObject> ShownWhenOn { get; set; } = [];

    public List<SceneObject> ShownWhenOff { get; set; } = [];

    public Action<bool>? OnChange { get; set; }

    private bool IsGrouped => !string.IsNullOrEmpty(Group);

    /// <summary>Changes the state, and the rest of the group, without telling anyone.</summary>
    public void SetSilently(bool on) => Set(on, report: false);

    protected override void Clicked() => IsOn = !isOn || (IsGrouped && !AllowsNone);

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowState();
    }

    private void Set(bool on, bool report)
    {
        if (isOn == on)
            return;

        // The one going off is reported first, so that the last word is about the one that is on.
        isOn = on;
        if (on && IsGrouped)
        {
            foreach (var other in Object.Root.FindAllInChildren<Toggle>().Where(other => other != this && other.Group == Group))
                other.Set(false, report);
        }

        ShowState();
        if (report)
            Report();
    }

    private void Report()
    {
        var outer = Current;
        Current = this;
        Faults.Guard(() => OnChange?.Invoke(isOn));
        Current = outer;
    }

    private void ShowState()
    {
        Show(ShownWhenOn, "On", isOn);
        Show(ShownWhenOff, "Off", !isOn);
    }

    private void Show(List<SceneObject> objects, string usualChild, bool shown)
    {
        Find(usualChild)?.SetActive(shown);
        foreach (var target in objects)
            target.SetActive(shown);
    }
}
