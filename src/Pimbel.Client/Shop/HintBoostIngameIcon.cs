namespace Pimbel;

/// <summary>On the hint button, while an event allows more hints.</summary>
// TODO(shop): the badge and its template
public partial class HintBoostIngameIcon : Component
{
    public void Initialize() { }

    public void Disabled() { }
}
