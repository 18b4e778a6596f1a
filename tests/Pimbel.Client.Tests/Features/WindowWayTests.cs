using System.Text.RegularExpressions;
using Match = System.Text.RegularExpressions.Match;

namespace Pimbel.Client.Tests.Features;

/// <summary>A window's life is run by its base: it asks, waits, gives up and locks only through it, and keeps no way of its own.</summary>
public partial class WindowWayTests
{
    /// <summary>Where the lifecycle and the stack live; they are the ways.</summary>
    private static readonly string[] Owners = ["Shell/Windows/", "Shell/Core/"];

    private static readonly (string Kind, Func<string, IEnumerable<Match>> Find)[] Kinds =
    [
        // Waiting for a reply by asking a flag each frame.
        ("poll", code => Poll().Matches(code)),

        // A request sent past the base, so that nothing locks, counts or closes for it.
        ("call", code => RawCall().Matches(code)),

        // Showing only to close at once, where the base closes a window that gives up.
        ("give-up", code => GiveUp().Matches(code)),

        // A Show of the window's own, meaning something else than coming into view.
        ("own-show", code => OwnShow().Matches(code)),

        // Hiding the base's members, so that the stack calls one thing and the window another.
        ("new", code => HidesBase().Matches(code)),

        // Freeing the stack's lock by hand.
        ("lock", code => LockWrite().Matches(code)),

        // A routine that waits for frames before the window shows, where the base fills in steps.
        ("frame-wait", code => FrameWaits(code)),

        // Touch switched by hand, under the base's showing and closing, where the window locks and releases itself.
        ("touch", code => TouchSwitch().Matches(code)),
    ];

    [Fact]
    public void NoWindowKeepsAWayOfItsOwn()
    {
        var client = Path.Combine(Repository.Root, "src", "Pimbel.Client");
        var found = WindowFiles(client)
            .SelectMany(file => Kinds
                .Where(kind => kind.Find(NotComment().Replace(File.ReadAllText(file.Path), " ")).Any())
                .Select(kind => $"  {file.Relative}: {kind.Kind}"))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(
            found.Count == 0,
            $"""
            A window asks with Ask or Send, fills in steps with FillInSteps, gives up with CloseSelf and frees the stack by showing:
            {string.Join('\n', found)}
            """);
    }

    [Theory]
    [InlineData("poll", "while (!received) yield return null;")]
    [InlineData("poll", "yield return Wait.Until(() => loaded);")]
    [InlineData("poll", "while (apiResult == null)\n            yield return null;")]
    [InlineData("poll", "while (packages is null)\n        {\n            if (IsClosed)\n                yield break;\n            yield return null;\n        }")]
    [InlineData("poll", "for (var limit = GameTime.RealNow + GiveUpSeconds; apiResult == null && GameTime.RealNow < limit;)\n            yield return null;")]
    [InlineData("poll", "while (!isInit)\n        {\n            yield return Wait.Seconds(0.01f);\n        }")]
    [InlineData("call", "ApiRequest.Shop().Call(Fill);")]
    [InlineData("give-up", "Show();\n        CloseSelf();")]
    [InlineData("give-up", "Show(); HideLayer();")]
    [InlineData("give-up", "Show(withAnimation: false);\n            Close();")]
    [InlineData("own-show", "public void Show(int page)")]
    [InlineData("new", "public new void Lock()")]
    [InlineData("new", "private new Action? OnClose;")]
    [InlineData("lock", "SceneManager.instance.onPlayAnim = false;")]
    [InlineData("frame-wait", "private IEnumerator Open()\n    {\n        Fill();\n        yield return null;\n        Show();\n    }")]
    [InlineData("touch", "SceneManager.instance.SetTouchActivate(false);")]
    [InlineData("touch", "Scene.DisableTouchScreen();")]
    [InlineData("touch", "scenes.EnableTouchScreen();")]
    [InlineData("touch", "_ => SceneManager.IsTouchActive = true);")]
    [InlineData("touch", "SceneManager.instance?.SetTouchActivate(!flying);")]
    public void EachKindIsFound(string kind, string code) => Assert.NotEmpty(Kinds.Single(way => way.Kind == kind).Find(code));

