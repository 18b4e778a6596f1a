namespace Pimbel;

/// <summary>The server's setting of the quest world's difficulty, which the screens change only once the server took it.</summary>
public static class QuestWorldDifficulty
{
    public const string Easy = "EASY";
    public const string Normal = "NORMAL";

    public static string? Current => SharedData.instance.userQuestDifficulty;

    /// <summary>
    /// Asks for EASY (the sub world) or NORMAL through the asking <paramref name="screen"/>, which holds touch until the answer and
    /// drops one that comes after it closed; a refusal is left to the common handling, and nothing changes.
    /// </summary>
    public static void Change(WindowBase screen, bool isSubMode, Action onChanged) =>
        screen.Send(SideWorldsRequests.QuestWorldLevelChange(new() { ["isSubMode"] = isSubMode }), _ =>
        {
            SharedData.instance.ChooseQuestDifficulty(isSubMode ? Easy : Normal);
            onChanged();
        });

    /// <summary>The season's record of a difficulty, or an empty one when the season has none.</summary>
    public static QuestWorld RecordOf(bool easy) =>
        (easy ? QuestWorldState.Session.questWorld?.subQuestWorld : QuestWorldState.Session.questWorld) ?? new QuestWorld();
}
