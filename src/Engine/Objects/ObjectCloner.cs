using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tavern.Engine;

/// <summary>
/// Copies a live tree: names, active flags, placement, and each component field by field. A field that points at an
/// object or component inside the source tree points at its counterpart in the copy; arrays and lists are copied
/// with their elements mapped the same way, and a delegate bound to a component of the tree is bound to the copy.
/// Dictionaries, sets, queues and stacks are not copied: the copy keeps the ones its own construction made, so a
/// row never writes into its template's. Other references are shared, as plain fields would be.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_Fields = new();

    public static SceneObject Clone(SceneObject source, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var copy = CopyTree(source, parent, map, pairs);
        foreach (var (src, dst) in pairs) CopyFields(src, dst, map);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = source.m_Transform is RectTransform ? SceneObject.CreateRect(source.name, parent) : new SceneObject(source.name, parent);
        copy.m_Transform.CopyPlacementFrom(source.m_Transform);
        copy.layer = source.layer;
        copy.tag = source.tag;
        map[source] = copy;
        map[source.m_Transform] = copy.m_Transform;
        if (!source.m_ActiveSelf) copy.SetActive(false);
        foreach (var c in source.m_Components)
        {
            if (c.m_Dead || c is Transform) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            if (c is Behaviour b) ((Behaviour)cc).m_Enabled = b.m_Enabled;
            copy.Attach(cc);
            map[c] = cc;
            pairs.Add((c, cc));
        }
        foreach (var child in source.m_Transform.m_Children)
            if (!child.m_Dead) CopyTree(child.sceneObject, copy.m_Transform, map, pairs);
        return copy;
    }

    private static void CopyFields(Component source, Component copy, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(source.GetType()))
        {
            var value = f.GetValue(source);
            if (IsUncopiedCollection(value)) continue;
            f.SetValue(copy, Map(value, map));
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => s_Fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(Behaviour) && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NonSerializedAttribute), false)) list.Add(f);
        return list.ToArray();
    });

    /// <summary>Generic collections other than lists and arrays: sharing one between two components would tie their state.</summary>
    private static bool IsUncopiedCollection(object? value)
    {
        if (value is null or string or Array || value is not IEnumerable) return false;
        var type = value.GetType();
        return type.IsGenericType
               && type.GetGenericTypeDefinition() != typeof(List<>)
               && type.Namespace == typeof(Dictionary<,>).Namespace;
    }

    private static object? Map(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string:
                return value;
            case Array array:
                return MapArray(array, map);
            case Delegate d:
                return MapDelegate(d, map);
        }
        var type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)value;
            var list = (IList)Activator.CreateInstance(type, src.Count)!;
            foreach (var item in src) list.Add(Map(item, map));
            return list;
        }
        return value;
    }

    private static Array MapArray(Array array, Dictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        var element = array.GetType().GetElementType()!;
        if (element.IsValueType || element == typeof(string) || array.Rank != 1) return copy;
        for (int i = 0; i < copy.Length; i++) copy.SetValue(Map(array.GetValue(i), map), i);
        return copy;
    }

    private static Delegate? MapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var mapped = part;
            if (part.Target is not null && map.TryGetValue(part.Target, out var target))
                mapped = Delegate.CreateDelegate(part.GetType(), target, part.Method);
            result = Delegate.Combine(result, mapped);
        }
        return result;
    }
}
