using System.Collections;
using System.Reflection;

namespace Tavern.Engine;

/// <summary>
/// Frees the assets read from bundles that nothing uses any more. An asset is in use while it can be reached,
/// field by field, from an object of a loaded scene (active or not) or from a game-wide value of the run; a
/// freed asset is forgotten by its bundle, so reading it again gives a fresh copy (from an open bundle) or none.
/// The sweep runs at the end of the frame that asked for it (after that frame's destroys).
/// </summary>
internal sealed class AssetMemory : EngineSystem
{
    private static readonly Dictionary<Type, FieldInfo[]> s_Fields = new();
    private static readonly Dictionary<Type, bool> s_HoldsReferences = new();

    private readonly List<WeakReference<AssetBundle>> m_Bundles = new();
    private readonly List<AsyncOperation> m_Pending = new();

    public override FramePhase Phase => FramePhase.Completion;

    /// <summary>Assets freed by the last sweep, for diagnostics.</summary>
    public int lastFreed { get; private set; }

    /// <summary>Objects the last sweep walked through, for diagnostics.</summary>
    public int lastVisited { get; private set; }

    internal void Track(AssetBundle bundle) => m_Bundles.Add(new WeakReference<AssetBundle>(bundle));

    internal AsyncOperation Request()
    {
        var op = new AsyncOperation();
        m_Pending.Add(op);
        return op;
    }

    protected internal override void Run()
    {
        if (m_Pending.Count == 0) return;
        var runtime = EngineRuntime.RequireCurrent();
        lastFreed = Sweep(runtime);
        var done = m_Pending.ToArray();
        m_Pending.Clear();
        foreach (var op in done) op.Complete();
    }

    internal int Sweep(EngineRuntime runtime)
    {
        var marked = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var stack = new Stack<object>();
        foreach (var scene in runtime.Scenes.Loaded)
            foreach (var root in scene.m_RootTransforms)
                stack.Push(root.sceneObject);
        runtime.Values.PushRoots(stack);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (!marked.Add(o)) continue;
            Visit(o, stack);
        }
        lastVisited = marked.Count;
        int freed = 0;
        m_Bundles.RemoveAll(w => !w.TryGetTarget(out _));
        foreach (var w in m_Bundles)
            if (w.TryGetTarget(out var bundle)) freed += bundle.ForgetUnmarked(marked);
        return freed;
    }

    private static void Visit(object o, Stack<object> stack)
    {
        switch (o)
        {
            case SceneObject so:
                if (so.m_Dead) return;
                foreach (var c in so.m_Components) stack.Push(c);
                foreach (var child in so.m_Transform.m_Children) stack.Push(child.sceneObject);
                return;
            case EngineObject { m_Dead: true }:
                return;
            case Delegate d:
                foreach (var single in d.GetInvocationList())
                    if (single.Target is not null) stack.Push(single.Target);
                return;
            case Array a:
                if (MayHoldReferences(a.GetType().GetElementType()!))
                    foreach (var item in a)
                        if (item is not null && !Skip(item.GetType())) stack.Push(item);
                return;
        }
        foreach (var f in FieldsOf(o.GetType()))
        {
            var v = f.GetValue(o);
            if (v is not null && !Skip(v.GetType())) stack.Push(v);
        }
    }

    /// <summary>Whether a value of the type can lead to an object: not for numbers, texts and structs of them.</summary>
    private static bool MayHoldReferences(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string)) return false;
        if (!type.IsValueType) return !Skip(type) || type == typeof(object);
        lock (s_HoldsReferences)
        {
            if (s_HoldsReferences.TryGetValue(type, out var known)) return known;
            s_HoldsReferences[type] = false;   // a struct cannot hold itself
            bool holds = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Any(f => MayHoldReferences(f.FieldType));
            s_HoldsReferences[type] = holds;
            return holds;
        }
    }

    // Neither bundles (their own cache would keep everything) nor the engine's own machinery count as users.
    private static bool Skip(Type t)
        => t.IsPrimitive || t.IsEnum || t == typeof(string) || t.IsPointer
           || typeof(AssetBundle).IsAssignableFrom(t) || t == typeof(EngineRuntime) || typeof(Type).IsAssignableFrom(t)
           || typeof(MemberInfo).IsAssignableFrom(t) || typeof(Stream).IsAssignableFrom(t) || t == typeof(Scene)
           || t == typeof(AssetTypeRegistry);

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (s_Fields)
        {
            if (s_Fields.TryGetValue(type, out var known)) return known;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.FieldType.IsByRefLike && MayHoldReferences(f.FieldType)) list.Add(f);
            var fields = list.ToArray();
            s_Fields[type] = fields;
            return fields;
        }
    }
}
