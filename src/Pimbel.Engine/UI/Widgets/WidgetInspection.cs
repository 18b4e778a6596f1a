namespace Pimbel.Engine;

/// <summary>Looks over the widgets that were shown or changed in a frame, whether or not that frame is ever drawn.</summary>
internal static class WidgetInspection
{
    private static readonly HashSet<Widget> due = [];

    public static void Request(Widget widget)
    {
        if (widget.IsActiveAndEnabled)
            due.Add(widget);
    }

    public static void Run()
    {
        foreach (var widget in due)
        {
            if (!widget.IsActiveAndEnabled)
                continue;

            widget.Inspect();
            if (WarmUp.IsOn)
                widget.Prefetch();
        }

        due.Clear();
    }
}
