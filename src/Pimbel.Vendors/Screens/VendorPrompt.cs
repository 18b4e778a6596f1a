/*
 * Puts a one-line question on the screen and passes the trimmed answer to the asker's callback
 * without closing. Ask fills the prompt in before it joins the queue of VendorScreen. Submit sets
 * Busy, which blocks a second submit as well as Dismiss, and hands over the prompt itself. The
 * asker must then end the wait, with Refuse for another try or with Close to leave.
 */
namespace Pimbel.Vendors;

/// <summary>Asks for a line of text. It stays open until whoever asked has checked the answer and closes or refuses it.</summary>
public sealed class VendorPrompt : VendorScreen
{
    private Action<VendorPrompt, string> submitted = null!;

    public Label Title { get; set; } = null!;
    public Label Question { get; set; } = null!;
    public Label Problem { get; set; } = null!;
    public Label SubmitLabel { get; set; } = null!;
    public TextInput Field { get; set; } = null!;
    public Sprite Icon { get; set; } = null!;

    /// <summary>The texts are the topic's ".Title", ".Text" and ".Submit".</summary>
    internal static void Ask(string topic, string icon, string suggestion, int maxLength, Action cancelled, Action<VendorPrompt, string> submitted) =>
        Open<VendorPrompt>(cancelled, screen =>
        {
            screen.submitted = submitted;
            screen.Icon.SpriteName = icon;
            screen.Title.Text = Localization.Get($"{topic}.Title");
            screen.Question.Text = Localization.Get($"{topic}.Text");
            screen.SubmitLabel.Text = Localization.Get($"{topic}.Submit");
            screen.Field.CharacterLimit = maxLength;
            screen.Field.Value = suggestion;
        });

    internal void Refuse(string reasonKey)
    {
        // Busy goes first, because while it is set both Submit and Dismiss do nothing and the
        // player would be stuck.
        Busy = false;
        Problem.Text = Localization.Get(reasonKey);
        Field.Focus();
    }

    /// <summary>
    /// Runs when the prompt comes to the front, so one that waits behind another screen takes the
    /// focus only at its turn.
    /// </summary>
    protected override void OnShown() => Field.Focus();

    private void Submit()
    {
        if (Busy)
            return;

        if (string.IsNullOrWhiteSpace(Field.Value))
        {
            Refuse("Vendor.Prompt.Empty");
            return;
        }

        Busy = true;
        Problem.Text = "";
        submitted(this, Field.Value.Trim());
    }
}
