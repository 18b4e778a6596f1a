namespace Pimbel;

/// <summary>Schedules the reminders that show while the game is away.</summary>
// TODO(platform): the reminders
public partial class LocalPushManager
{
    public static void UpdateLocalPush(bool pause) { }
}
