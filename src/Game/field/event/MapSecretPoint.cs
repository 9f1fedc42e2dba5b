/*
 * Shows a spot only while the party has a member with the required eating ability. The check runs
 * in Initialize, so a change of party or ability appears at the next call.
 */
using System.Collections;

/// <summary>A spot only a member with the finding eating ability sees; it is never used.</summary>
public class MapSecretPoint : MapEventBase
{
    public const EatAbilityLabel SEEING_ABILITY = EatAbilityLabel.EAT_ABILITY_075;

    public SceneObject? effectObject;

    protected override void Awake()
    {
        BaseAwake();
        if (effectObject.IsAlive()) effectObject!.SetActive(false);
    }

    public override IEnumerator Initialize_Enumerator() => InitializeAfterBoot();

    public override void Initialize()
    {
        bool seen = IsSeen();
        SetView(seen);
        if (effectObject.IsAlive()) effectObject!.SetActive(seen);
        // Disabled even when seen, and the trigger handlers below are empty, so the spot is only
        // ever looked at.
        SetEnable(false);
    }

    public static bool IsSeen()
    {
        for (int i = 0; i < GlobalParam.forcePlayer.Length; i++)
        {
            // The same index serves the label array and the member lookup; empty slots are
            // skipped, and the first match ends the search.
            if (GlobalParam.forcePlayer[i] == PlayerLabel.NONE) continue;
            var chara = MCharaParam.GetForceCharaInfo(i);
            if (chara is not null && chara.saveParam.eatAbility == SEEING_ABILITY) return true;
        }
        return false;
    }

    public void OnPlayerTriggerEnter() { }

    public void OnPlayerTriggerExit() { }
}
