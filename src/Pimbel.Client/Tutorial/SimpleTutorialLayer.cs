namespace Pimbel;

/// <summary>Explains one thing in a few pages.</summary>
// TODO(tutorial): the layer
public partial class SimpleTutorialLayer : WindowBase
{
    public Action? OnCloseLayer;

    public static SimpleTutorialLayer? ShowTutorial(bool isReplay, TutorialType[] types) => null;
}
