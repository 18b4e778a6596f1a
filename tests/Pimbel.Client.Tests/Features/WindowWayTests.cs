using System.Text.RegularExpressions;
using Pimbel.Analyzers;
using Match = System.Text.RegularExpressions.Match;

namespace Pimbel.Client.Tests.Features;

/// <summary>A window's life is run by its base: it asks, waits, gives up and locks only through it, and keeps no way of its own.</summary>
public partial class WindowWayTests
{
    /// <summary>Where the lifecycle and the stack live; they are the ways.</summary>
    private static readonly string[] Owners = ["Shell/Windows/", "Shell/Core/"];

    private static readonly (string Kind, Func<string, IEnumerable<Match>> Find)[] Kinds =
    [
        // Waiting for a reply by asking a flag each frame: in a routine, or in the frame's update.
        ("poll", code => Poll().Matches(code)),
        ("poll", code => UpdatePolls(code)),

        // Showing only to close at once, or closing as the show's action, where the base closes a window that gives up.
        ("give-up", code => GiveUp().Matches(code)),

        // A Show of the window's own, meaning something else than coming into view.
        ("own-show", code => OwnShow().Matches(code)),

        // Hiding a member of a base, so that the stack, or a base's caller, calls one thing and the window another.
        ("new", code => HidesBase().Matches(code)),

        // Showing after frames or seconds of its own, where the base fills in steps and readies the window unseen.
        ("frame-wait", code => FrameWaits(code)),
        ("frame-wait", code => LaterShow().Matches(code)),

        // Sending as a scene's service does, past the window's holds, count and giving up.
        ("scene-send", code => SceneSend().Matches(code)),
    ];

    [Fact]
    public void NoWindowKeepsAWayOfItsOwn()
    {
        var found = WindowFiles()
            .SelectMany(file => Kinds
                .Where(kind => kind.Find(NotComment().Replace(File.ReadAllText(file.Path), " ")).Any())
                .Select(kind => $"  {file.Relative}: {kind.Kind}")
                .Distinct())
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(
            found.Count == 0,
            $"""
            A window asks with Ask or Send, fills in steps with FillInSteps, gives up with CloseSelf and frees the stack by showing:
            {string.Join('\n', found)}
            """);
    }

