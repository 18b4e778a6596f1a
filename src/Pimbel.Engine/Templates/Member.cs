using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pimbel.Engine;

/// <summary>A field, property or event that a template can set.</summary>
internal sealed class Member
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [ProcessWide]
    private static readonly Dictionary<Type, Member[]> membersByType = [];

    [ProcessWide]
    private static readonly Dictionary<(Type, string), Member?> byName = [];

    [ProcessWide]
    private static readonly Dictionary<Type, Member[]> authorableByType = [];

    private readonly MemberInfo info;

    // What an automatic property's getter reads, which reflection reads several times faster than it calls the getter. An override
    // may read something else.
    private FieldInfo? readField;
    private bool readFieldSought;

    private Member(MemberInfo info, Type type, bool isPublic, bool canWrite)
    {
        this.info = info;
        Type = type;
        CanWrite = canWrite;
        IsPublic = isPublic;
        IsHandler = type.IsSubclassOf(typeof(Delegate));
        IsAuthorable = !IsHandler && !info.IsDefined(typeof(TransientAttribute));
        IsCloned = IsAuthorable && (isPublic || info.IsDefined(typeof(AuthoredAttribute)));
    }

    public string Name => info.Name;

    public Type Type { get; }

    /// <summary>False for a read-only list, which is filled in place.</summary>
    public bool CanWrite { get; }

    public bool IsHandler { get; }

    /// <summary>Goes into a clone once a template has set it.</summary>
    public bool IsAuthorable { get; }

    /// <summary>Always goes into a clone.</summary>
    public bool IsCloned { get; }

    private bool IsPublic { get; }

    /// <summary>The base class's first.</summary>
    public static Member[] AllOf(Type type)
    {
        if (membersByType.TryGetValue(type, out var members))
            return members;

        var inherited = type.BaseType is { } baseType && type != typeof(Component) ? AllOf(baseType) : [];
        // In the order that the type's whole list of members gives them, without its methods, which the runtime would otherwise
        // describe, every one of them, the first time a template sets a component of the type.
        MemberInfo[] own = [.. type.GetProperties(Declared), .. type.GetEvents(Declared), .. type.GetFields(Declared)];
        return membersByType[type] = [.. inherited, .. own.Select(Describe).OfType<Member>()];
    }

    /// <summary>Those that may go into a clone, the base class's first.</summary>
    public static Member[] AuthorableOf(Type type)
    {
        if (!authorableByType.TryGetValue(type, out var members))
            authorableByType[type] = members = Array.FindAll(AllOf(type), member => member.IsAuthorable);
        return members;
    }

    /// <summary>Case is ignored; "click" also finds OnClick, "sprite" finds SpriteName and "icon" finds _icon.</summary>
    public static Member? Find(Type type, string name)
    {
        if (!byName.TryGetValue((type, name), out var member))
            byName[(type, name)] = member = Seek(type, name);
        return member;
    }

    private static Member? Seek(Type type, string name)
    {
        foreach (string spelling in (ReadOnlySpan<string>)[name, name + "Name", "On" + name, "_" + name])
        {
            var matches = AllOf(type).Where(member => member.Name.Equals(spelling, StringComparison.OrdinalIgnoreCase));
            if (matches.OrderBy(member => member.IsPublic).LastOrDefault() is not { } found)
                continue;

            // A field of another type than its namesake is no backing field: "title" may be the label and "Title" its text.
            return matches.LastOrDefault(member => member.Name == spelling && member.Type != found.Type
                && member.Type.IsSubclassOf(typeof(EngineObject))) ?? found;
        }
        return null;
    }

    public object? Get(object target) => (info as FieldInfo ?? ReadField()) is { } field ? field.GetValue(target) : ((PropertyInfo)info).GetValue(target);

    public void Set(object target, object? value)
    {
        if (!CanWrite)
            Refill((IList?)Get(target), (IList?)value);
        else if (info is FieldInfo field)
            field.SetValue(target, value);
        else
            ((PropertyInfo)info).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    public void AddHandler(object target, Delegate handler)
    {
        if (info is EventInfo raised)
            raised.AddMethod!.Invoke(target, [handler]);
        else
            Set(target, Delegate.Combine((Delegate?)Get(target), handler));
    }

    private FieldInfo? ReadField()
    {
        if (!readFieldSought)
        {
            readFieldSought = true;
            readField = info is PropertyInfo { GetMethod: { } getter } property && getter.IsDefined(typeof(CompilerGeneratedAttribute))
                && (!getter.IsVirtual || getter.IsFinal)
                ? property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared)
                : null;
        }
        return readField;
    }

    private static void Refill(IList? list, IList? items)
    {
        if (list is null || items is null || ReferenceEquals(list, items))
            return;
        list.Clear();
        foreach (object? item in items)
            list.Add(item);
    }

    private static Member? Describe(MemberInfo info) => info switch
    {
        { Name: ['<', ..] } => null,
        EventInfo raised => new Member(raised, raised.EventHandlerType!, raised.AddMethod!.IsPublic, canWrite: true),
        FieldInfo field when !field.IsInitOnly || IsList(field.FieldType) =>
            new Member(field, field.FieldType, field.IsPublic, !field.IsInitOnly),
        PropertyInfo property when property.GetIndexParameters().Length == 0 && property.CanRead => Describe(property),
        _ => null,
    };

    private static Member? Describe(PropertyInfo property)
    {
        bool overrides = property.GetMethod!.GetBaseDefinition() != property.GetMethod;
        if (overrides || property.Name == nameof(Component.Object))
            return null;
        if (property.SetMethod is { } setter)
            return new Member(property, property.PropertyType, setter.IsPublic, canWrite: true);
        return IsList(property.PropertyType)
            ? new Member(property, property.PropertyType, property.GetMethod.IsPublic, canWrite: false)
            : null;
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
