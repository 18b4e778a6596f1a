using System.Reflection;

namespace Pimbel.Client.Tests.Features;

/// <summary>
/// <see cref="StageMode"/> keeps the hooks that two or more modes share. A hook of one mode alone is a small interface that the board or
/// the screen asks the mode for, so that a new mode adds its own without growing the base. The hooks still left stand in a ledger, which
/// only shrinks.
/// </summary>
public class StageModeHookTests
{
    private const string LedgerFile = "stage-mode-hooks.txt";

    [Fact]
    public void NoStageModeHookIsOverriddenByOneModeAloneBeyondTheLedger()
    {
        var modes = typeof(StageMode).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(StageMode)) && !type.IsAbstract && type.DeclaringType != typeof(StageMode))
            .ToList();
        var alone = Hooks()
            .Select(hook => (Hook: hook, Modes: modes.Where(mode => Overrides(mode, hook)).Select(mode => mode.Name).ToList()))
            .Where(hook => hook.Modes.Count == 1)
            .ToDictionary(hook => Named(hook.Hook), hook => hook.Modes[0]);
        var ledger = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Features", LedgerFile))
            .Where(line => line is not ("" or ['#', ..]))
            .Select(line => line.Split(": ")[1])
            .ToHashSet();

        var added = alone.Keys.Except(ledger).Order().Select(hook => $"  {alone[hook]}: {hook}");
        var mended = ledger.Except(alone.Keys).Order().Select(hook => $"  {hook}");
        Assert.True(
            !added.Any() && !mended.Any(),
            $"""
            A hook that one mode alone overrides belongs in an interface that the board or the screen asks the mode for:
            {string.Join('\n', added)}
            Gone, so take them off tests/Pimbel.Client.Tests/Features/{LedgerFile}:
            {string.Join('\n', mended)}
            """);
    }

    /// <summary>The members of <see cref="StageMode"/> that a mode may override, a property by its getter.</summary>
    private static IEnumerable<MethodInfo> Hooks() =>
        typeof(StageMode).GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(method => method is { IsVirtual: true, IsAbstract: false, IsFinal: false } && !method.Name.StartsWith("set_", StringComparison.Ordinal));

    private static string Named(MethodInfo hook) => hook.IsSpecialName && hook.Name.StartsWith("get_", StringComparison.Ordinal) ? hook.Name[4..] : hook.Name;

    private static bool Overrides(Type mode, MethodInfo hook) =>
        mode.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(method => method.DeclaringType == mode && method.GetBaseDefinition() == hook);
}
