/*
 * Drives behaviours through Awake, OnEnable, Start, OnDisable and OnDestroy, guided by flags on
 * the objects and behaviours themselves. Adding a component or activating an object leads to Wake
 * and then Enable, which queues a first Start; RunStarts runs it and only then puts the behaviour
 * in the per-frame lists. Destroy requests wait in a queue until RunDestroys, while DestroyNow
 * acts at once. Hooks may call back into this class at any point, so flags are set before a hook
 * runs and tested again after it, and a hook's exception is logged so the remaining work goes on.
 */
namespace Tavern.Engine;

/// <summary>
/// Runs the hooks of components as objects are made, activated, deactivated and destroyed, and keeps the
/// per-frame lists. While building a scene or a template, creation hooks are held back (<see cref="Suspend"/>)
/// and run over the finished tree, so every creation hook of the tree runs before anything else touches it.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Limits how often one RunDestroys call goes back for destroys queued by OnDestroy hooks, so
    /// hooks that keep queueing more can't hang the frame. What is left stays queued for the next
    /// call.
    /// </summary>
    private const int MaxDestroyPasses = 64;

    private readonly EngineRuntime m_Runtime;
    private long m_NextSeq;
    /// <summary>
    /// A depth, not a flag: nested Suspend calls each need their own Resume. Resume runs no hooks
    /// itself, so whatever was held back needs a WakeTree afterwards.
    /// </summary>
    private int m_Suspend;
    private readonly List<Behaviour> m_StartQueue = new();
    private readonly List<EngineObject> m_DestroyQueue = new();
    private readonly List<EngineObject> m_DestroyBatch = new();
    /// <summary>
    /// Deadlines are in game time. One target may have several entries, because a delayed request
    /// doesn't set m_DestroyQueued.
    /// </summary>
    private readonly List<(EngineObject Target, double Deadline)> m_TimedDestroys = new();

    public readonly BehaviourList Updates = new(HookMask.Update, "Update");
    public readonly BehaviourList LateUpdates = new(HookMask.LateUpdate, "LateUpdate");
    public readonly BehaviourList FixedUpdates = new(HookMask.FixedUpdate, "FixedUpdate");

    public Lifecycle(EngineRuntime runtime) => m_Runtime = runtime;

    public bool Suspended => m_Suspend > 0;

    public void Suspend() => m_Suspend++;

    public void Resume() => m_Suspend--;

    // ---- making and moving objects ----

    public void AddNewObject(SceneObject o, Transform? parent)
    {
        if (parent is not null && parent.m_Dead)
        {
            Log.Warning($"Parent of new object {o.name} is destroyed; it is made at the scene root", parent);
            parent = null;
        }
        var t = o.m_Transform;
        if (parent is not null)
        {
            o.m_Scene = parent.sceneObject.m_Scene;
            t.m_Parent = parent;
            parent.m_Children.Add(t);
            // The flags are copied straight from the parent and no hooks run here; a root object
            // starts active.
            o.m_ActiveInHierarchy = parent.sceneObject.m_ActiveInHierarchy;
            o.m_UpdatesPausedInHierarchy = parent.sceneObject.m_UpdatesPausedInHierarchy;
        }
        else
        {
            o.m_Scene = m_Runtime.Scenes.SceneForNewObject();
            o.m_Scene.m_RootTransforms.Add(t);
            o.m_ActiveInHierarchy = true;
        }
    }

    public void Reparent(Transform t, Transform? newParent)
    {
        m_Runtime.HierarchyVersion++;
        var o = t.sceneObject;
        (t.m_Parent?.m_Children ?? o.m_Scene.m_RootTransforms).Remove(t);
        t.m_Parent = newParent;
        if (newParent is not null)
        {
            newParent.m_Children.Add(t);
            var scene = newParent.sceneObject.m_Scene;
            // The scene changes only after the old list has let go of the transform, since for a
            // root that list is found through o.m_Scene.
            if (scene != o.m_Scene) SetScene(o, scene);
        }
        else
        {
            o.m_Scene.m_RootTransforms.Add(t);
        }
        // Comes after the links are updated, so hooks run by the move see the new parent and
        // scene. Having no parent counts as active and not paused.
        PropagateActive(o, newParent?.sceneObject.m_ActiveInHierarchy ?? true);
        PropagateUpdatesPaused(o, newParent?.sceneObject.m_UpdatesPausedInHierarchy ?? false);
    }

    /// <summary>Moves a root object, with its children, among the roots of another scene.</summary>
    public void MoveRootToScene(SceneObject o, Scene scene)
    {
        var t = o.m_Transform;
        // Only roots move this way; a child is left alone, as it belongs to its parent's scene. No
        // hooks run, because a root's active state doesn't depend on its scene.
        if (t.m_Parent is not null || o.m_Scene == scene) return;
        m_Runtime.HierarchyVersion++;
        o.m_Scene.m_RootTransforms.Remove(t);
        SetScene(o, scene);
        scene.m_RootTransforms.Add(t);
    }

    private static void SetScene(SceneObject o, Scene scene)
    {
        o.m_Scene = scene;
        foreach (var child in o.m_Transform.m_Children) SetScene(child.sceneObject, scene);
    }

    public void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        b.m_Runtime = m_Runtime;
        b.m_Seq = ++m_NextSeq;
        b.m_Hooks = HookMaskCache.For(b.GetType());
        // Under suspension or on an inactive object, Awake waits for WakeTree or for
        // PropagateActive to activate the object.
        if (m_Suspend == 0 && b.sceneObject.m_ActiveInHierarchy) Wake(b);
    }

    public void OnEnabledChanged(Behaviour b)
    {
        if (b.m_Dead || b.m_Dying) return;
        if (b.m_Enabled)
        {
            // Before Awake nothing happens here, because Wake enables the behaviour itself once
            // Awake has run. Disabling, by contrast, goes ahead even while suspended.
            if (m_Suspend == 0 && b.m_Awoken && !b.m_EnableCalled && b.sceneObject.m_ActiveInHierarchy) Enable(b);
        }
        else if (b.m_EnableCalled)
        {
            Disable(b);
        }
    }

    // ---- activation ----

    public void PropagateActive(SceneObject o, bool parentActive)
    {
        bool active = parentActive && o.m_ActiveSelf && !o.m_Dead;
        // An unchanged flag means nothing below changes either, so the walk stops. Activating a
        // child whose parent is inactive ends here: false stays false.
        if (active == o.m_ActiveInHierarchy) return;
        // Set before the hooks run, so a hook that switches the object again compares against the
        // new state.
        o.m_ActiveInHierarchy = active;
        if (active)
        {
            if (m_Suspend == 0) WakeComponents(o);
        }
        else
        {
            SleepComponents(o);
        }
        var children = o.m_Transform.m_Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Reads the flag again instead of using active, since a hook may have switched the
            // object meanwhile and the children must follow its latest state.
            PropagateActive(child.sceneObject, o.m_ActiveInHierarchy);
            i = Resync(children, i, child);
        }
    }

    /// <summary>Takes a tree's components out of the per-frame lists, or puts the enabled and started ones back.</summary>
    public void PropagateUpdatesPaused(SceneObject o, bool parentPaused)
    {
        bool paused = (parentPaused || o.m_UpdatesPausedSelf) && !o.m_Dead;
        if (paused == o.m_UpdatesPausedInHierarchy) return;
        o.m_UpdatesPausedInHierarchy = paused;
        var comps = o.m_Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.m_Dead || b.m_Dying) continue;
            // Unpausing skips behaviours that haven't started; RunStarts lists those after their
            // Start.
            if (paused) RemoveFromLists(b);
            else if (b.m_EnableCalled && b.m_Started) AddToLists(b);
        }
        var children = o.m_Transform.m_Children;
        for (int i = 0; i < children.Count; i++) PropagateUpdatesPaused(children[i].sceneObject, paused);
    }

    /// <summary>Runs the creation and enable hooks still due in a tree, parents before children.</summary>
    public void WakeTree(SceneObject o)
    {
        if (o.m_Dead || !o.m_ActiveInHierarchy) return;
        WakeComponents(o);
        var children = o.m_Transform.m_Children;
        for (int i = 0; i < children.Count; i++)
        {
            // A hook in this object or an earlier child may have deactivated the object, in which
            // case the remaining children must not wake.
            if (!o.m_ActiveInHierarchy) return;
            var child = children[i];
            WakeTree(child.sceneObject);
            i = Resync(children, i, child);
        }
    }

    /// <summary>
    /// After visiting children[i], the index to continue from: hooks may have removed or moved children meanwhile,
    /// and no child may be skipped or visited twice because of it.
    /// </summary>
    private static int Resync(List<Transform> children, int i, Transform visited)
    {
        if (i < children.Count && children[i] == visited) return i;
        int now = children.IndexOf(visited);
        // Take A, B, C with B visited at 1. If A left, B is now at 0 and the loop goes on to C at
        // 1. If B itself left, i - 1 gives 0 and the loop again goes on to C at 1.
        return now >= 0 ? now : i - 1;
    }

    private void WakeComponents(SceneObject o)
    {
        var comps = o.m_Components;
        // An index loop, because a hook may add components to this list while it is walked, which
        // would make foreach throw.
        for (int i = 0; i < comps.Count; i++)
        {
            if (!o.m_ActiveInHierarchy) return;
            if (comps[i] is Behaviour b) Wake(b);
        }
    }

    private void Wake(Behaviour b)
    {
        if (b.m_Dead || b.m_Dying) return;
        if (!b.m_Awoken)
        {
            // Set before the call, so Awake runs once even if it throws or causes another Wake of
            // the same behaviour.
            b.m_Awoken = true;
            try { b.CallAwake(); }
            catch (Exception ex) { Report(b, "Awake", ex); }
        }
        // Awake may have disabled, destroyed or deactivated the behaviour, or already had it
        // enabled through OnEnabledChanged, so everything is tested again.
        if (b.m_Enabled && !b.m_EnableCalled && !b.m_Dead && !b.m_Dying && b.sceneObject.m_ActiveInHierarchy) Enable(b);
    }

    private void SleepComponents(SceneObject o)
    {
        var comps = o.m_Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // Dying behaviours are not skipped: DestroyObject marks the tree dying first and still
            // needs their OnDisable to run from here.
            if (comps[i] is not Behaviour b || b.m_Dead) continue;
            if (b.m_EnableCalled) Disable(b);
            b.StopAllRoutines();
        }
    }

    private void Enable(Behaviour b)
    {
        b.m_EnableCalled = true;
        b.EngineEnabled();
        try { b.CallOnEnable(); }
        catch (Exception ex) { Report(b, "OnEnable", ex); }
        // OnEnable may have disabled or destroyed the behaviour; it must then be neither queued
        // nor listed.
        if (!b.m_EnableCalled || b.m_Dead) return;
        if (!b.m_Started)
        {
            // The mark outlives a disable, so switching off and on before the next start pass
            // doesn't queue the behaviour twice.
            if (!b.m_StartQueued)
            {
                b.m_StartQueued = true;
                m_StartQueue.Add(b);
            }
        }
        else
        {
            AddToLists(b);
        }
    }

    private void Disable(Behaviour b)
    {
        // m_Enabled is left as it is, so a behaviour put to sleep with its object is enabled again
        // when the object wakes.
        b.m_EnableCalled = false;
        RemoveFromLists(b);
        b.EngineDisabled();
        try { b.CallOnDisable(); }
        catch (Exception ex) { Report(b, "OnDisable", ex); }
    }

    private void AddToLists(Behaviour b)
    {
        // Nothing is lost while paused: PropagateUpdatesPaused adds the behaviour when the pause
        // ends.
        if (b.sceneObject.m_UpdatesPausedInHierarchy) return;
        var hooks = b.m_Hooks;
        if ((hooks & HookMask.Update) != 0) Updates.Add(b);
        if ((hooks & HookMask.LateUpdate) != 0) LateUpdates.Add(b);
        if ((hooks & HookMask.FixedUpdate) != 0) FixedUpdates.Add(b);
    }

    private void RemoveFromLists(Behaviour b)
    {
        if (b.m_Listed == 0) return;
        Updates.Remove(b);
        LateUpdates.Remove(b);
        FixedUpdates.Remove(b);
    }

    // ---- start ----

    /// <summary>Start hooks of the components enabled since the last start pass; ones enabled during it wait for the next frame.</summary>
    public void RunStarts()
    {
        // Fixes the range of this pass. With three queued and the second enabling a fourth,
        // indexes 0 to 2 run and are removed, and the fourth moves to index 0 for the next pass.
        int n = m_StartQueue.Count;
        if (n == 0) return;
        for (int i = 0; i < n; i++)
        {
            var b = m_StartQueue[i];
            // Cleared before the tests, so a behaviour dropped here because it is disabled can be
            // queued again by a later Enable.
            b.m_StartQueued = false;
            if (b.m_Started || b.m_Dead || b.m_Dying || !b.m_EnableCalled) continue;
            if (b.m_DestroyQueued || b.sceneObject.m_DestroyQueued) continue;
            // Set before the hook, so a Start that throws isn't retried, and a behaviour disabled
            // during Start goes straight to the lists when enabled again.
            b.m_Started = true;
            try { b.CallStart(); }
            catch (Exception ex) { Report(b, "Start", ex); }
            if (b.m_Dead || !b.m_EnableCalled) continue;
            System.Collections.IEnumerator? routine = null;
            try { routine = b.CallStartEnumerator(); }
            catch (Exception ex) { Report(b, "Start", ex); }
            if (routine is not null) b.StartRoutine(routine);
            // The start code may have disabled or destroyed the behaviour, so it is listed only if
            // still enabled.
            if (b.m_EnableCalled && !b.m_Dead) AddToLists(b);
        }
        m_StartQueue.RemoveRange(0, n);
    }

    // ---- destroy ----

    public void QueueDestroy(EngineObject target, float delay)
    {
        if (!target.IsAlive() || target.m_Dying) return;
        if (delay > 0f)
        {
            // The target isn't marked as queued yet, so an immediate destroy can still overtake
            // this one. A delay of 2 asked for at time 10 falls due at 12.
            m_TimedDestroys.Add((target, m_Runtime.Clock.TimePrecise + delay));
            return;
        }
        if (target.m_DestroyQueued) return;
        target.m_DestroyQueued = true;
        m_DestroyQueue.Add(target);
    }

    /// <summary>Destroys what was asked for this frame (and timed destroys that are due), in the order asked.</summary>
    public void RunDestroys()
    {
        if (m_TimedDestroys.Count > 0)
        {
            // The tolerance makes a deadline that lies just ahead of the clock count as due.
            double now = m_Runtime.Clock.TimePrecise + Clock.Tolerance;
            for (int i = 0; i < m_TimedDestroys.Count; i++)
            {
                var (target, deadline) = m_TimedDestroys[i];
                if (deadline <= now) QueueDestroy(target, 0f);
            }
            // Drops the entries just queued, together with those whose target died or was queued
            // some other way.
            m_TimedDestroys.RemoveAll(e => !e.Target.IsAlive() || e.Target.m_DestroyQueued);
        }
        for (int pass = 0; pass < MaxDestroyPasses && m_DestroyQueue.Count > 0; pass++)
        {
            // Hooks may queue more destroys while the batch is walked. Those land in the emptied
            // queue and are taken by the next pass, leaving the list under foreach untouched.
            m_DestroyBatch.AddRange(m_DestroyQueue);
            m_DestroyQueue.Clear();
            foreach (var target in m_DestroyBatch) DestroyNow(target);
            m_DestroyBatch.Clear();
        }
    }

    public void DestroyNow(EngineObject target)
    {
        // Ends repeated and re-entrant requests, such as a child queued behind its parent in the
        // same batch, or OnDestroy destroying its own object.
        if (target.m_Dead || target.m_Dying) return;
        switch (target)
        {
            case SceneObject o:
                DestroyObject(o);
                break;
            case Transform t:
                Log.Error($"A transform cannot be destroyed alone; destroy its object {t.sceneObject.GetPath()}", t);
                // The transform lives on, and with the mark left set QueueDestroy would silently
                // ignore later requests for it.
                target.m_DestroyQueued = false;
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyComponent(Component c)
    {
        c.m_Dying = true;
        if (c is Behaviour b)
        {
            if (b.m_EnableCalled) Disable(b);
            b.StopAllRoutines();
            // Without an Awake there is no OnDestroy, so the two hooks stay paired.
            if (b.m_Awoken)
            {
                try { b.CallOnDestroy(); }
                catch (Exception ex) { Report(b, "OnDestroy", ex); }
            }
            RemoveFromLists(b);
        }
        // Set last, so the component still reads as alive inside its own hooks. It stays in the
        // object's component list, which is why walks over that list test m_Dead.
        c.m_Dead = true;
    }

    private void DestroyObject(SceneObject o)
    {
        // The order matters. Marking the whole tree dying keeps hooks from waking or enabling
        // parts of it; then OnDisable runs through the tree, and after that OnDestroy. For a
        // parent P and child C that gives P and C disabled, then P and C destroyed. The tree
        // leaves its parent and reads as dead only afterwards, so hooks can still use it.
        MarkDying(o);
        SleepTree(o);
        DestroyHooks(o);
        var t = o.m_Transform;
        (t.m_Parent?.m_Children ?? o.m_Scene.m_RootTransforms).Remove(t);
        t.m_Parent = null;
        MarkDead(o);
    }

    private static void MarkDying(SceneObject o)
    {
        o.m_Dying = true;
        foreach (var c in o.m_Components) c.m_Dying = true;
        foreach (var child in o.m_Transform.m_Children) MarkDying(child.sceneObject);
    }

    private void SleepTree(SceneObject o)
    {
        // An inactive object has already been put to sleep, and so have its children. The flag
        // itself stays true until MarkDead.
        if (!o.m_ActiveInHierarchy) return;
        SleepComponents(o);
        var children = o.m_Transform.m_Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            SleepTree(child.sceneObject);
            i = Resync(children, i, child);
        }
    }

    private void DestroyHooks(SceneObject o)
    {
        var comps = o.m_Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // Dead behaviours were destroyed singly earlier and have had their OnDestroy. Unlike
            // SleepTree, this walk also enters inactive objects.
            if (comps[i] is not Behaviour b || b.m_Dead) continue;
            b.StopAllRoutines();
            if (!b.m_Awoken) continue;
            try { b.CallOnDestroy(); }
            catch (Exception ex) { Report(b, "OnDestroy", ex); }
        }
        var children = o.m_Transform.m_Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            DestroyHooks(child.sceneObject);
            i = Resync(children, i, child);
        }
    }

    private void MarkDead(SceneObject o)
    {
        o.m_Dead = true;
        o.m_ActiveInHierarchy = false;
        foreach (var c in o.m_Components)
        {
            c.m_Dead = true;
            if (c is Behaviour b) RemoveFromLists(b);
        }
        foreach (var child in o.m_Transform.m_Children) MarkDead(child.sceneObject);
    }

    // ---- application events ----

    /// <summary>Calls a hook on every behaviour that came to life, in scene and hierarchy order.</summary>
    public void Broadcast(string hook, Action<Behaviour> call, bool activeOnly)
    {
        // Targets are gathered before any call, so hooks can change the hierarchy freely; one
        // destroyed by an earlier call is skipped below.
        var targets = new List<Behaviour>();
        foreach (var scene in m_Runtime.Scenes.Loaded)
            foreach (var root in scene.m_RootTransforms.ToArray())
                Collect(root.sceneObject, targets, activeOnly);
        foreach (var b in targets)
        {
            if (b.m_Dead) continue;
            try { call(b); }
            catch (Exception ex) { Report(b, hook, ex); }
        }
    }

    private static void Collect(SceneObject o, List<Behaviour> into, bool activeOnly)
    {
        // Leaving at an inactive object loses nothing, since its children are inactive too.
        if (o.m_Dead || (activeOnly && !o.m_ActiveInHierarchy)) return;
        foreach (var c in o.m_Components)
            if (c is Behaviour { m_Awoken: true, m_Dead: false } b) into.Add(b);
        foreach (var child in o.m_Transform.m_Children) Collect(child.sceneObject, into, activeOnly);
    }

    public void Report(Behaviour b, string hook, Exception ex)
    {
        string where;
        // Finding the path can itself throw, for example on an unattached behaviour; the original
        // error must still reach the log.
        try { where = b.sceneObject.GetPath(); }
        catch (Exception) { where = "?"; }
        Log.Error($"{ex.GetType().Name} in {b.GetType().Name}.{hook} at {where}: {ex.Message}\n{ex.StackTrace}", b);
    }
}
