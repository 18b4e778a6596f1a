namespace Pimbel.Model;

/// <summary>The juices' buffs that a play runs with: their section of the play's start, which the stage keeps.</summary>
public sealed class JuicesOfStart : IReplySection
{
    public List<UserBuff>? userBuffs { get; set; }
}

/// <summary>The juices' way to their section of a play's start.</summary>
public static class JuicesOfStartSection
{
    public static JuicesOfStart Juices(this GameStartResult start) => start.Section<JuicesOfStart>();
}
