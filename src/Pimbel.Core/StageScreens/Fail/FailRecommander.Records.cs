namespace Pimbel;

public partial class FailRecommander
{
    /// <summary>What is suggested after a failure, in the order of rotation.</summary>
    public enum FailRecommandType
    {
        HINT_ITEM = 0,
        SHUFFLE_ITEM = 1,
        HAMMER_ITEM = 2,
        MISSILE_ITEM = 3,
        EASY_MODE_ITEM = 4,
        HEART_EXTENDER = 5,
        TIME_FREEZE = 6,
        PET_SHOP = 7,
    }

    public enum GameType
    {
        DEFAULT = 0,
        ALBALAND = 1,
    }

    /// <summary>One failed stage.</summary>
    public class FailRecommanderHistory
    {
        public GameType gameType { get; set; }
        public int stageNum { get; set; }
        public string? stageId { get; set; }
    }
}
