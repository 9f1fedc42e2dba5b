/*
 * Works out by reflection which per-frame methods a behaviour type overrides and keeps the answer
 * per type. Lifecycle stores the mask on each behaviour as it is added, and later uses it to
 * choose the lists the behaviour joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tavern.Engine;

/// <summary>Which per-frame hooks a behaviour type overrides, so the frame only visits components that do work.</summary>
[Flags]
internal enum HookMask : byte
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class HookMaskCache
{
    private static readonly ConcurrentDictionary<Type, HookMask> s_Masks = new();

    public static HookMask For(Type type) => s_Masks.GetOrAdd(type, Compute);

    private static HookMask Compute(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, "Update")) mask |= HookMask.Update;
        if (Overrides(type, "LateUpdate")) mask |= HookMask.LateUpdate;
        if (Overrides(type, "FixedUpdate")) mask |= HookMask.FixedUpdate;
        return mask;
    }

    private static bool Overrides(Type type, string method)
    {
        // Stops below Behaviour, so its own declarations don't count; an override inherited from a
        // class in between does.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                null, Type.EmptyTypes, null);
            // A method that merely hides the hook with new is its own base definition, so it fails
            // this test.
            if (m is not null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
