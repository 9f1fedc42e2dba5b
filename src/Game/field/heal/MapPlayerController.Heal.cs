/// <summary>The field's heal button: one question, and the party heals itself with its own skills.</summary>
public partial class MapPlayerController
{
    public readonly FieldHealPlanner m_FieldHeal = new();

    public void OnMapRecoveryTap()
    {
        if (m_FreezeFlag) return;
        GlobalParam.escapeCallback = null;
        PlaySE(SELabel.SE_SYSTEM_004);
        if (MapCommandButonController.IsActive(false)) MapCommandButonController.I!.StartAlphaAnimation(false);
        MoveStop(true);
        var toasts = GlobalParam.objectSet.menuFuncWindowPool;
        if (toasts.IsAlive()) toasts!.StopAll();
        OpenHealStatus();

        var heal = m_FieldHeal;
        heal.CreateDeadCharaList();
        if (heal.NobodyNeedsHelp())
        {
            HealMessage(SystemStringLabel.FIELD_HEAL_NONE_CHARA, RestoreFieldAfterHeal);
            return;
        }
        heal.CreateHealCharaList();
        if (!heal.HelpPossible())
        {
            HealMessage(SystemStringLabel.FIELD_HEAL_NONE_SKILL, RestoreFieldAfterHeal);
            return;
        }
        if (FieldDialogYesNoManager.IsActive(false))
            FieldDialogYesNoManager.I!.Initialize(GlobalText.GetText(SystemStringLabel.FIELD_HEAL_CHECK), id => OnFieldHealDialog(id == 1));
        else
            RestoreFieldAfterHeal();
    }

    /// <summary>The answer to the heal question: yes saves, heals and tells so; no gives the field back.</summary>
    public void OnFieldHealDialog(bool flag)
    {
        if (!flag)
        {
            RestoreFieldAfterHeal();
            return;
        }
        MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        bool healed = m_FieldHeal.Run();
        ShowHealResult();
        if (healed) PlaySE(SELabel.SE_BATTLE_018);
        HealMessage(SystemStringLabel.FIELD_HEAL_SUCCESS, OnFieldHealEnd);
    }

    private void OnFieldHealEnd()
    {
        RestoreFieldAfterHeal();
        // a tint or tick count left from a poison that is gone would go on hurting nobody
        if (!CheckPoizonChara()) SetPartyFieldState();
    }

    private static void OpenHealStatus()
    {
        if (!FieldStatusWindowManager.IsActive(false)) return;
        var window = FieldStatusWindowManager.I!;
        for (int slot = 0; slot < FieldHealPlanner.PARTY_SLOTS; slot++) window.SetChara(slot, MCharaParam.GetForceCharaInfo(slot));
        window.StartAnimation(true, null);
    }

    private void ShowHealResult()
    {
        if (!FieldStatusWindowManager.IsActive(false)) return;
        var panels = FieldStatusWindowManager.I!.statusController;
        for (int slot = 0; slot < FieldHealPlanner.PARTY_SLOTS && slot < panels.Length; slot++)
        {
            var member = MCharaParam.GetForceCharaInfo(slot);
            var panel = panels[slot];
            if (member is null || !panel.IsAlive()) continue;
            panel!.SetChara(member);
            if (panel.healEffect.IsAlive()) panel.healEffect!.SetActive(m_FieldHeal.m_HealFlag[slot]);
        }
    }

    // without the dialog in the scene the field is given back at once, so the player is never left frozen
    private static void HealMessage(SystemStringLabel label, GlobalDefine.CallbackDefault then)
    {
        if (FieldDialogMessageManager.IsActive(false)) FieldDialogMessageManager.I!.Initialize(GlobalText.GetText(label), then);
        else then();
    }

    private void RestoreFieldAfterHeal()
    {
        if (MapCommandButonController.IsActive(false)) MapCommandButonController.I!.StartAlphaAnimation(true);
        if (FieldStatusWindowManager.IsActive(false)) FieldStatusWindowManager.I!.EndAnimation(null);
        SetFreezeFlag(false);
        m_DirectFreeze = false;
        GlobalParam.escapeCallback = OnMapMenuButtonTap;
    }
}
