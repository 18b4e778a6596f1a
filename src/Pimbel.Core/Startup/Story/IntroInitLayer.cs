namespace Pimbel;

/// <summary>Says which step of its preparations the game has reached.</summary>
public sealed class IntroInitLayer : Component
{
    public void Show(int index)
    {
        SetActive(true);
        Get<Label>("Text").Text = Localization.Get($"Text.Loading.Initializing{index}");
    }

    public void Hide() => SetActive(false);
}
