/*
 * Runs a script from a button on a map object whose table row, found by the object's name, decides
 * whether it is shown. Initialize waits for both the boot loading and the script controller. A tap
 * asks MFunc.CheckEvent for the script to run and leaves the object enabled, so it can be tapped
 * again.
 */
using System.Collections;

/// <summary>An object of the map that runs its event from its button and stays usable.</summary>
public class MapEventObject : MapEventBase
{
    public Animator? animator;
    public SceneObject? colliderObject;
    public SceneObject? viewObject;
    public EventObject? m_EventObject;

    protected override void Awake() => BaseAwake();

    public override IEnumerator Initialize_Enumerator() => Body();

    private IEnumerator Body()
    {
        while (FieldBoot.IsLoading()) yield return null;
        while (!ScpController.IsActive(false)) yield return null;
        Initialize();
    }

    public override void Initialize()
    {
        // A row once found is kept; a failed lookup is tried again on the next call. Without a row
        // the object is hidden.
        m_EventObject ??= Excel?.GetDataEventObject(name, true);
        var row = m_EventObject;
        SetState(row is not null && MFunc.IfFlagParam(row.FlagLabel, row.ComparisonOperationLabel, row.ObjectSetFlag));
    }

    public override void SetView(int flag)
    {
        if (colliderObject.IsAlive()) colliderObject!.SetActive(flag != 0);
        if (viewObject.IsAlive()) viewObject!.SetActive(flag != 0);
        base.SetView(flag);
    }

    private bool PanelShown => buttonManager.IsAlive() && buttonManager!.sceneObject.activeInHierarchy;

    public void OnPlayerTriggerEnter()
    {
        // Entering counts only while the panel is active together with its parents, whereas
        // leaving always clears the point.
        if (PanelShown) StandardEnter();
    }

    public void OnPlayerTriggerExit()
    {
        MFunc.ActiveEvent_Remove(this);
        if (buttonManager.IsAlive()) buttonManager!.End(false);
    }

    public override void OnButtonTap()
    {
        if (!PanelShown || m_EventObject is null) return;
        var script = MFunc.CheckEvent(m_EventObject.EventListLabel);
        if (script == ScpLabel.NONE) return;
        StartScript(script, true);
    }

    /// <summary>Plays the state from its start, on the first layer that has it.</summary>
    public void PlayAnimation(string name)
    {
        if (!animator.IsAlive()) return;
        int hash = Animator.StringToHash(name);
        // With the state on layer 2 only, layers 0 and 1 are skipped and it plays there; without
        // it on these eight layers nothing changes.
        for (int layer = 0; layer < 8; layer++)
        {
            if (!animator!.HasState(layer, hash)) continue;
            animator.Play(name, layer, 0f);
            return;
        }
    }
}
