using System.Reflection;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// Every name in the client's sound tables is a packed sound. In play a name that is not is only a fault in the log and a
/// silence that nobody hears, so this is where it shows. The modes that are not built yet have their sounds packed all the
/// same, which is why none is excused.
/// </summary>
public class SoundNameTests : FreshGame
{
    private const string TableSuffix = "SoundFileName";

    /// <summary>A name with a number in it, and every number that play fills in.</summary>
    private static readonly Dictionary<string, IEnumerable<int>> FormNumbers = new()
    {
        // Each step of a combo. The match after the longest combo is step 0, which clears without a note.
        [SoundFileName.SE_BLOCK_CLEAR_FORM] = Enumerable.Range(1, IngameCombo.maxComboCount),

        // Every third step cheers, step 0 among them.
        [SoundFileName.VOICE_COMBO_FORM] = Enumerable.Range(0, IngameCombo.maxComboCount + 1).Where(step => step % 3 == 0),

        // A result's stars, and those that the map's stage marker counts out.
        [SoundFileName.SE_STAR_GRADE_FORM] = Enumerable.Range(1, StageGate.MostStars),
        [SoundFileName.SE_STAGE_STAR] = Enumerable.Range(1, StageGate.MostStars),

        [SoundFileName.SE_MOLE_HIT_FORM] = Enumerable.Range(1, SoundFileName.MOLE_HIT_SOUND_COUNT),
    };

    [Fact]
    public void EveryNameInTheSoundTablesIsPacked()
    {
        PackedContent.OpenAll(SystemLanguage.English);

        var entries = TableEntries().ToList();
        Assert.Contains(entries, entry => entry.Name == SoundFileName.BGM_WORLDMAP);
        foreach (var (entry, name) in entries.SelectMany(Sounds))
        {
            if (Assets.Find<AudioClip>(name) == null)
                Faults.Report($"{entry} names the sound \"{name}\", which is not packed.");
        }

        foreach (var form in FormNumbers.Keys.Except(entries.Select(entry => entry.Name)))
            Faults.Report($"No table names \"{form}\" any more: take it out of {nameof(FormNumbers)}.");
    }

    private static IEnumerable<(string Entry, string Name)> TableEntries() =>
        from table in GameAssemblies.Types
        where table is { IsAbstract: true, IsSealed: true } && table.Name.EndsWith(TableSuffix, StringComparison.Ordinal)
        from field in table.GetFields(BindingFlags.Public | BindingFlags.Static)
        where field is { IsLiteral: true } && field.FieldType == typeof(string)
        select ($"{table.Name}.{field.Name}", (string)field.GetRawConstantValue()!);

    private static IEnumerable<(string Entry, string Name)> Sounds((string Entry, string Name) entry)
    {
        if (!entry.Name.Contains('{'))
            return [entry];
        if (FormNumbers.TryGetValue(entry.Name, out var numbers))
            return numbers.Select(number => (entry.Entry, string.Format(entry.Name, number)));

        Faults.Report($"{entry.Entry} is a form, \"{entry.Name}\": say in {nameof(FormNumbers)} which numbers play fills in.");
        return [];
    }
}
