using System.Collections.Concurrent;
using System.Reflection;
using Rollick.Engine;
using Rollick.Engine.Core;

namespace Rollick.Game.Foundation;

/// <summary>
/// Scene components find each other through static fields of their own type (the `instance` of
/// every screen, popup and controller, the slot of <see cref="Singleton{T}"/>). A field that still
/// pointed at a destroyed component would keep its object, and everything that object reaches,
/// alive after its scene is gone; so when a component is destroyed every such field of its class
/// and its base classes that holds it is emptied, whatever the class.
/// </summary>
public static class InstanceSlots
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> slotsByType = new();

    /// <summary>Empties the slots of every component the runtime destroys from now on.</summary>
    public static void Install(Runtime runtime)
    {
        runtime.ComponentDestroyed -= Clear;
        runtime.ComponentDestroyed += Clear;
    }

    /// <summary>Empties each static field of the component's class hierarchy that holds it.</summary>
    public static void Clear(Component component)
    {
        foreach (var slot in slotsByType.GetOrAdd(component.GetType(), SlotsOf))
            if (ReferenceEquals(slot.GetValue(null), component)) slot.SetValue(null, null);
    }

    // The static, writable fields declared on the type or a base below Component that can hold the type.
    private static FieldInfo[] SlotsOf(Type type)
    {
        var slots = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly || field.IsLiteral || field.FieldType == typeof(object)) continue;
                if (field.FieldType.IsAssignableFrom(type)) slots.Add(field);
            }
        }
        return slots.ToArray();
    }
}
