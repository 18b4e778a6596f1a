/*
 * Lets the player switch two privacy flags, each held as the value last asked for while its button
 * keeps the value last settled. A tap flips the flag and Save sends both; the reply then sets the
 * button from the flag, after undoing the flip if the call failed.
 */
namespace Pimbel;

/// <summary>Whether other members may see the player's picture and nickname. The server keeps both flags.</summary>
public sealed class ShowProfileSettingLayer : CloseableWindowBase
{
    private bool showProfile;
    private bool showNickname;
    private SettingLayer.ToggleWithCallbackButton showProfileToggleButton = null!;
    private SettingLayer.ToggleWithCallbackButton showNickNameToggleButton = null!;

    /// <summary>
    /// Without a user record both flags start as true.
    /// </summary>
    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        (showProfile, showNickname) = (PimbelUtils.User?.showProfile ?? true, PimbelUtils.User?.showNickname ?? true);
        showProfileToggleButton = Get("ShowProfileToggle").EnsureComponent<SettingLayer.ToggleWithCallbackButton>();
        showNickNameToggleButton = Get("ShowNickNameToggle").EnsureComponent<SettingLayer.ToggleWithCallbackButton>();
        showProfileToggleButton.Initialize(showProfile, ToggleProfile);
        showNickNameToggleButton.Initialize(showNickname, ToggleNickname);
        Show();
    }

    // While a change is on its way the button and the flag differ, and a second tap waits for the reply.
    public void ToggleProfile(SettingLayer.ToggleWithCallbackButton button)
    {
        if (button.GetCurrentState() != showProfile)
            return;

        showProfile = !showProfile;
        // Undo can simply flip again, because the check above lets no second tap change this flag
        // before the reply: true becomes false, and a failure makes it true once more.
        Save(button, () => showProfile, () => showProfile = !showProfile);
    }

    public void ToggleNickname(SettingLayer.ToggleWithCallbackButton button)
    {
        if (button.GetCurrentState() != showNickname)
            return;

        showNickname = !showNickname;
        Save(button, () => showNickname, () => showNickname = !showNickname);
    }

    public void Close() => CloseByButton();

    private void Save(SettingLayer.ToggleWithCallbackButton button, Func<bool> flag, Action undo)
    {
        // Each save carries both flags, so it also sends the other one's current value, even if
        // that is still waiting for its own reply.
        Send(
            ApiRequest.SaveConfig(new() { ["showProfile"] = showProfile, ["showNickname"] = showNickname }),
            _ =>
            {
                button.SetState(flag());
                SoundManager.instance.PlaySound("se_select_button");
            },
            _ =>
            {
                undo();
                button.SetState(flag());
            });
    }
}
