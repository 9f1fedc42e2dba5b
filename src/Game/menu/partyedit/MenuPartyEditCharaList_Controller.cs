/// <summary>
/// The party edit's list of joined characters for the selected place: a first tap shows the character's panels, a
/// second tap on him puts him there (swapping with his old place, or sending the place's member out of the party).
/// </summary>
public class MenuPartyEditCharaList_Controller : SingletonComponent<MenuPartyEditCharaList_Controller>
{
    public CanvasGroup? hideObject;
    /// <summary>
    /// A request flag: OnChange of the command panel raises it, and the next Update opens the list
    /// and clears it, so one request opens the list once.
    /// </summary>
    public bool init;
    public MenuPartyEditCharaList_List? charaList;
    public CharaMiniInfo? charaMiniInfo;
    public CharaSpecInfo? charaSpecInfo;
    public CharaRegistInfo? charaRegistInfo;
    public CharaEquipInfo? charaEquipInfo;
    /// <summary>
    /// The character tapped once and waiting for a second tap, NONE until then; the rows read it
    /// for their tint.
    /// </summary>
    public PlayerLabel selectChara = PlayerLabel.NONE;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag) => MenuScreenParts.SetGroup(hideObject, flag);

    public bool IsOpen => hideObject.IsAlive() && hideObject!.blocksRaycasts;

    protected override void Update()
    {
        if (!init) return;
        // Cleared before the list is drawn, since the rows compare with it; a choice left from the
        // last visit would be tinted and a single tap would place him.
        selectChara = PlayerLabel.NONE;
        SetView(true);
        if (charaMiniInfo.IsAlive()) charaMiniInfo!.SetActive(false);
        if (charaSpecInfo.IsAlive()) charaSpecInfo!.Hide();
        if (charaRegistInfo.IsAlive()) charaRegistInfo!.Hide();
        if (charaEquipInfo.IsAlive()) charaEquipInfo!.Hide();
        if (charaList.IsAlive()) charaList!.Init();
        GlobalParam.escapeCallback = OnCancel;
        init = false;
    }

    /// <summary>
    /// Each row calls this with its character. A label other than the waiting one only becomes the
    /// choice and fills the panels; the same label again carries out the change.
    /// </summary>
    public void OnSelect(CharacterInfo info)
    {
        var label = info.saveParam.playerLabel;
        if (label != selectChara)
        {
            MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_004);
            selectChara = label;
            if (charaMiniInfo.IsAlive()) charaMiniInfo!.Init(info, true, null, ItemLabel.NONE);
            if (charaSpecInfo.IsAlive()) charaSpecInfo!.Init(info, null);
            if (charaRegistInfo.IsAlive()) charaRegistInfo!.Init(info, null);
            if (charaEquipInfo.IsAlive()) charaEquipInfo!.Init(info);
            if (charaList.IsAlive()) charaList!.UpdateCall();
            return;
        }
        // This is the manager's place number, not this class's field of the same name, which holds
        // a character.
        int s = MenuManager.I!.selectChara;
        MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_004);
        // With A in place 0 and C in place 2, choosing C for place 0 returns 2, so cards 2 and 0
        // are both redrawn. A character from outside returns -1 and only the selected card
        // changes.
        int p = MMenuPartyEdit.Change(s, label);
        if (MenuPartyEdit_CharacterCard.IsActive(false))
        {
            var cards = MenuPartyEdit_CharacterCard.I!;
            if (p >= 0) cards.SetCard(p);
            cards.SetCard(s);
        }
        Close();
    }

    public void OnCancel()
    {
        MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_003);
        Close();
    }

    /// <summary>
    /// Shared by a finished change and by Back, so both give the cards their input back and take
    /// the Back key away from this list.
    /// </summary>
    private void Close()
    {
        SetView(false);
        if (MenuPartyEdit.IsActive(false)) MenuPartyEdit.I!.SetListActive(true);
        // the commands refreshed also give Back to the bottom bar again
        if (MenuPartyEdit_CharacterCommand.IsActive(false)) MenuPartyEdit_CharacterCommand.I!.Initialize();
        else if (MenuPartyEdit_BottomWindow.IsActive(false)) GlobalParam.escapeCallback = MenuPartyEdit_BottomWindow.I!.OnCancel;
    }
}
