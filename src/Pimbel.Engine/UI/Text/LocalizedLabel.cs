namespace Pimbel.Engine;

/// <summary>Keeps the label of its object on a key's text, until code writes something else on that label.</summary>
public sealed class LocalizedLabel : Component
{
    [Authored]
    private string key = "";

    [Authored]
    private string written = "";

    [Transient]
    public string Key
    {
        get => key;
        set
        {
            key = value;
            if (Object?.FindComponent<Label>() is { } label)
                Write(label);
        }
    }

    protected override void OnEnabled()
    {
        Localization.Changed += Update;
        Update();
    }

    protected override void OnDisabled() => Localization.Changed -= Update;

    private void Update()
    {
        var label = GetComponent<Label>();
        if (label.Text == written)
            Write(label);
    }

    private void Write(Label label) => label.Text = written = Localization.Get(key);
}
