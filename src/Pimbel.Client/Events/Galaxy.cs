namespace Pimbel;

/// <summary>The benefit for a phone that wears a partner's cover.</summary>
// TODO(events): reading the cover, and the popup
public partial class Galaxy : Component
{
    public static string coverGuid = "";

    public Action? OnClose;

    public static void UpdateCoverGUID() { }

    public static Galaxy? GetInstance() => null;

    public void Initialize() => OnClose?.Invoke();
}
