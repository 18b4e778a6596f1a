using System.Diagnostics;

namespace Pimbel.Desktop.Tests;

/// <summary>An X server without a screen, and the programs that were started on it.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int BytesPerPixel = 4;

    private readonly List<Process> programs = [];
    private readonly int width;
    private readonly int height;
    private readonly string? name;

    public VirtualDisplay(int width, int height)
    {
        (this.width, this.height) = (width, height);
        var server = Start("Xvfb", "-displayfd", "1", "-noreset", "-nocursor", "-screen", "0", $"{width}x{height}x24", "-fbdir", Folder);
        name = ":" + server.StandardOutput.ReadLine();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("pimbel-display-").FullName;

    public static ProcessStartInfo Command(string? display, string program, string[] arguments) => new(program, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = null, ["SDL_AUDIO_DRIVER"] = "dummy" },
    };

    public Process Start(string program, params string[] arguments) => Start(Command(name, program, arguments));

    public Process Start(ProcessStartInfo command)
    {
        command.Environment["DISPLAY"] = name;
        programs.Add(Process.Start(command)!);
        return programs[^1];
    }

    public void Run(string program, params string[] arguments) => Start(program, arguments).WaitForExit();

    /// <summary>The server keeps its screen in a file, which ends with the pixels.</summary>
    public (int Red, int Green, int Blue) PixelAt(int x, int y)
    {
        using var screen = new FileStream(Path.Combine(Folder, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        screen.Seek(-((height - y) * width - x) * BytesPerPixel, SeekOrigin.End);
        Span<byte> pixel = stackalloc byte[BytesPerPixel];
        screen.ReadExactly(pixel);
        return (pixel[2], pixel[1], pixel[0]);
    }

    /// <summary>What the screen shows now: rows top first, four bytes a pixel, blue first.</summary>
    public byte[] Pixels()
    {
        var pixels = new byte[width * height * BytesPerPixel];
        using var screen = new FileStream(Path.Combine(Folder, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        screen.Seek(-pixels.Length, SeekOrigin.End);
        screen.ReadExactly(pixels);
        return pixels;
    }

    /// <summary>Writes what the screen shows now, or the pixels given, as a PNG.</summary>
    public void Screenshot(string path, byte[]? pixels = null) => Png.Write(path, width, height, pixels ?? Pixels());

    public void Dispose()
    {
        foreach (var program in Enumerable.Reverse(programs))
        {
            program.Kill();
            program.WaitForExit();
            program.Dispose();
        }

        Directory.Delete(Folder, recursive: true);
    }
}

/// <summary>Skipped where Xvfb or xdotool is missing, except in CI, which sets PIMBEL_REQUIRE_WINDOW.</summary>
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable("PIMBEL_REQUIRE_WINDOW") == null && !(IsInstalled("Xvfb") && IsInstalled("xdotool")))
            Skip = "Needs Xvfb and xdotool.";
    }

    private static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
