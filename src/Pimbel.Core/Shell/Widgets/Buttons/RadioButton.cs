/*
 * Passes clicks on with an index and keeps tabs in named groups of which one is shown as on. A
 * click on a RadioButton reaches Choose, which has MGRRadioButtons turn that button on and the
 * rest of its group off. Buttons join through Add or SetGroup and leave when destroyed. The groups
 * are static, so they outlive any one screen until Reset.
 */
namespace Pimbel.Common;

/// <summary>The least that can be clicked, and tells its index.</summary>
public class ButtonBase : Component, IClickHandler
{
    public DelegateOnClick? OnMouseClick;
    /// <summary>
    /// Read by RadioButton before it changes the group; OnClick raises OnMouseClick whatever its
    /// value.
    /// </summary>
    public bool enable = true;

    private int _index = -1;

    public delegate void DelegateOnClick(int index);

    public int index
    {
        get => _index;
        set => _index = value;
    }

    public void Init(int index) => this.index = index;

    public void OnClick() => OnMouseClick?.Invoke(index);

    protected override void OnCreated()
    {
        if (FindComponent<HitArea>() == null)
            Object.AddComponent<TouchArea>();
    }
}

/// <summary>A tab that shows its child "On" or its child "Off". <see cref="MGRRadioButtons"/> keeps one of a group on.</summary>
public class RadioButton : ButtonBase
{
    public string groupName = "";

    /// <summary>
    /// While false, On and Off change nothing, yet the button stays in its group and its clicks
    /// still switch the others.
    /// </summary>
    private bool _isActivateOnOff = true;

    /// <summary>False freezes what the button shows.</summary>
    public bool activateOnOff
    {
        get => _isActivateOnOff;
        set => _isActivateOnOff = value;
    }

    private SceneObject _on => Get("On");

    private SceneObject _off => Get("Off");

    public void On() => Show(on: true);

    public void Off() => Show(on: false);

    protected override void OnCreated()
    {
        base.OnCreated();
        // Added to the delegate, so handlers set from outside run as well.
        OnMouseClick += Choose;
    }

    protected override void OnDestroyed()
    {
        // Takes the button out of the static list, which would otherwise go on holding it.
        MGRRadioButtons.Remove(groupName, this);
        OnMouseClick = null;
    }

    private void Choose(int _)
    {
        if (enable)
            MGRRadioButtons.UpdateState(groupName, this);
    }

    private void Show(bool on)
    {
        if (!_isActivateOnOff)
            return;
        _on.SetActive(on);
        _off.SetActive(!on);
    }
}

/// <summary>The groups of radio buttons, by name.</summary>
public static class MGRRadioButtons
{
    private static readonly Dictionary<string, List<RadioButton>> groups = [];

    public static void Add(string sGroupName, RadioButton btn)
    {
        var group = GroupOf(sGroupName);
        if (group.Contains(btn))
            return;
        btn.groupName = sGroupName;
        group.Add(btn);
    }

    /// <summary>
    /// Each index becomes the position in the array, so three buttons report 0, 1 and 2, whatever
    /// index they had before.
    /// </summary>
    public static void SetGroup(string sGroupName, RadioButton[] btns)
    {
        foreach (var (position, button) in btns.Index())
        {
            button.index = position;
            Add(sGroupName, button);
        }
    }

    public static void Remove(string sGroupName, RadioButton btn) => GroupOf(sGroupName).Remove(btn);

    /// <summary>
    /// A button that is not in the named group turns the whole group off.
    /// </summary>
    public static void UpdateState(string sGroupName, RadioButton btn)
    {
        // This walks the live list, so nothing that On or Off sets off may add to or remove from
        // the group.
        foreach (var button in GroupOf(sGroupName).Where(button => button != null))
        {
            if (button == btn)
                button.On();
            else
                button.Off();
        }
    }

    /// <summary>
    /// Buttons keep their groupName but must be added again before a click can switch them.
    /// </summary>
    public static void Reset() => groups.Clear();

    /// <summary>
    /// An unknown name gets an empty group that is stored at once, so callers need no null check.
    /// </summary>
    private static List<RadioButton> GroupOf(string name) => groups.TryGetValue(name, out var group) ? group : groups[name] = [];
}
