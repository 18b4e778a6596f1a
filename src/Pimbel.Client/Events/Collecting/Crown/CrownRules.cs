namespace Pimbel;

/// <summary>The crown event's marks: how far its gauge reaches, and which crowns are lit.</summary>
public static class CrownRules
{
    public const int MIDDLE_REWARD_NUM = 6;
    public const int FINAL_REWARD_NUM = 12;

    public static readonly Color ReachedColour = Color.FromBytes(19, 107, 140);
    public static readonly Color WaitingColour = Color.FromBytes(91, 82, 74);

    public static float GaugeFill(int cleared) => Math.Min(1f, cleared / (float)FINAL_REWARD_NUM);

    /// <summary>A crown of the gauge, lit once its count is reached.</summary>
    public static string CrownSprite(int cleared, int needed) => cleared >= needed ? "crown_event_gage_4" : "crown_event_gage_3";

    public static (string Background, string Word, Color Number) StageLook(bool cleared) => cleared
        ? ("crown_event_stage_bg2", "crown_event_stage_text2", Color.FromBytes(226, 203, 255))
        : ("crown_event_stage_bg1", "crown_event_stage_text1", Color.FromBytes(131, 149, 175));
}
