namespace Pimbel;

/// <summary>Raises an event whenever the text of the label beside it changes.</summary>
public sealed class OnChangeLabelEvent : Component
{
    /// <summary>How many texts pass unreported at first, the label's initial one included.</summary>
    public int ignoreSteps = 1;

    public Action? onChanged;

    private Label? label;
    private string? lastText;
    private int steps;

    protected override void OnStarted()
    {
        steps = ignoreSteps;
        label = FindComponent<Label>();
    }

    protected override void OnLateUpdate()
    {
        if (label == null || label.Text == lastText)
            return;

        lastText = label.Text;
        if (steps > 0)
            steps--;
        else
            onChanged?.Invoke();
    }
}
