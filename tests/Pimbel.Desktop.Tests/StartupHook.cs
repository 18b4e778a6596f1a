/// <summary>The runtime calls this, by its name, in a process whose DOTNET_STARTUP_HOOKS names this assembly.</summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        if (Pimbel.Desktop.Tests.Tour.IsOn)
            Pimbel.Desktop.Tests.Tour.Listen();
        Pimbel.Engine.GameLoop.FrameEnded += Pimbel.Desktop.Tests.Onlooker.Look;
    }
}
