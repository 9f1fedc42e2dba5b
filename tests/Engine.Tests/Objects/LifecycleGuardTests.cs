namespace Tavern.Engine.Tests;

/// <summary>
/// What a component that is switched off or destroyed around its start gets, and which guard of the lifecycle
/// carries each rule. "V" is made with its scene at boot: it wakes and enables at frame 0 and would start at frame 1.
/// </summary>
public class LifecycleGuardTests
{
    public enum Around
    {
        // the start step skips a component whose enable hook is no longer in force
        DisabledBeforeStart,
        DeactivatedBeforeStart,
        // queued once, started once: switched off and on again before its start, it starts once
        DisabledAndEnabledAgainBeforeStart,
        // destroyed between frames: carried out at the next frame's first step, before any start
        DestroyedBeforeStart,
        ComponentDestroyedBeforeStart,
        DestroyedNowBeforeStart,
        // destroy asked inside the frame before its start step: the start step skips what is to be destroyed
        DestroyAskedInFrameBeforeStart,
        ComponentDestroyAskedInFrameBeforeStart,
        // destroyed by another's update after its start: its own update and late update of that frame still run
        DestroyedInAnUpdateAfterStart,
        // a destroyed component cannot be enabled or activated again: no hook ever after
        EnabledAfterDestroy,
    }

    [Theory]
    [InlineData(Around.DisabledBeforeStart, "Awake@0 OnEnable@0 OnDisable@0")]
    [InlineData(Around.DeactivatedBeforeStart, "Awake@0 OnEnable@0 OnDisable@0")]
    [InlineData(Around.DisabledAndEnabledAgainBeforeStart, "Awake@0 OnEnable@0 OnDisable@0 OnEnable@0 Start@1 Update@1 LateUpdate@1 Update@2 LateUpdate@2 Update@3 LateUpdate@3")]
    [InlineData(Around.DestroyedBeforeStart, "Awake@0 OnEnable@0 OnDisable@1 OnDestroy@1")]
    [InlineData(Around.ComponentDestroyedBeforeStart, "Awake@0 OnEnable@0 OnDisable@1 OnDestroy@1")]
    [InlineData(Around.DestroyedNowBeforeStart, "Awake@0 OnEnable@0 OnDisable@0 OnDestroy@0")]
    [InlineData(Around.DestroyAskedInFrameBeforeStart, "Awake@0 OnEnable@0 OnDisable@1 OnDestroy@1")]
    [InlineData(Around.ComponentDestroyAskedInFrameBeforeStart, "Awake@0 OnEnable@0 OnDisable@1 OnDestroy@1")]
    [InlineData(Around.DestroyedInAnUpdateAfterStart, "Awake@0 OnEnable@0 Start@1 Update@1 LateUpdate@1 Update@2 LateUpdate@2 OnDisable@2 OnDestroy@2")]
    [InlineData(Around.EnabledAfterDestroy, "Awake@0 OnEnable@0 OnDisable@0 OnDestroy@0")]
    public void A_component_switched_off_or_destroyed_around_its_start_gets_only_these_hooks(Around around, string expected)
    {
        var trace = new Trace();
        Probe? v = null;
        using var host = Build.Host(_ =>
        {
            v = Build.Probe("V", trace);
            var killer = Build.Probe("Killer", new Trace());
            killer.onUpdate = _ => { if (around == Around.DestroyedInAnUpdateAfterStart && Time.frameCount == 2) Objects.Destroy(v.sceneObject); };
        });
        var asker = new AskInCreationStep();
        host.Runtime.Systems.Add(asker);
        switch (around)
        {
            case Around.DisabledBeforeStart: v!.enabled = false; break;
            case Around.DeactivatedBeforeStart: v!.sceneObject.SetActive(false); break;
            case Around.DisabledAndEnabledAgainBeforeStart: v!.enabled = false; v.enabled = true; break;
            case Around.DestroyedBeforeStart: Objects.Destroy(v!.sceneObject); break;
            case Around.ComponentDestroyedBeforeStart: Objects.Destroy(v!); break;
            case Around.DestroyedNowBeforeStart: Objects.DestroyImmediate(v!.sceneObject); break;
            case Around.DestroyAskedInFrameBeforeStart: asker.ask = () => Objects.Destroy(v!.sceneObject); break;
            case Around.ComponentDestroyAskedInFrameBeforeStart: asker.ask = () => Objects.Destroy(v!); break;
            case Around.EnabledAfterDestroy:
                // the component alone: its object lives on and is active
                var gone = v!;
                Objects.DestroyImmediate(gone);
                gone.enabled = false;
                gone.enabled = true;
                gone.sceneObject.SetActive(false);
                gone.sceneObject.SetActive(true);
                break;
        }
        host.Step(3);
        Assert.Equal(expected, string.Join(" ", trace.Lines.Where(l => !l.Contains("Fixed")).Select(l => l["V.".Length..])));
    }

    /// <summary>Asks for something once, in the creation step of the next frame (after that frame's first destroy pass).</summary>
    private sealed class AskInCreationStep : EngineSystem
    {
        public Action? ask;

        public override FramePhase Phase => FramePhase.Creation;

        protected override void Run()
        {
            var a = ask;
            ask = null;
            a?.Invoke();
        }
    }
}