    /// <summary>
    /// Each way of its own that a window might be written with, and what stops it: a kind of the text rule, or the build's error,
    /// which keeps what is out of feature code's reach (CS0122 for what the core declares internal, which its assembly keeps from the
    /// features', RS0030 for the engine's symbols in BannedSymbols.txt; what is not settable).
    /// </summary>
    public static TheoryData<string, string> Spellings => new()
    {
        { "poll", "while (!received) yield return null;" },
        { "poll", "yield return Wait.Until(() => loaded);" },
        { "poll", "while (apiResult == null)\n            yield return null;" },
        { "poll", "while (packages is null)\n        {\n            if (IsClosed)\n                yield break;\n            yield return null;\n        }" },
        { "poll", "for (var limit = GameTime.RealNow + GiveUpSeconds; apiResult == null && GameTime.RealNow < limit;)\n            yield return null;" },
        { "poll", "while (!isInit)\n        {\n            yield return Wait.Seconds(0.01f);\n        }" },
        { "poll", "while (reply == null && !IsClosed) yield return null;" },
        {
            "poll",
            "Send(ShopRequests.Shop(), reply => received = true);\n    }\n\n    protected override void OnUpdate()\n    {\n        if (!received)\n            return;\n        Fill();\n    }"
        },
        {
            "poll",
            "Send(ShopRequests.Shop(), answer => { reply = answer; });\n    }\n\n    protected override void OnUpdate()\n    {\n        if (reply != null)\n        {\n            Show();\n        }\n    }"
        },
        { "give-up", "Show();\n        CloseSelf();" },
        { "give-up", "Show(); HideLayer();" },
        { "give-up", "Show(withAnimation: false);\n            Close();" },
        { "give-up", "Show(); SceneManager.instance.HideLayer();" },
        { "give-up", "Show(() => CloseSelf());" },
        { "give-up", "Show(CloseAfterShow);" },
        { "give-up", "Show(CloseWindow);" },
        { "own-show", "public void Show(int page)" },
        { "own-show", "void Show(int page)\n    {" },
        { "own-show", "void Show(int page) => Fill(page);" },
        { "new", "public new void Lock()" },
        { "new", "private new Action? OnClose;" },
        { "new", "public new void CloseSelf(Action? action = null)" },
        { "new", "new void Hide(Action? action)" },
        { "new", "public new bool IsLocked => busy;" },
        { "new", "public new void Close()" },
        { "frame-wait", "private IEnumerator Open()\n    {\n        Fill();\n        yield return null;\n        Show();\n    }" },
        { "frame-wait", "private IEnumerator Open()\n    {\n        yield return Wait.Seconds(0.5f);\n        Show();\n    }" },
        { "frame-wait", "CallLater(() => Show(), 0.2f);" },
        { "frame-wait", "CallLater(Show, 0.2f);" },
        { "scene-send", "SocialRequests.Posts().SendInScene(_ => { });" },
        { "scene-send", "request\n            .SendInScene(null);" },
        { "CS0272", "SceneManager.instance.onPlayAnim = false;" },
        { "CS0122", "SceneManager.instance.OpenOverOpening();" },
        { "CS0122", "SceneManager.instance.OpeningEnded();" },
        { "CS0200", "UiEvents.Locked = true;" },
        { "RS0030", "UiEvents.TakesInput = () => true;" },
        { "CS0122", "request.RequestAgain();" },
        { "CS0122", "request.ResponseError(\"\", null, ApiErrorType.UNKNOWN_ERROR);" },
        { "CS0122", "SocialRequests.Posts().Call(_ => { });" },
        { "CS0122", "TowerRequests.TowerMain<ApiResult>().Call(_ => { });" },
        { "CS1061", "SceneManager.instance.SetTouchActivate(false);" },
        { "CS1061", "SceneManager.instance.DisableTouchScreen();" },
        { "CS1061", "SceneManager.instance.EnableTouchScreen();" },
        { "CS0200", "Send(SocialRequests.Posts(), _ => TouchGate.IsOpen = true);" },
        { "CS0117", "Send(SocialRequests.Posts(), _ => SceneManager.IsTouchActive = true);" },
        { "CS1061", "SceneManager.instance?.SetTouchActivate(!IsClosed);" },
        { "CS1955", "Lock();" },
        { "CS7036", "Release();" },
        { "CS0103", "if (IsLocked) return;" },
        { "CS0117", "SceneManager.SwitchBackOn();" },
        { "CS0122", "HoldTouch(\"the spin\").Drop();" },
        { "CS0122", "SceneManager.instance.CloseLayer(this, null);" },
        { "CS0122", "Open(null);" },
        { "RS0030", "foreach (var finger in Input.Touches) _ = finger.Position;" },
        { "RS0030", "if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began) return;" },
        { "RS0030", "if (Input.MousePressed || Input.MouseHeld) return;" },
        { "RS0030", "UiEvents.Modal = Object;" },
        { "RS0030", "_ = UiEvents.ObjectAt(Vector2.Zero);" },
        { "RS0030", "UiEvents.Pressed += _ => { };" },
        { "RS0030", "Input.FeedTouch(0, TouchPhase.Began, Vector2.Zero);" },
        { "CS0122", "WindowBase.Tampering = null;" },
        { "PIM0003", "_ = typeof(WindowBase).GetProperty(\"Tampering\", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic);" },
        { "PIM0003", "dynamic stack = SceneManager.instance; stack.OpeningEnded();" },
    };

