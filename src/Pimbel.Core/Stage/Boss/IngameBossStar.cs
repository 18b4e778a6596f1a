/*
 * Takes a star from Standby through Idle and Alarm to Dropped. Each change goes through Become,
 * which sets the status, line, animation and sound together. Idle and Alarm can alternate, but
 * nothing leads out of Dropped. Initialize must come first, since it finds the parts that Become
 * uses.
 */
namespace Pimbel;

/// <summary>A star on the vine, which drops when the boss has climbed up to it.</summary>
public sealed class IngameBossStar : Component
{
    private const float DropSeconds = 1.5f;

    private Skeleton spine = null!;
    private SceneObject line = null!;

    public enum Status
    {
        Standby,
        Idle,
        Alarm,
        Dropped,
    }

    public Status status { get; private set; }

    public void Initialize(float y)
    {
        var p = Get("p");
        p.LocalY = y;
        spine = p.Get<Skeleton>(MapData.instance.IsCrownStage ? "spine_crown" : "spine");
        line = p.Get("line");
        line.SetActive(false);
    }

    public void Appear(float delay) => CallLater(Form, delay);

    public void SetAlarm()
    {
        // Repeated calls do not restart the sound. A star still in Standby may go straight to
        // Alarm, and Form then does nothing.
        if (status is not (Status.Alarm or Status.Dropped))
            Become(Status.Alarm, "alram", loop: true, "se_star_1");
    }

    public void Idle()
    {
        // A star in Standby is left alone, so its formation animation still plays.
        if (status == Status.Alarm)
            Become(Status.Idle, "idle", loop: true, sound: null);
    }

    public void Drop()
    {
        if (status == Status.Dropped)
            return;

        Become(Status.Dropped, "drop", loop: false, "se_star_2");
        // The delay leaves time for the drop animation, and the Dropped status turns away calls
        // meanwhile.
        Object.Destroy(DropSeconds);
    }

    private void Form()
    {
        if (status != Status.Standby)
            return;

        Become(Status.Idle, "formation", loop: false, "se_star_3");
        spine.Queue("idle", loop: true);
    }

    private void Become(Status next, string animation, bool loop, string? sound)
    {
        status = next;
        line.SetActive(next != Status.Dropped);
        spine.SetActive(true);
        spine.Play(animation, loop);
        SoundManager.instance.PlaySound(sound);
    }
}
