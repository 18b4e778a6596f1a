namespace Pimbel;

/// <summary>The juices that a play started with, as the start's reply listed them, and the running ones where it has none.</summary>
internal sealed class JuicesOfPlay : IJuicesOfPlay
{
    private static GameStartResult? Start => SharedData.instance.gameStartResult;

    private static RunningJuices Game => RunningJuices.OfPlayer;

    public bool StartedWith(MagicJuiceType juice) => Start?.Juices().userBuffs?.Exists(buff => buff.buffId == juice) == true;

    public int MoppleSkillLevels(string? moppleId) => Start is { } start ? Game.HasMoppleBuff(moppleId, start.Juices().userBuffs) : 0;

    public int TreasureSlotLevels(int slot) => Game.HasTreasureSlotBuff(slot);

    public int TreasureSlotLevelsOfPlay(int slot) => Start is { } start ? Game.HasTreasureSlotBuff(slot, start.Juices().userBuffs) : 0;
}