    [Theory]
    [MemberData(nameof(Spellings))]
    public void EachSpellingIsStopped(string stoppedBy, string code)
    {
        if (stoppedBy is ['R', 'S', ..] or ['C', 'S', ..] or ['P', 'I', 'M', ..])
        {
            // The very error that the rule gives, and no other that might hide a probe that does not compile for another reason.
            var errors = ReachProbe.Errors(FeatureFile, Window(code));
            Assert.NotEmpty(errors);
            Assert.All(errors, error => Assert.StartsWith($"{stoppedBy}:", error));
        }
        else
            Assert.NotEmpty(Kinds.Where(way => way.Kind == stoppedBy).SelectMany(way => way.Find(code)));
    }

    /// <summary>Inside the core, the shell's internal is kept from the other folders by the shell's rule, as the compiler keeps it from the features.</summary>
    [Theory]
    [InlineData("SceneManager.instance.OpenOverOpening();")]
    [InlineData("request.RequestAgain();")]
    [InlineData("WindowBase.Tampering = null;")]
    [InlineData("Open(null);")]
    public void TheCoresOtherFoldersAreKeptFromTheShellsOwnByItsRule(string code)
    {
        var errors = ReachProbe.Errors("World/Probe/ProbeLayer.cs", Window(code));
        Assert.NotEmpty(errors);
        Assert.All(errors, error => Assert.StartsWith($"{ShellRule}:", error));
    }

    [Theory]
    [InlineData("Send(ShopRequests.Shop(), Fill);")]
    [InlineData("Show(AfterShow, withAnimation: false);")]
    [InlineData("public override void Release(Action? action)")]
    [InlineData("private IEnumerator Spin()\n    {\n        for (var turned = 0f; turned < 1; turned += GameTime.Delta)\n            yield return null;\n        Stop();\n    }")]
    [InlineData("SceneManager.instance.ShowLayer(\"Shop\")?.OnClose += Refresh;")]
    [InlineData("while (true)\n        {\n            yield return Wait.Seconds(1);\n            Tick();\n        }")]
    [InlineData("CloseSelf(() => Observer.Call(SubscribeType.EQUIP_WORLD_PET, picked));")]
    [InlineData("var hold = HoldTouch(\"the spin\");\n        yield return Wait.Seconds(0.5f);\n        hold.End();")]
    [InlineData("while (elapsed < 1 && !IsClosed)\n        {\n            elapsed += GameTime.Delta;\n            yield return null;\n        }")]
    [InlineData("protected override void OnUpdate()\n    {\n        if (!animating)\n            return;\n        Turn();\n    }")]
    [InlineData("private IEnumerator Reveal()\n    {\n        yield return Wait.Seconds(0.5f);\n        reward.Show();\n    }")]
    [InlineData("var popup = new PopupFrame();")]
    [InlineData("public new int width;")]
    [InlineData("private IEnumerator Play()\n    {\n        Show(withAnimation: false);\n        yield return Wait.RealSeconds(0.3f);\n        pages.Restart();\n    }")]
    [InlineData("public void PauseTimer() => timerEnabled = false;\n\n    protected override void OnUpdate()\n    {\n        if (!timerEnabled)\n            return;\n        Send(request, _ => Announce());\n    }")]
    [InlineData("whenEmpty: () => Show(() => EndedPopup(hideBelow)));")]
    public void TheBasesOwnWaysAreNotFound(string code) => Assert.All(Kinds, kind => Assert.Empty(kind.Find(code)));

