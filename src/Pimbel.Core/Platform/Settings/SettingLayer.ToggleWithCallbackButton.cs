/*
 * Holds a switch's state and shows it through two child objects, of which one is active at a time.
 * A tap calls the owner's callback and leaves the state alone, and the owner reads GetCurrentState
 * and answers with SetState.
 */
namespace Pimbel;

public sealed partial class SettingLayer
{
    /// <summary>Shows its child "On" or "Off". A press only tells its owner, who decides with <see cref="SetState"/>.</summary>
    public sealed class ToggleWithCallbackButton : Component
    {
        private bool enableState;
        private SceneObject? onObject;
        private SceneObject? offObject;
        private Action<ToggleWithCallbackButton>? toggleCallback;

        public void Initialize(bool initValue, Action<ToggleWithCallbackButton>? callback)
        {
            onObject = Find("On");
            offObject = Find("Off");
            toggleCallback = callback;
            Object.EnsureComponent<TapButton>().OnClick = OnToggleButton;
            // Comes last because SetState needs both children to have been found.
            SetState(initValue);
        }

        public void SetState(bool value)
        {
            enableState = value;
            onObject?.SetActive(value);
            offObject?.SetActive(!value);
        }

        public bool GetCurrentState() => enableState;

        public void OnToggleButton() => toggleCallback?.Invoke(this);
    }
}
