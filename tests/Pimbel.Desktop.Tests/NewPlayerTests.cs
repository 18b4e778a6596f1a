/*
 * Plays a new player's first stage in the real game on a virtual display. The hook loads this
 * assembly into the game, where Onlooker prints each place to click; the test reads those lines
 * and clicks there with xdotool, until Onlooker reports the stage cleared.
 */
namespace Pimbel.Desktop.Tests;

public class NewPlayerTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    [WindowTheory]
    [InlineData("en")]
    public async Task ANewPlayerGetsFromTheFirstStartToAClearedStageByMouse(string language)
    {
        const int width = 360, height = 640;
        using var display = new VirtualDisplay(width, height);
        var (program, tests) = (typeof(LaunchOptions).Assembly.Location, typeof(Onlooker).Assembly.Location);
        string[] options = ["--size", $"{width}x{height}", "--language", language, .. Calendar.Options];
        var command = VirtualDisplay.Command(
            null,
            "dotnet",
            ["exec", "--depsfile", Path.ChangeExtension(tests, ".deps.json"), program, "--data", display.Folder, .. options]);
        command.Environment["DOTNET_STARTUP_HOOKS"] = tests;
        var game = display.Start(command);
        // Read alongside the loop, since a full error pipe would block the game.
        var errors = game.StandardError.ReadToEndAsync();

        List<string> heard = [];
        using var timeUp = new CancellationTokenSource(Patience);
        // Killing the game closes its output, so a pending read returns null and the assertion
        // below can report how far the player got.
        using var ending = timeUp.Token.Register(game.Kill);
        while (heard is not [.., Onlooker.Cleared] && await game.StandardOutput.ReadLineAsync() is { } line)
        {
            heard.Add(line);
            if (line.Split(' ') is [Onlooker.Click, var x, var y, ..])
                display.Run("xdotool", "mousemove", x, y, "click", "1");
        }

        game.Kill();
        var lastHeard = string.Join('\n', heard.TakeLast(12));
        Assert.True(heard is [.., Onlooker.Cleared], $"The player got no further than:\n{lastHeard}\n{await errors}");
        Assert.DoesNotContain(heard, line => line.StartsWith(Onlooker.Fault));
    }
}
