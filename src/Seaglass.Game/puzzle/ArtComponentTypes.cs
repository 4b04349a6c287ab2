namespace Seaglass.Game.Puzzle;

using System.Globalization;
using System.Numerics;
using System.Reflection;
using Seaglass.Engine;

/// <summary>
/// The component classes an artwork file may place, by class name: every public, non-abstract component of the game
/// and the engine (a name two namespaces share is written with its namespace). Settings are written to public fields
/// and properties of a plain kind: text, numbers, truth values, enumerations, "x,y" and "x,y,z" vectors, colours, and
/// objects of the same template by "@path". Content names a class and its data, never a method.
/// </summary>
public static class ArtComponentTypes
{
    private static readonly Lazy<Dictionary<string, Type?>> s_types = new(Collect);

    /// <summary>The component class of that name, or null when none or several share it.</summary>
    public static Type? Find(string name) => s_types.Value.GetValueOrDefault(name);

    /// <summary>Writes one setting; a field that does not exist or a value that does not parse is one log line.</summary>
    public static void Set(Component component, string field, string value)
    {
        if (Member(component, field) is not { } member) return;
        if (Parse(value, member.Type) is { } parsed) member.Set(parsed);
        else Log.Warning($"# Puzzle artwork '{component.GameObject.Name}': {component.GetType().Name}.{field} = \"{value}\" is not a {member.Type.Name}");
    }

    /// <summary>Writes a reference to an object of the same template: the object, its transform or one of its components.</summary>
    public static void SetReference(Component component, string field, GameObject? target)
    {
        if (Member(component, field) is not { } member) return;
        object? value = target is null ? null
            : member.Type == typeof(GameObject) ? target
            : member.Type == typeof(Transform) ? target.Transform
            : typeof(Component).IsAssignableFrom(member.Type) ? target.GetComponent(member.Type)
            : null;
        if (value is null) Log.Warning($"# Puzzle artwork '{component.GameObject.Name}': {component.GetType().Name}.{field} names nothing of its template");
        else member.Set(value);
    }

    /// <summary>Adds a listener to a <see cref="UIEvent"/> setting that calls the [Callable] method of that name on the object.</summary>
    public static void SetCall(Component component, string field, GameObject? target, string method)
    {
        if (Member(component, field) is not { } member) return;
        var value = component.GetType().GetField(field)?.GetValue(component) ?? component.GetType().GetProperty(field)?.GetValue(component);
        if (member.Type != typeof(UIEvent) || value is not UIEvent control || target is null || method.Length == 0)
        {
            Log.Warning($"# Puzzle artwork '{component.GameObject.Name}': {component.GetType().Name}.{field} = \"{method}\" on {target?.Name ?? "nothing"} is not an event call");
            return;
        }
        control.AddListener(() =>
        {
            if (EngineObject.Alive(target)) target.SendMessage(method);
        });
    }

    private static (Type Type, Action<object> Set)? Member(Component component, string field)
    {
        var type = component.GetType();
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        if (type.GetField(field, flags) is { IsInitOnly: false } f) return (f.FieldType, v => f.SetValue(component, v));
        if (type.GetProperty(field, flags) is { CanWrite: true } p && p.SetMethod!.IsPublic) return (p.PropertyType, v => p.SetValue(component, v));
        Log.Warning($"# Puzzle artwork '{component.GameObject.Name}': {type.Name} has no setting '{field}'");
        return null;
    }

    private static object? Parse(string text, Type type)
    {
        var inv = CultureInfo.InvariantCulture;
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string)) return text;
        if (type == typeof(float)) return float.TryParse(text, NumberStyles.Float, inv, out var f) ? f : null;
        if (type == typeof(int)) return int.TryParse(text, NumberStyles.Integer, inv, out var i) ? i : null;
        if (type == typeof(bool)) return bool.TryParse(text.Trim(), out var b) ? b : null;
        if (type.IsEnum) return Enum.TryParse(type, text, true, out var e) ? e : null;
        if (type == typeof(Vector2)) return Floats(text, 2) is { } v2 ? new Vector2(v2[0], v2[1]) : null;
        if (type == typeof(Vector3)) return Floats(text, 3) is { } v3 ? new Vector3(v3[0], v3[1], v3[2]) : null;
        if (type == typeof(Color))
        {
            try { return ColorUtil.Parse(text).ToColor(); }
            catch (FormatException) { return null; }
        }
        return null;
    }

    private static float[]? Floats(string text, int count)
    {
        var parts = text.Split(',');
        if (parts.Length != count) return null;
        var values = new float[count];
        for (var i = 0; i < count; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i])) return null;
        return values;
    }

    private static Dictionary<string, Type?> Collect()
    {
        var types = new Dictionary<string, Type?>(StringComparer.Ordinal);
        foreach (var assembly in new[] { typeof(ArtComponentTypes).Assembly, typeof(Component).Assembly })
        {
            foreach (var type in assembly.GetExportedTypes())
            {
                if (type.IsAbstract || type.IsGenericTypeDefinition || !typeof(Component).IsAssignableFrom(type)) continue;
                if (type.GetConstructor(Type.EmptyTypes) is null) continue;
                types[type.FullName!] = type;
                // A short name that two classes share answers neither; the full name still does.
                types[type.Name] = types.ContainsKey(type.Name) ? null : type;
            }
        }
        return types;
    }
}
