/// <summary>The selected place's commands: take the member out, change who stands there, switch his row.</summary>
public class MenuPartyEdit_CharacterCommand : UIBaseSingleton<MenuPartyEdit_CharacterCommand>
{
    public const int BUTTON_OUT = 0;
    public const int BUTTON_CHANGE = 1;
    public const int BUTTON_ORDER = 2;

    public Button?[] buttonList = new Button?[3];

    private static int Select => MenuManager.IsActive(false) ? MenuManager.I!.selectChara : -1;

    private static MenuPartyEdit_CharacterCard? Cards => MenuPartyEdit_CharacterCard.IsActive(false) ? MenuPartyEdit_CharacterCard.I : null;

    /// <summary>
    /// Run again after whatever changes the selection or its member. It also hands the Back key to
    /// the bottom bar, which is why closing the list or the notice ends here.
    /// </summary>
    public void Initialize()
    {
        // With no menu Select is -1 and all three buttons go dark. For a filled place in a dungeon
        // only the row button stays lit.
        var (partyOut, change, order) = MMenuPartyEdit.Commands(Select);
        SetEnable(BUTTON_OUT, partyOut);
        SetEnable(BUTTON_CHANGE, change);
        SetEnable(BUTTON_ORDER, order);
        if (MenuPartyEdit_BottomWindow.IsActive(false)) GlobalParam.escapeCallback = MenuPartyEdit_BottomWindow.I!.OnCancel;
    }

    private void SetEnable(int no, bool flag)
    {
        if (no < buttonList.Length && buttonList[no].IsAlive()) buttonList[no]!.interactable = flag;
    }

    public bool IsEnable(int no) => no < buttonList.Length && buttonList[no].IsAlive() && buttonList[no]!.interactable;

    public void OnPartyOut()
    {
        int s = Select;
        // An empty place gives Nothing, which matches no case, so the tap passes without sound or
        // redraw.
        switch (MMenuPartyEdit.PartyOut(s))
        {
            case MMenuPartyEdit.eOutResult.LastMember:
                // the notice takes Back while it stands; the screen's own comes back with the tap
                if (MenuPartyEdit_Dialog.IsActive(false)) MenuPartyEdit_Dialog.I!.Initialize(Initialize);
                return;
            case MMenuPartyEdit.eOutResult.Out:
                MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_003);
                var cards = Cards;
                if (cards.IsAlive()) cards!.SetCard(s);
                // The place is empty now, so take-out and row go dark while change stays
                // available.
                Initialize();
                return;
        }
    }

    /// <summary>
    /// Only asks for the list: the cards lose their input here, and the list opens in its
    /// controller's own Update.
    /// </summary>
    public void OnChange()
    {
        if (Select < 0) return;
        MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_004);
        if (MenuPartyEdit.IsActive(false)) MenuPartyEdit.I!.SetListActive(false);
        if (MenuPartyEditCharaList_Controller.IsActive(false)) MenuPartyEditCharaList_Controller.I!.init = true;
    }

    public void OnOrder()
    {
        int s = Select;
        if (!MMenuPartyEdit.ToggleOrder(s)) return;
        MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_004);
        var cards = Cards;
        // Only the card is redrawn, as switching the row does not affect which commands are
        // allowed.
        if (cards.IsAlive()) cards!.SetCard(s);
    }
}