    /// <summary>What the base gives a window, and the scene's holds, are in feature code's reach; in the shell the rules do not hold.</summary>
    [Theory]
    [InlineData(FeatureFile, "Send(SocialRequests.Posts(), _ => { });")]
    [InlineData(FeatureFile, "var hold = HoldTouch(\"the spin\");\n        hold.End();")]
    [InlineData(FeatureFile, "var hold = TouchGate.Hold(\"the walk\");\n        if (!TouchGate.IsOpen && HoldsTouch) hold.End();")]
    [InlineData(FeatureFile, "HoldBackKey(\"the guide\").End();")]
    [InlineData(FeatureFile, "foreach (var finger in new FingerReader().Read(this)) _ = finger.Position;")]
    [InlineData(FeatureFile, "_ = TouchGate.ObjectAt(Vector2.Zero)?.FindInParents<Button>();\n        TouchGate.Pressed -= _ => { };")]
    [InlineData("Shell/Windows/Probe.cs", "SceneManager.instance.OpenOverOpening();\n        SceneManager.instance.OpeningEnded();")]
    [InlineData("Api/Requests/Probe.cs", "ApiRequest.Quit().Call(_ => { });\n        request.RequestAgain();")]
    public void TheWaysOfTheBaseBuild(string place, string code) => Assert.Empty(ReachProbe.Errors(place, Window(code)));

    /// <summary>
    /// Only the shell and the API client are exempt from the rules of reach, as folders of the core that are there; no feature's file
    /// is: a scene's own service sends through <c>SendInScene</c>, and needs no exemption of its own, which would open every rule of
    /// the file to whatever it holds.
    /// </summary>
    [Fact]
    public void OnlyTheShellAndTheApiClientAreExempt()
    {
        static List<string> Sections(string project) => File.ReadLines(Path.Combine(project, ".editorconfig"))
            .Where(line => line.StartsWith('[') && line != "[*.cs]")
            .Select(line => line.Trim('[', ']'))
            .ToList();
        var core = Sections(ReachProbe.CoreFolder);
        Assert.Equal(["Shell/**.cs", "Api/**.cs"], core);
        Assert.All(core, section => Assert.True(Directory.Exists(Path.Combine(ReachProbe.CoreFolder, section[..^"/**.cs".Length])), section));
        Assert.Empty(Sections(ReachProbe.FeaturesFolder));
    }

    /// <summary>
    /// Neither rule of reach is switched off for a file or a folder of its own: not by a section of an .editorconfig or a global
    /// config, here or above, a pragma, a suppression attribute or a list of warnings of the build's files that the client's
    /// project takes in. The shell's own rule has no exemption at all.
    /// </summary>
    [Fact]
    public void NeitherRuleIsSwitchedOffForAFile()
    {
        foreach (var project in Projects)
        {
            var configs = Directory.EnumerateFiles(project, "*.*config", SearchOption.AllDirectories)
                .Where(file => Path.GetFileName(file) is ".editorconfig" or ".globalconfig" || file.EndsWith(".globalconfig", StringComparison.Ordinal))
                .ToList();
            Assert.Equal([Path.Combine(project, ".editorconfig")], configs);
            Assert.Empty(SwitchedOff(project, EditorConfigs(project).Select(file => (file, File.ReadAllText(file)))));
        }

        var switches = Projects.SelectMany(project => Directory.EnumerateFiles(project, "*.*", SearchOption.AllDirectories))
            .Where(file => file.EndsWith(".cs", StringComparison.Ordinal) || file.EndsWith(".csproj", StringComparison.Ordinal) ||
                file.EndsWith(".props", StringComparison.Ordinal) || file.EndsWith(".targets", StringComparison.Ordinal))
            .Concat(Projects.SelectMany(BuildFilesAbove).Distinct())
            .Where(file => RuleSwitch().IsMatch(File.ReadAllText(file)))
            .Select(file => Path.GetRelativePath(Repository.Root, file))
            .ToList();
        Assert.True(switches.Count == 0, $"A rule of reach is switched off in: {string.Join(", ", switches)}");
    }

