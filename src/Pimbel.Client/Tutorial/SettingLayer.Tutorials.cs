namespace Pimbel;

// The settings' button to the list of help pages.
public sealed partial class SettingLayer
{
    private void ShowTutorial() => SceneManager.instance.ShowLayer("TutorialSelectionLayer");
}
