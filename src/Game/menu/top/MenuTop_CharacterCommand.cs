/// <summary>The selected member's commands (equipment, skills, eating) and the line about the encounter modifiers.</summary>
public class MenuTop_CharacterCommand : UIBaseSingleton<MenuTop_CharacterCommand>
{
    public CanvasGroup? canvasGroup;
    public Text? encountText;

    public void OnEquip()
    {
        // Stored before Go, so the value is in place when the state changes to EQUIP.
        GlobalParam.menuEquipBackState = MenuState.TOP;
        Go(MenuState.EQUIP);
    }

    public void OnSkill()
    {
        GlobalParam.menuSkillBackState = MenuState.TOP;
        Go(MenuState.SKILL);
    }

    public void OnFoodEat()
    {
        GlobalParam.menuFoodEatBackState = MenuState.TOP;
        Go(MenuState.FOOD_EAT);
    }

    /// <summary>The commands take taps only while a member is selected.</summary>
    public void SetCommandEnable(bool flag)
    {
        if (!canvasGroup.IsAlive()) return;
        canvasGroup!.blocksRaycasts = flag;
        canvasGroup.interactable = flag;
    }

    /// <summary>
    /// SetCommandEnable writes blocksRaycasts and interactable together, so reading one answers for
    /// both; without a canvas group the answer is false.
    /// </summary>
    public bool CommandEnable => canvasGroup.IsAlive() && canvasGroup!.blocksRaycasts;

    public void ViewEncountMessage()
    {
        // Runs before the message is fetched, and also when encountText is missing, so its effect
        // does not depend on the label.
        MMenuTop.SetEquipEncount();
        if (encountText.IsAlive()) encountText!.text = MMenuTop.GetEncountMessage();
    }

    private static void Go(MenuState state)
    {
        MenuTop_BottomWindow.PlaySE(SELabel.SE_SYSTEM_004);
        // The top screen is left even when no MenuManager is active, in which case ChangeState
        // does nothing.
        MenuTop.Leave();
        MenuTop_BottomWindow.ChangeState(state);
    }
}
