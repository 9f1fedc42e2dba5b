using System.Collections;

/// <summary>
/// The menu state of the top screen: the first visit of a menu picks the first member and brings the picture back,
/// every visit draws the cards, the command panel, the badge and the encounter line again.
/// </summary>
public sealed class MenuTopState : MenuStateBase
{
    // how long the picture's return is given before the panels slide in, and how long after they come up Back waits
    public const float FADE_WAIT = 0.4f;
    public const float INPUT_WAIT = 0.1f;

    public override MenuState State => MenuState.TOP;

    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        GlobalParam.escapeCallback = null;
        if (!MenuTop.IsActive(false))
        {
            OpenStandIn();
            IEnumeratorWait = false;
            yield break;
        }
        var top = MenuTop.I!;
        top.SetActive(true);
        MFunc.FindNowMapScene();
        if (Vorna_Billing.IsActive(false)) GlobalParam.jewel = Vorna_Billing.I!.GetPoint();
        if (TopWindow_Controller.IsActive(false))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_MENU, Manager.CancelToField, true, true, true, true, true, true);
        if (top.shopButton.IsAlive()) top.shopButton!.interactable = true;
        if (MenuTop_ShopDialog.IsActive(false)) MenuTop_ShopDialog.I!.SetActive(false);
        if (MenuTop_CharacterCommand.IsActive(false)) MenuTop_CharacterCommand.I!.ViewEncountMessage();
        if (top.badgeObject.IsAlive())
        {
            top.badgeObject!.SetActive(true);
            top.badgeObject.SetText(MTrophy.GetPresentNum());
        }

        if (top.startFade)
        {
            top.startFade = false;
            Manager.selectChara = MCharacterCard.FirstMember();
            if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.StartFadeIn();
            yield return null;
            float waited = Time.unscaledDeltaTime;
            while (waited < FADE_WAIT)
            {
                yield return null;
                waited += Time.unscaledDeltaTime;
            }
        }

        top.StartAnimation();
        if (MenuTop_CharacterCommand.IsActive(false))
            MenuTop_CharacterCommand.I!.SetCommandEnable(MCharaParam.GetForceCharaInfo(Manager.selectChara) is not null);
        DrawCards();

        yield return null;
        while (SceneChangeManager.IsActive(false) && SceneChangeManager.I!.isFade) yield return null;
        yield return new WaitForSeconds(INPUT_WAIT);
        if (MenuTop_BottomWindow.IsActive(false)) GlobalParam.escapeCallback = MenuTop_BottomWindow.I!.OnCancel;
        IEnumeratorWait = false;
    }

    /// <summary>A card tapped: its place is the selection, the cards show it and the commands follow the member.</summary>
    public void OnSelectChara(CharacterInfo? pCharaInfo, int callbackID)
    {
        if (MenuManager.IsActive(false)) Manager.selectChara = callbackID;
        DrawCards();
        if (MenuTop_CharacterCommand.IsActive(false)) MenuTop_CharacterCommand.I!.SetCommandEnable(pCharaInfo is not null);
    }

    private void DrawCards()
    {
        if (!MenuTop_CharacterCard.IsActive(false)) return;
        var cards = MenuTop_CharacterCard.I!.cardInfo;
        for (int n = 0; n < cards.Length; n++)
            if (cards[n].IsAlive()) cards[n]!.SetParam(MCharaParam.GetForceCharaInfo(n), n, OnSelectChara, true);
    }
}
