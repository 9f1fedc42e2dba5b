/*
 * Opens and closes the party edit screen as one state of the menu, and passes a tapped card on to
 * the commands. Initialize runs as a coroutine: it shows the screen, gives each card its member
 * and tap handler, restores the selection and then waits for a scene fade to end. The selected
 * place is kept in the manager's selectChara, which the command panel reads, so it has to be
 * written before the commands are refreshed.
 */
using System.Collections;

/// <summary>The menu state of the party edit screen: the cards drawn for the places, the selected one marked.</summary>
public sealed class MenuPartyEditState : MenuStateBase
{
    public override MenuState State => MenuState.PARTY_EDIT;

    public override IEnumerator Initialize()
    {
        // Raised for the whole opening and lowered on both ways out, the early one without a
        // screen included.
        IEnumeratorWait = true;
        if (!MenuPartyEdit.IsActive(true))
        {
            OpenStandIn();
            IEnumeratorWait = false;
            yield break;
        }
        var screen = MenuPartyEdit.I!;
        screen.SetActive(true);
        screen.SetListActive(true);
        if (MenuPartyEditCharaList_Controller.IsActive(false)) MenuPartyEditCharaList_Controller.I!.SetView(false);
        if (TopWindow_Controller.IsActive(false))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_PARTY_EDIT, Manager.CancelToField, true, true, true, false, false, true);
        screen.StartAnimation();
        RefreshCommands();
        var cards = MenuPartyEdit_CharacterCard.IsActive(false) ? MenuPartyEdit_CharacterCard.I : null;
        if (cards.IsAlive())
        {
            for (int i = 0; i < cards!.cardInfo.Length; i++)
                if (cards.cardInfo[i].IsAlive()) cards.cardInfo[i]!.SetParam(MCharaParam.GetForceCharaInfo(i), i, OnSelectChara, true, false);
        }
        // The place selected earlier is selected again if someone stands there, through
        // SelectChara so that no tap sound plays.
        if (MCharaParam.GetForceCharaInfo(Manager.selectChara) is not null) SelectChara(null, Manager.selectChara);
        // Needed for an empty selected place too, where SelectChara was not called.
        RefreshCommands();
        screen.StartAnimation();
        while (SceneChangeManager.IsActive(false) && SceneChangeManager.I!.isFade) yield return null;
        IEnumeratorWait = false;
    }

    private static void RefreshCommands()
    {
        if (MenuPartyEdit_CharacterCommand.IsActive(false)) MenuPartyEdit_CharacterCommand.I!.Initialize();
    }

    /// <summary>
    /// The handler given to the cards; callbackID is the card's place number, passed as i when the
    /// card was set up.
    /// </summary>
    public void OnSelectChara(CharacterInfo? info, int callbackID)
    {
        MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_004);
        SelectChara(info, callbackID);
    }

    public void SelectChara(CharacterInfo? info, int callbackID)
    {
        Manager.selectChara = callbackID;
        if (MenuPartyEdit_CharacterCard.IsActive(false)) MenuPartyEdit_CharacterCard.I!.SetCards();
        RefreshCommands();
    }

    protected override void CloseScreen()
    {
        if (MenuPartyEditCharaList_Controller.IsActive(false)) MenuPartyEditCharaList_Controller.I!.SetView(false);
        if (MenuPartyEdit.IsActive(false)) MenuPartyEdit.I!.SetActive(false);
    }
}
