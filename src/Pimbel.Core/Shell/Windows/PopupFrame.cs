namespace Pimbel.Common;

/// <summary>Stacks a popup's contents in a column, and grows its frame around them.</summary>
public sealed class PopupFrame : Component
{
    private const float minHeight = 383;
    private const float maxHeight = 1000;
    // The ribbon hangs 64 into the frame.
    private const float TopPadding = 88;
    private const float ButtonRoom = 184;
    private const float Gap = 16;

    // Bound by the template.
    private Widget body = null!;
    private SceneObject top = null!;
    private SceneObject bottom = null!;

    /// <summary>The active children of <paramref name="content"/> are the rows; each is a widget with its pivot in the centre.</summary>
    public void FitTo(SceneObject content)
    {
        var rows = content.Children.Where(child => child.ActiveSelf).Select(child => child.GetComponent<Widget>()).ToList();
        var contentHeight = rows.Sum(row => row.Height) + Gap * (rows.Count - 1);
        var frameHeight = Math.Clamp(contentHeight + TopPadding + ButtonRoom, minHeight, maxHeight);
        body.Height = MathF.Round(frameHeight);
        top.LocalY = frameHeight / 2;
        bottom.LocalY = -frameHeight / 2;

        // What is too tall even for the largest frame shrinks, so that the buttons stay clear.
        var scale = Math.Min(1, (frameHeight - TopPadding - ButtonRoom) / contentHeight);
        content.SetScale(scale);
        content.LocalY = (ButtonRoom - TopPadding) / 2;

        var y = contentHeight / 2;
        foreach (var row in rows)
        {
            row.Object.LocalY = y - row.Height / 2;
            y -= row.Height + Gap;
        }
    }
}
