namespace Pimbel.Server.SideLands;

/// <summary>
/// The capsule machine of one run: what the players of this server drew, and what the others who play the same run are
/// taken to have drawn by now, a steady share of it over the run's days.
/// </summary>
internal sealed class HiddenLandMachineStock(Call call, EventRun run, HiddenLandRules rules)
{
    public const string SpecialCapsule = "SPECIAL_CAPSULE";
    public const string NormalCapsule = "NORMAL_CAPSULE";

    private HiddenLandMachine? machine;

    public HiddenLandMachine Machine => machine ??= call.Store.Find<HiddenLandMachine>(run.Key) ?? new HiddenLandMachine();

    private double Elapsed => Math.Clamp((call.Now - run.Begin) / (run.End - run.Begin), 0, 1);

    private int OthersTake(int amount) => (int)Math.Floor(amount * rules.OthersShare * Elapsed);

    public int NormalLeft => Math.Max(0, rules.NormalCapsules - OthersTake(rules.NormalCapsules) - Machine.NormalDrawn);

    /// <summary>The strangers who won special prize i by now, always the same ones for a run.</summary>
    public IEnumerable<Person> SimulatedWinners(int prize) => Population.Rivals
        .OrderBy(person => person.Luck($"{run.Key}/{prize}"))
        .Take(OthersTake(rules.Special[prize].Count));

    public IReadOnlyList<string> WinnersHere(int prize) => Machine.Winners.GetValueOrDefault(prize) ?? [];

    public int SpecialLeft(int prize) =>
        Math.Max(0, rules.Special[prize].Count - SimulatedWinners(prize).Count() - WinnersHere(prize).Count);

    public int SpecialLeftInAll => Enumerable.Range(0, rules.Special.Length).Sum(SpecialLeft);

    public int TotalLeft => NormalLeft + SpecialLeftInAll;

    /// <summary>A capsule at random among those left, taken out of the machine; none from an empty machine.</summary>
    public (string Kind, int Prize)? Draw()
    {
        var left = TotalLeft;
        if (left == 0)
        {
            return null;
        }

        var pick = call.Random.Next(left);
        for (var prize = 0; prize < rules.Special.Length; prize++)
        {
            pick -= SpecialLeft(prize);
            if (pick < 0)
            {
                Machine.Winners[prize] = [.. WinnersHere(prize), call.Player.Mid];
                Save();
                return (SpecialCapsule, prize);
            }
        }

        Machine.NormalDrawn++;
        Save();
        return (NormalCapsule, call.Random.Next(rules.Normal.Length));
    }

    private void Save() => call.Store.Put(run.Key, Machine);
}