    [Theory]
    [InlineData("Send(ApiRequest.Shop(), Fill);")]
    [InlineData("Show(AfterShow, withAnimation: false);")]
    [InlineData("public override void Release(Action? action)")]
    [InlineData("private IEnumerator Spin()\n    {\n        for (var turned = 0f; turned < 1; turned += GameTime.Delta)\n            yield return null;\n        Stop();\n    }")]
    [InlineData("SceneManager.instance.ShowLayer(\"Shop\")?.OnClose += Refresh;")]
    [InlineData("while (true)\n        {\n            yield return Wait.Seconds(1);\n            Tick();\n        }")]
    [InlineData("CloseSelf(() => Observer.Call(SubscribeType.EQUIP_WORLD_PET, picked));")]
    [InlineData("if (SceneManager.IsTouchActive == false)\n            return;")]
    [InlineData("Lock();\n        yield return Wait.Seconds(0.5f);\n        Release();")]
    public void TheBasesOwnWaysAreNotFound(string code) => Assert.All(Kinds, kind => Assert.Empty(kind.Find(code)));

    /// <summary>The files that declare a window, or a part of one: a class that derives from the base, however far down.</summary>
    private static IEnumerable<(string Path, string Relative)> WindowFiles(string client)
    {
        var files = Directory.EnumerateFiles(client, "*.cs", SearchOption.AllDirectories)
            .Select(path => (Path: path, Relative: System.IO.Path.GetRelativePath(client, path).Replace('\\', '/'), Code: File.ReadAllText(path)))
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

    private static IEnumerable<Match> FrameWaits(string code) =>
        Routine().Matches(code).Where(routine => FrameWait().IsMatch(routine.Value) && Shows().IsMatch(routine.Value));

    [GeneratedRegex(@"\bclass\s+(\w+)(?:<[^>]*>)?(?:\([^)]*\))?(?:\s*:\s*([\w.]+))?")]
    private static partial Regex Derivation();

    [GeneratedRegex(
        @"while\s*\(\s*!?\s*(?!true\s*\))[\w.?]+(?:\s*(?:==|!=)\s*(?:null|true|false)|\s+is\s+(?:not\s+)?(?:null|\{[^}]*\}))?\s*\)\s*\{?\s*(?:if\s*\([^)]*\)\s*yield\s+break;\s*)?yield\s+return\s+(?:null|Wait\.\w+\([^)]*\))|for\s*\([^;]*;[^;]*(?:==\s*null|\bis\s+null)[^;]*;[^)]*\)\s*yield\s+return\s+null|Wait\.(?:While|Until)\(")]
    private static partial Regex Poll();

    // The observer's Call tells listeners of an event; it sends nothing.
    [GeneratedRegex(@"(?<!\bObserver)\.Call\s*[<(]")]
    private static partial Regex RawCall();

    [GeneratedRegex(@"\bShow\((?:withAnimation:\s*\w+)?\);\s*(?:CloseSelf|Close\w*|HideLayer)\(")]
    private static partial Regex GiveUp();

    [GeneratedRegex(@"(?:public|private|protected|internal)\s+(?:new\s+|static\s+|virtual\s+)*[\w?<>]+\s+Show\s*\(")]
    private static partial Regex OwnShow();

    [GeneratedRegex(@"\bnew\s+(?:(?:public|private|protected|internal|virtual|static)\s+)*[\w?<>]+\s+(?:Show|Lock|Release|OnClose)\b|(?:public|private|protected|internal)\s+new\s+[\w?<>]+\s+(?:Show|Lock|Release|OnClose)\b")]
    private static partial Regex HidesBase();

    [GeneratedRegex(@"\bFreeStack\(|\bonPlayAnim\s*=[^=]")]
    private static partial Regex LockWrite();

    [GeneratedRegex(@"\b(?:SetTouchActivate|DisableTouchScreen|EnableTouchScreen)\s*\(|\bIsTouchActive\s*=(?!=)")]
    private static partial Regex TouchSwitch();

    // A routine's body, up to the next member at the class's depth.
    [GeneratedRegex(@"IEnumerator\s+\w+\s*\([^)]*\)\s*\n\s*\{[\s\S]*?\n    \}")]
    private static partial Regex Routine();

    [GeneratedRegex(@"yield\s+return\s+(?:null|Wait\.EndOfFrame|Wait\.Frames\()")]
    private static partial Regex FrameWait();

    [GeneratedRegex(@"\b(?:Show|OnCompleteShow|FillInSteps)\(")]
    private static partial Regex Shows();

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex NotComment();
}