    /// <summary>What the core's build and the features' make of their lists of warnings, wherever they are written: neither rule is among them.</summary>
    [Theory]
    [InlineData("Pimbel.Core")]
    [InlineData("Pimbel.Client")]
    public void TheGamesBuildKeepsBothRules(string name)
    {
        var project = Path.Combine(Repository.Root, "src", name, $"{name}.csproj");
        string[] names = ["NoWarn", "WarningsNotAsErrors", "WarningsAsErrors", "TreatWarningsAsErrors", "RunAnalyzers", "RunAnalyzersDuringBuild"];
        var start = new System.Diagnostics.ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { "msbuild", project, "-nologo", "-p:Configuration=Release" }.Concat(names.Select(name => $"-getProperty:{name}")))
            start.ArgumentList.Add(argument);
        using var evaluation = System.Diagnostics.Process.Start(start)!;
        var output = evaluation.StandardOutput.ReadToEnd();
        evaluation.WaitForExit();
        Assert.True(evaluation.ExitCode == 0, output + evaluation.StandardError.ReadToEnd());

        var properties = System.Text.Json.JsonDocument.Parse(output).RootElement.GetProperty("Properties");
        string Value(string name) => properties.TryGetProperty(name, out var value) ? value.GetString() ?? "" : "";
        Assert.DoesNotMatch(RuleId(), Value("NoWarn"));
        Assert.DoesNotMatch(RuleId(), Value("WarningsNotAsErrors"));
        Assert.Equal("true", Value("TreatWarningsAsErrors"), ignoreCase: true);
        Assert.NotEqual("false", Value("RunAnalyzers"), StringComparer.OrdinalIgnoreCase);
        Assert.Equal("true", Value("RunAnalyzersDuringBuild"), ignoreCase: true);
    }

    [Theory]
    [InlineData("#pragma warning disable RS0030")]
    [InlineData("#pragma warning disable CS0168, PIM0001 // for now")]
    [InlineData("#pragma warning disable")]
    [InlineData("    #pragma warning disable // the whole file")]
    [InlineData("[assembly: SuppressMessage(\"Reach\", \"PIM0001\", Scope = \"type\")]")]
    [InlineData("[SuppressMessage(\"ApiDesign\", \"RS0030:Do not use banned APIs\")]")]
    [InlineData("<NoWarn>$(NoWarn);PIM0001</NoWarn>")]
    [InlineData("<WarningsNotAsErrors>RS0030</WarningsNotAsErrors>")]
    public void EachSwitchOfARuleIsFound(string line) => Assert.Matches(RuleSwitch(), line);

    [Theory]
    [InlineData("#pragma warning disable CS0168")]
    [InlineData("#pragma warning restore")]
    [InlineData("<NoWarn>$(NoWarn);CS1591</NoWarn>")]
    public void AnotherWarningIsNoSwitchOfARule(string line) => Assert.DoesNotMatch(RuleSwitch(), line);

    /// <summary>A section of the repository's own .editorconfig reaches the game's files as surely as one of a project's.</summary>
    [Theory]
    [InlineData("[src/Pimbel.Client/Events/**.cs]\ndotnet_diagnostic.PIM0003.severity = none", "Pimbel.Client", "Events/")]
    [InlineData("[src/**/Modes/**.cs]\ndotnet_diagnostic.PIM0003.severity = warning", "Pimbel.Client", "Modes/")]
    [InlineData("[src/Pimbel.Core/World/**.cs]\ndotnet_diagnostic.PIM0001.severity = none", "Pimbel.Core", "World/")]
    [InlineData("[*.cs]\ndotnet_analyzer_diagnostic.severity = none", "Pimbel.Core", "Board/")]
    [InlineData("[*.cs]\ndotnet_analyzer_diagnostic.category-Reach.severity = suggestion", "Pimbel.Client", "Shop/")]
    public void ASectionThatSwitchesARuleOffIsFound(string section, string name, string folder)
    {
        var project = Path.Combine(Repository.Root, "src", name);
        var root = Path.Combine(Repository.Root, ".editorconfig");
        var configs = EditorConfigs(project).Select(file => (file, File.ReadAllText(file) + (file == root ? $"\n{section}\n" : "")));
        Assert.Contains(SwitchedOff(project, configs), found => found.StartsWith(folder, StringComparison.Ordinal));
    }

    /// <summary>The core's project folder and the features'.</summary>
    private static readonly string[] Projects = [ReachProbe.CoreFolder, ReachProbe.FeaturesFolder];

    /// <summary>The .editorconfig files that apply to a project's sources: its own, and those of each folder above it.</summary>
    private static IEnumerable<string> EditorConfigs(string project)
    {
        for (var folder = new DirectoryInfo(project); folder != null; folder = folder.Parent)
        {
            var file = Path.Combine(folder.FullName, ".editorconfig");
            if (File.Exists(file))
                yield return file;
            if (folder.FullName.TrimEnd(Path.DirectorySeparatorChar) == Repository.Root.TrimEnd(Path.DirectorySeparatorChar))
                yield break;
        }
    }

    /// <summary>The build's files that MSBuild takes in from the folders above a project's.</summary>
    private static IEnumerable<string> BuildFilesAbove(string project)
    {
        for (var folder = Directory.GetParent(project); folder != null && folder.FullName.Length >= Repository.Root.TrimEnd(Path.DirectorySeparatorChar).Length; folder = folder.Parent)
        {
            foreach (var name in new[] { "Directory.Build.props", "Directory.Build.targets", "Directory.Packages.props" })
            {
                if (File.Exists(Path.Combine(folder.FullName, name)))
                    yield return Path.Combine(folder.FullName, name);
            }
        }
    }

    /// <summary>
    /// Each file of the project (by its folder) for which the configs, read as the compiler reads them, take a rule of reach below an
    /// error: the engine's symbols anywhere but the core's shell and API client, the shell's own and the ways round a name anywhere.
    /// </summary>
    private static List<string> SwitchedOff(string project, IEnumerable<(string Path, string Text)> configs)
    {
        var core = project == ReachProbe.CoreFolder;
        var set = Microsoft.CodeAnalysis.AnalyzerConfigSet.Create(
            configs.Select(config => Microsoft.CodeAnalysis.AnalyzerConfig.Parse(config.Text, config.Path)).ToList());
        return Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories)
            .Select(file => (File: file, Relative: Path.GetRelativePath(project, file).Replace('\\', '/')))
            .Where(file => !file.Relative.StartsWith("obj/", StringComparison.Ordinal) && !file.Relative.StartsWith("bin/", StringComparison.Ordinal))
            .Where(file =>
            {
                var options = set.GetOptionsForSourcePath(file.File);
                var exempt = core && (file.Relative.StartsWith("Shell/", StringComparison.Ordinal) || file.Relative.StartsWith("Api/", StringComparison.Ordinal));
                var banned = options.TreeOptions.TryGetValue("RS0030", out var severity) ? severity : Microsoft.CodeAnalysis.ReportDiagnostic.Default;
                var kept = new[] { ShellRule, ShellReachAnalyzer.BackDoorId }
                    .All(rule => !options.TreeOptions.TryGetValue(rule, out var own) || own == Microsoft.CodeAnalysis.ReportDiagnostic.Error);
                var bulk = options.AnalyzerOptions.Where(option => option.Key.StartsWith("dotnet_analyzer_diagnostic.", StringComparison.Ordinal))
                    .Any(option => option.Value.Trim() != "error");
                return (!exempt && banned != Microsoft.CodeAnalysis.ReportDiagnostic.Error) || !kept || bulk;
            })
            .Select(file => file.Relative)
            .ToList();
    }

    private const string ShellRule = ShellReachAnalyzer.Id;

    // A pragma that names a rule, or none and so switches off every warning to the end of the file.
    [GeneratedRegex(
        @"(?:#pragma\s+warning\s+disable|SuppressMessage|NoWarn|WarningsNotAsErrors)[^\n]*\b(?:RS0030|PIM0001)\b|#pragma\s+warning\s+disable[ \t]*(?://[^\n]*)?$",
        RegexOptions.Multiline)]
    private static partial Regex RuleSwitch();

    [GeneratedRegex(@"\b(?:RS0030|PIM0001)\b")]
    private static partial Regex RuleId();

    /// <summary>A scene's service sends in its scene without an exemption: the probe lies in a feature folder.</summary>
    [Fact]
    public void AScenesServiceSendsInItsSceneWithoutAnExemption() =>
        Assert.Empty(ReachProbe.Errors("Events/Probe/ProbeService.cs", """
            namespace Pimbel;

            internal sealed class ProbeService : Component
            {
                private void Probe() => SocialRequests.Posts().SendInScene(_ => { }, _ => { });
            }
            """));

    /// <summary>Where a probe of feature code lies: a folder that no exemption names.</summary>
    private const string FeatureFile = "Events/Probe/ProbeLayer.cs";

    /// <summary>A window of a feature with <paramref name="code"/> in a method of its.</summary>
    private static string Window(string code) => $$"""
        namespace Pimbel;

        internal sealed class ProbeLayer : CloseableWindowBase
        {
            private void Probe(ApiRequest request)
            {
                {{code}}
            }
        }
        """;

    /// <summary>
    /// The files of the core and the features that declare a window, or a part of one: a class that derives from the base, however far
    /// down, by its path under its project.
    /// </summary>
    private static IEnumerable<(string Path, string Relative)> WindowFiles()
    {
        var files = Projects.SelectMany(project => Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories)
                .Select(path => (Path: path, Relative: System.IO.Path.GetRelativePath(project, path).Replace('\\', '/'), Code: File.ReadAllText(path))))
            .Where(file => !Owners.Any(file.Relative.StartsWith))
            .ToList();
        var bases = files.SelectMany(file => Derivation().Matches(file.Code))
            .Where(match => match.Groups[2].Success)
            .Select(match => (Type: match.Groups[1].Value, Base: match.Groups[2].Value))
            .ToList();
        var windows = new HashSet<string> { "WindowBase", "CloseableWindowBase", "DialogueWindowBase", "PopupLayer" };
        for (var grew = true; grew;)
            grew = bases.Where(type => windows.Contains(type.Base)).Aggregate(false, (any, type) => windows.Add(type.Type) || any);
        return files
            .Where(file => Derivation().Matches(file.Code).Any(match => windows.Contains(match.Groups[1].Value)))
            .Select(file => (file.Path, file.Relative));
    }

    // A routine that waits, and shows after its wait.
    private static IEnumerable<Match> FrameWaits(string code) =>
        Routine().Matches(code).Where(routine =>
            FrameWait().Match(routine.Value) is { Success: true } wait && Shows().Matches(routine.Value).Any(show => show.Index > wait.Index));

    /// <summary>A flag that a reply's handler sets, and that the frame's update reads.</summary>
    private static IEnumerable<Match> UpdatePolls(string code) =>
        Update().Matches(code)
            .SelectMany(update => FlagCheck().Matches(update.Value))
            .Where(check => SetByAReply(check.Groups[1].Value).IsMatch(code));

    // A handler given to Send or Ask in the same statement that sets the flag.
    private static Regex SetByAReply(string flag) =>
        new($@"\b(?:Send|Ask)\s*(?:<[^>]*>)?\([^;]*?=>\s*(?:\{{[^{{}}]*?)?\b(?:this\.)?{Regex.Escape(flag)}\s*=(?!=)");

    [GeneratedRegex(@"\bclass\s+(\w+)(?:<[^>]*>)?(?:\([^)]*\))?(?:\s*:\s*([\w.]+))?")]
    private static partial Regex Derivation();

    // A flag, or a few joined by && or ||, each alone, negated, or set against null, true or false.
    private const string Flags =
        @"!?\s*[\w.?]+(?:\s*(?:==|!=)\s*(?:null|true|false)|\s+is\s+(?:not\s+)?(?:null|\{[^}]*\}))?";

    [GeneratedRegex(
        @"while\s*\(\s*(?!true\s*\))" + Flags + @"(?:\s*(?:&&|\|\|)\s*" + Flags + @")*\s*\)\s*\{?\s*(?:if\s*\([^)]*\)\s*yield\s+break;\s*)?yield\s+return\s+(?:null|Wait\.\w+\([^)]*\))|for\s*\([^;]*;[^;]*(?:==\s*null|\bis\s+null)[^;]*;[^)]*\)\s*yield\s+return\s+null|Wait\.(?:While|Until)\(")]
    private static partial Regex Poll();

    // The frame's update, up to the next member at the class's depth.
    [GeneratedRegex(@"void\s+OnUpdate\s*\(\s*\)\s*\n\s*\{[\s\S]*?\n    \}")]
    private static partial Regex Update();

    [GeneratedRegex(@"\bif\s*\(\s*!?\s*(?:this\.)?(\w+)(?:\s*(?:==|!=)\s*(?:null|true|false)|\s+is\s+(?:not\s+)?null)?\s*\)")]
    private static partial Regex FlagCheck();

    [GeneratedRegex(
        @"\bShow\((?:withAnimation:\s*\w+)?\);\s*(?:[\w?]+\.)*(?:CloseSelf|Close\w*|HideLayer)\(|\bShow\(\s*(?:\(\)\s*=>\s*\{?\s*(?:[\w?]+\.)*)?(?:CloseSelf|Close\w*|HideLayer)\b")]
    private static partial Regex GiveUp();

    [GeneratedRegex(
        @"(?:public|private|protected|internal)\s+(?:new\s+|static\s+|virtual\s+)*[\w?<>]+\s+Show\s*\(|(?<![\w.])(?!(?:return|await|else|new|yield|throw)\b)[A-Za-z_][\w?<>\[\],]*\s+Show\s*\([^)]*\)\s*(?:\{|=>)")]
    private static partial Regex OwnShow();

    // A member declared new over what it hides: a method, a property, or a field of a delegate that the base raises.
    [GeneratedRegex(
        @"\bnew\s+(?:(?:public|private|protected|internal|virtual|static|readonly|sealed)\s+)*(?:[A-Za-z_][\w?<>\[\],.]*\s+\w+\s*(?:\(|=>|\{)|(?:Action|Func|Delegate\w*)\b[\w?<>\[\],.]*\s+\w+\s*[;=])")]
    private static partial Regex HidesBase();

    [GeneratedRegex(@"\bCallLater\s*\(\s*(?:\(\)\s*=>\s*\{?\s*)?(?:this\.|base\.)?(?:Show|OnCompleteShow|FillInSteps)\b")]
    private static partial Regex LaterShow();

    // A routine's body, up to the next member at the class's depth.
    [GeneratedRegex(@"IEnumerator\s+\w+\s*\([^)]*\)\s*\n\s*\{[\s\S]*?\n    \}")]
    private static partial Regex Routine();

    [GeneratedRegex(@"yield\s+return\s+(?:null|Wait\.EndOfFrame|Wait\.Frames\(|Wait\.(?:Real)?Seconds\()")]
    private static partial Regex FrameWait();

    // The window's own show, not a part's that it shows.
    [GeneratedRegex(@"(?:(?<![\w.])|(?<=\bthis\.|\bbase\.))(?:Show|OnCompleteShow|FillInSteps)\(")]
    private static partial Regex Shows();

    [GeneratedRegex(@"\.\s*SendInScene\s*(?:<[^>]*>)?\(")]
    private static partial Regex SceneSend();

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex NotComment();
}
