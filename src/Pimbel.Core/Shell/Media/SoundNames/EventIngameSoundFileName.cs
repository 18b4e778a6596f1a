namespace Pimbel;

/// <summary>Music of event stages.</summary>
public static class EventIngameSoundFileName
{
    public const string BGM = "bgm_ingame_event";
}
