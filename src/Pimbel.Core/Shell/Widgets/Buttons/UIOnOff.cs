/*
 * Holds one status and shows the objects that belong to it. On, Off, Toggle and a press go through
 * Turn, which ignores a disabled switch and lets checkTurnOnOff refuse; Show then stores and draws
 * the status.
 */
namespace Pimbel;

/// <summary>
/// A switch with three looks. It is disabled until <see cref="SetEnabled"/> says otherwise, and flips as the finger lands.
/// </summary>
public sealed class UIOnOff : Component, IPressHandler
{
    public SceneObject[] objectsDisabled = [];
    public SceneObject[] objectsOn = [];
    public SceneObject[] objectsOff = [];

    /// <summary>Asked with the wanted state; false refuses it.</summary>
    public Func<bool, bool>? checkTurnOnOff;

    public Action<bool>? statusChanged;

    private Status onOffStatus = Status.DISABLED;

    public enum Status
    {
        ON,
        OFF,
        DISABLED,
    }

    public bool IsOn => onOffStatus == Status.ON;

    public bool IsEnabled => onOffStatus != Status.DISABLED;

    public void On() => Turn(on: true);

    public void Off() => Turn(on: false);

    public void Toggle() => Turn(!IsOn);

    /// <summary>
    /// Enabling ends in OFF even if the switch was ON, and neither asks checkTurnOnOff nor raises
    /// statusChanged.
    /// </summary>
    public void SetEnabled(bool enabled) => Show(enabled ? Status.OFF : Status.DISABLED);

    public void OnPress(bool isDown)
    {
        if (isDown)
            Toggle();
    }

    protected override void OnEnabled() => Show(onOffStatus);

    private void Turn(bool on)
    {
        // With no check set the comparison is null == false, which is not true, so the change goes
        // ahead.
        if (!IsEnabled || checkTurnOnOff?.Invoke(on) == false)
            return;
        Show(on ? Status.ON : Status.OFF);
        // Raised after Show, so that a handler reading IsOn sees the new state.
        statusChanged?.Invoke(on);
    }

    private void Show(Status status)
    {
        onOffStatus = status;
        objectsDisabled.SetActive(status == Status.DISABLED);
        objectsOn.SetActive(status == Status.ON);
        objectsOff.SetActive(status == Status.OFF);
        FindComponent<Button>()?.enable = IsEnabled;
    }
}
