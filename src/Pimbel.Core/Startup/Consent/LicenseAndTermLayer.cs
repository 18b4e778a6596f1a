namespace Pimbel;

/// <summary>Asks for consent to the terms and the privacy policy, and goes away when every box is ticked. It is not on the stack.</summary>
public sealed class LicenseAndTermLayer : Component
{
    private List<Toggle> toggles = [];
    private Action? onClosed;

    public void Show(Action? callback)
    {
        onClosed = callback;
        toggles = Object.FindAllInChildren<Toggle>();
        foreach (var box in toggles)
        {
            box.SetSilently(false);
            box.OnChange = _ => Toggle();
        }

        SetActive(true);
    }

    public void Toggle()
    {
        if (!toggles.TrueForAll(box => box.IsOn))
            return;

        SetActive(false);
        onClosed?.Invoke();
    }

    public void OnClickTermOfService() => PolicyPages.OpenTerms();

    public void OnClickPrivacy() => PolicyPages.OpenPrivacy();
}
