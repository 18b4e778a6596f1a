namespace Pimbel.Tutorial;

/// <summary>The tutorial scene has no interface of its own: tutorials are layers of the other scenes.</summary>
public sealed class TutorialUiRootCreator : UiRootCreator
{
    protected override Template? GetUIRootTemplate() => null;
}
