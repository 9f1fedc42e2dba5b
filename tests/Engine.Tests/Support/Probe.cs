/*
 * Turns lifecycle hooks into lines of a Trace, which several probes can share so that a test can
 * compare order across objects. Awake, Update and LateUpdate write their line before running the
 * test's callback, so anything the callback records comes after it.
 */
namespace Tavern.Engine.Tests;

/// <summary>A behaviour that writes every hook it receives to a trace, with the frame it came in.</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// While null, nothing is recorded, but the callbacks still run.
    /// </summary>
    public Trace? trace;
    public string tag = "";
    public Action<Probe>? onAwake;
    public Action<Probe>? onUpdate;
    public Action<Probe>? onLateUpdate;

    /// <summary>
    /// A non-empty tag replaces the object's name: tag "A" in frame 3 gives "A.Update@3".
    /// </summary>
    private void Note(string hook) => trace?.Add($"{(tag.Length > 0 ? tag : name)}.{hook}@{Time.frameCount}");

    protected override void Awake() { Note("Awake"); onAwake?.Invoke(this); }
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() { Note("Update"); onUpdate?.Invoke(this); }
    protected override void LateUpdate() { Note("LateUpdate"); onLateUpdate?.Invoke(this); }
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationQuit() => Note("OnApplicationQuit");
    protected override void OnApplicationPause(bool paused) => Note(paused ? "Pause" : "Resume");
    protected override void OnApplicationFocus(bool focused) => Note(focused ? "Focus" : "Blur");
}
