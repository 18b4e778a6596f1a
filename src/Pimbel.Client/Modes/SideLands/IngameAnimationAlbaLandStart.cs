namespace Pimbel;

/// <summary>The banner with which a stage of the hidden land opens.</summary>
// TODO(modes): the banner
public partial class IngameAnimationAlbaLandStart : Component
{
    public void Initialize() { }

    public void Hide() => SetActive(false);
}
