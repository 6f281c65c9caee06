using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace DinoPairs.Engine.Scenes;

/// <summary>
/// Copies a subtree with its components. Each component is copied field for field; then every
/// field that refers to a scene object or a component inside the copied subtree is pointed at its
/// copy, also inside arrays and lists (which are copied, so the copy shares no collection with its
/// template). Events start empty on the copy: handlers wired on the template belong to the template
/// (a click sound, a close action), and the copy's own set-up or its maker wires the copy's.
/// References to things outside the subtree, and every other kind of reference (pictures, clips,
/// delegates in plain fields or properties, dictionaries), are shared as they stand.
/// </summary>
internal static class TemplateCopier
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> copiedFields = new();
    static readonly ConcurrentDictionary<Type, FieldInfo[]> eventFields = new();

    public static SceneObject CopyUnattached(SceneObject template)
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        SceneObject root = CopyTree(template, copies);
        foreach (object copy in copies.Values)
            if (copy is Component component)
                RemapFields(component, copies);
        return root;
    }

    static SceneObject CopyTree(SceneObject original, Dictionary<object, object> copies)
    {
        SceneObject copy = original.CopyNode();
        copies[original] = copy;
        foreach (Component component in original.Components)
        {
            Component componentCopy = component.CopyUnattached();
            copies[component] = componentCopy;
            componentCopy.Owner = copy;
            copy.Components.Add(componentCopy);
        }
        foreach (SceneObject child in original.Children) copy.AddUnattachedChild(CopyTree(child, copies));
        return copy;
    }

    static void RemapFields(Component copy, Dictionary<object, object> copies)
    {
        foreach (FieldInfo field in eventFields.GetOrAdd(copy.GetType(), EventBackingFields)) field.SetValue(copy, null);
        foreach (FieldInfo field in copiedFields.GetOrAdd(copy.GetType(), FieldsToRemap))
        {
            object? value = field.GetValue(copy);
            if (value != null) field.SetValue(copy, Remap(value, copies));
        }
    }

    static object Remap(object value, Dictionary<object, object> copies)
    {
        switch (value)
        {
            case SceneObject or Component:
                return copies.GetValueOrDefault(value, value);
            case Array array:
            {
                var copy = (Array)array.Clone();
                if (copy.Rank > 1 || array.GetType().GetElementType()!.IsValueType) return copy;
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } element) copy.SetValue(Remap(element, copies), i);
                return copy;
            }
            case IList list:
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), value)!;
                if (value.GetType().GetGenericArguments()[0].IsValueType) return copy;
                for (int i = 0; i < copy.Count; i++)
                    if (copy[i] is { } element) copy[i] = Remap(element, copies);
                return copy;
            }
            default:
                return value;
        }
    }

    /// <summary>Fields of the component's own classes (not <see cref="Component"/>'s) that hold
    /// scene references, arrays or lists.</summary>
    static FieldInfo[] FieldsToRemap(Type type)
    {
        var fields = new List<FieldInfo>();
        for (Type? t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public |
                         BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (NeedsRemap(field.FieldType)) fields.Add(field);
        return fields.ToArray();
    }

    /// <summary>The fields that hold the handlers of the events declared by the component's classes.</summary>
    static FieldInfo[] EventBackingFields(Type type)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = new List<FieldInfo>();
        for (Type? t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (EventInfo declaredEvent in t.GetEvents(declared))
                // An event with its own add and remove keeps its handlers elsewhere; only field-like events have this field.
                if (t.GetField(declaredEvent.Name, declared) is { } field && field.FieldType == declaredEvent.EventHandlerType)
                    fields.Add(field);
        return fields.ToArray();
    }

    static bool NeedsRemap(Type type) =>
        type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type) || type.IsArray ||
        (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));
}
