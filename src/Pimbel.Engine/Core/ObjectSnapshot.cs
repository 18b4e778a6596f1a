using System.Reflection;
using System.Text;

namespace Pimbel.Engine;

/// <summary>
/// The fields of a graph of objects at one moment. They are restored in place, so whatever refers to one of the objects still does.
/// Collections are copied like anything else, by their private fields and arrays.
/// </summary>
internal sealed class ObjectSnapshot(Func<Type, bool> isOurs)
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly List<(object? Owner, FieldInfo Field, object? Value)> fields = [];
    private readonly List<(Array Live, Array Copy)> arrays = [];
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, FieldInfo[]> layouts = [];

    public void AddStatic(FieldInfo field) => AddField(null, field);

    public void Restore()
    {
        foreach (var (owner, field, value) in fields)
            field.SetValue(owner, value);

        foreach (var (live, copy) in arrays)
            Array.Copy(copy, live, copy.Length);
    }

    private void AddField(object? owner, FieldInfo field)
    {
        var value = field.GetValue(owner);

        // A struct is read as a boxed copy, and goes back whole with the field or array that holds it.
        if (!field.IsInitOnly && owner is not ValueType)
            fields.Add((owner, field, value));
        Add(value);
    }

    private void Add(object? value)
    {
        if (value is Array array)
        {
            AddArray(array);
        }
        else if (value != null && LayoutOf(value.GetType()) is { Length: > 0 } layout && (value is ValueType || seen.Add(value)))
        {
            foreach (var field in layout)
                AddField(value, field);
        }
    }

    private void AddArray(Array array)
    {
        if (array.Length == 0 || !seen.Add(array))
            return;

        arrays.Add((array, (Array)array.Clone()));
        if (array.GetType().GetElementType()!.IsPrimitive)
            return;

        foreach (var element in array)
            Add(element);
    }

    private FieldInfo[] LayoutOf(Type type)
    {
        if (layouts.TryGetValue(type, out var known))
            return known;

        var layout = new List<FieldInfo>();
        for (var level = type; level != null && CanCopy(level); level = level.BaseType)
            layout.AddRange(level.GetFields(Instance).Where(field => !field.FieldType.IsPointer && !IsProcessWide(field)));
        return layouts[type] = [.. layout];
    }

    /// <summary>Other libraries' objects may wrap threads, locks or native memory, which must never be wound back.</summary>
    private bool CanCopy(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || IsProcessWide(type))
            return false;

        var outermost = type.DeclaringType ?? type;
        return isOurs(type)
            || type.IsValueType
            || type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true
            || outermost == typeof(Random)
            || outermost == typeof(StringBuilder)
            || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Lazy<>));
    }

    private static bool IsProcessWide(MemberInfo member) => member.IsDefined(typeof(ProcessWideAttribute), inherit: false);
}
