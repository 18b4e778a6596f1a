/*
 * Show creates the banner from its template and starts Play on it, which fills the labels, waits,
 * slides the banner out and destroys it.
 */
namespace Pimbel.Vendors;

/// <summary>A notification that slides in at the top for a moment. It takes no touches.</summary>
public sealed class NotificationBanner : Component
{
    private const float Seconds = 4;

    private static NotificationBanner? current;

    public static bool IsShowing => current != null;

    public Label Heading { get; set; } = null!;
    public Label Body { get; set; } = null!;
    public Tween Slide { get; set; } = null!;

    internal static void Show(Notification notification)
    {
        // If no banner component comes back, current is null and nothing is played.
        current = Template.Instantiate(nameof(NotificationBanner), parent: null)?.FindComponent<NotificationBanner>();
        current?.StartRoutine(current.Play(notification));
    }

    private IEnumerator Play(Notification notification)
    {
        Heading.Text = notification.Title.Length > 0 ? notification.Title : Localization.Get("Vendor.Notification.App");
        Body.Text = notification.Body;
        yield return Wait.RealSeconds(Seconds);

        Slide.PlayReverse();
        // Destroying waits for the reversed slide to finish; otherwise the banner would vanish
        // midway.
        yield return Wait.RealSeconds(Slide.Duration);
        Object.Destroy();
    }
}
