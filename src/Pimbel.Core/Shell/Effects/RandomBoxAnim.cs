namespace Pimbel;

/// <summary>Passes an event of a box's clip on to the screen that shows the box.</summary>
public sealed class RandomBoxAnim : Component
{
    public Action? onRandomBoxAnim;

    public void OnRandomBoxAnim() => onRandomBoxAnim?.Invoke();
}
