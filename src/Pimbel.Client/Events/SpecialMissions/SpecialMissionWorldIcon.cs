namespace Pimbel;

/// <summary>The special missions' icon in the lobby's left column, shown while their event runs.</summary>
public sealed class SpecialMissionWorldIcon : WorldIcon
{
    public new const string templateName = nameof(SpecialMissionWorldIcon);

    public override void OnClickButton() => SceneManager.instance.ShowLayer("SpecialMissionLayer");
}
