/*
 * Turns the [Inject] properties and fields of a type into an ordered list of points, which
 * InjectionBinder.InjectInto fills one by one. For builds the list by reflection on first request
 * and then serves it from a static cache. Plans hold members, keys and setters but no bound
 * objects, so different binders can share them.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Seaglass.Framework;

/// <summary>The cached list of [Inject] members of a type, base classes included (their private members too).</summary>
internal sealed class InjectionPlan
{
    /// <summary>
    /// DeclaredOnly limits each pass to one class, so inherited members are not listed again by
    /// subclasses.
    /// </summary>
    private const BindingFlags Members =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> s_plans = new();

    private InjectionPlan(InjectionPoint[] points) => Points = points;

    public InjectionPoint[] Points { get; }

    public static InjectionPlan For(Type type) => s_plans.GetOrAdd(type, Build);

    private static InjectionPlan Build(Type type)
    {
        var points = new List<InjectionPoint>();
        // Base members first, so a subclass sees its base already filled.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var own = new List<InjectionPoint>();
            foreach (var property in t.GetProperties(Members))
            {
                if (property.GetCustomAttribute<InjectAttribute>() is not { } inject) continue;
                if (property.GetSetMethod(nonPublic: true) is null)
                    throw new InjectionException($"{t.Name}.{property.Name} is marked for injection but has no setter.");
                own.Add(new InjectionPoint(property, property.PropertyType, inject.Name, property.SetValue));
            }
            foreach (var field in t.GetFields(Members))
            {
                if (field.GetCustomAttribute<InjectAttribute>() is not { } inject) continue;
                own.Add(new InjectionPoint(field, field.FieldType, inject.Name, field.SetValue));
            }
            // The walk runs from subclass to base; for C : B : A the list grows from C to B, C to
            // A, B, C.
            points.InsertRange(0, own);
        }
        return new InjectionPlan([.. points]);
    }
}
