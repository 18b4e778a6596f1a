using System.Xml;
using System.Xml.Linq;

namespace Pimbel.Engine;

/// <summary>One object of a template, with all reuse and repetition worked out.</summary>
internal sealed class Blueprint(string name)
{
    public string Name { get; set; } = name;

    /// <summary>Made only because a path led through it; a later element of that name fills it in.</summary>
    public bool IsImplied { get; set; }

    public List<Blueprint> Children { get; } = [];

    public List<ComponentPlan> Components { get; } = [];

    public List<Setting> Settings { get; } = [];

    public Blueprint? Find(string childName)
    {
        for (int i = Children.Count - 1; i >= 0; i--)
        {
            if (Children[i].Name == childName)
                return Children[i];
        }
        return null;
    }
}

internal sealed record ComponentPlan(Type Type)
{
    public List<Setting> Settings { get; } = [];

    public bool Sets(Member member)
    {
        foreach (var setting in Settings)
        {
            if (setting.Member == member)
                return true;
        }
        return false;
    }

    public void Set(Setting setting)
    {
        if (setting.Fields is null)
        {
            for (int i = Settings.Count - 1; i >= 0; i--)
            {
                if (Settings[i].Member == setting.Member)
                    Settings.RemoveAt(i);
            }
        }
        Settings.Add(setting);
    }
}

/// <summary>A value for a member, still as text; or, with <see cref="Fields"/>, a record to put there.</summary>
internal sealed record Setting(Member Member, string Text, XObject Origin, List<Setting>? Fields = null)
{
    /// <summary>The parsed value, kept when every instance can share it.</summary>
    public object? Shared { get; set; }
}

/// <summary>A mistake in a template. It says what was expected; whoever catches it adds where.</summary>
internal sealed class TemplateException(string message) : FormatException(message)
{
    /// <summary>The packer notes "file:line" on each template's root; lines within count on from there.</summary>
    public static void Report(XObject origin, string message)
    {
        var root = (origin as XElement ?? origin.Parent!).AncestorsAndSelf().Last();
        string source = root.Attribute("source")?.Value ?? $"{root.Attribute("name")?.Value}:1";
        int colon = source.LastIndexOf(':');
        int firstLine = colon >= 0 && int.TryParse(source.AsSpan(colon + 1), out int parsed) ? parsed : 1;
        int line = firstLine + ((IXmlLineInfo)origin).LineNumber - ((IXmlLineInfo)root).LineNumber;
        Faults.Report($"{(colon >= 0 ? source[..colon] : source)}:{line}: {message}");
    }
}
