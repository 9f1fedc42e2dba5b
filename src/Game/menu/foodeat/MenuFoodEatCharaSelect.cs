/*
 * Runs the meal itself: the list hands a dish to Init, and each tap on a member goes through
 * OnSelect to MFoodEat.Eat, whose remaining stock is used to redraw the dish and the members.
 * While somebody can still eat, the choice stays open for more taps. Otherwise OnSelect starts
 * EatWait or LvUpWait, and both end by cancelling the list's member mode, which closes this view.
 * m_Wait locks out taps between the last meal and that return.
 */
using System.Collections;

/// <summary>
/// The member choice over the eat screen: the dish's row and small panel, and the three party members, those who may
/// eat it highlighted; a tap on one eats a dish. Once nobody can eat any more the list comes back after a short wait
/// (or once the level-up effect has faded).
/// </summary>
public class MenuFoodEatCharaSelect : SingletonComponent<MenuFoodEatCharaSelect>
{
    public const float EAT_WAIT = 0.5f;
    // the level-up effect is given this long to fade before the list comes back all the same
    public const int LVUP_WAIT_FRAMES_MAX = 300;

    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public ItemList_ListItem? itemInfo;
    public CharaMiniInfo?[] charaMiniInfo = new CharaMiniInfo?[MFoodEat.PARTY_NUM];
    public MenuFoodEatCookMiniInfo? cookMiniInfo;
    public RecipeInfo? m_RecipeInfo;
    /// <summary>
    /// Not null while a return to the list is pending; OnSelect refuses taps then, and the routines
    /// clear it when they end.
    /// </summary>
    public Routine? m_Wait;

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag) => TavernPanel.SetView(hideObject, flag, bodyObject);

    public void SetActive(int flag) => SetActive(flag != 0);

    public bool GetView() => TavernPanel.GetView(hideObject);

    public void Init(RecipeInfo record)
    {
        m_RecipeInfo = record;
        m_Wait = null;
        SetActive(true);
        ShowDish(record.have);
        for (int p = 0; p < charaMiniInfo.Length; p++)
        {
            var c = MCharaParam.GetForceCharaInfo(p);
            ShowMember(p, c, MFoodEat.CanEat(c, record.label));
        }
    }

    private void ShowMember(int place, CharacterInfo? c, bool highlight)
    {
        var panel = charaMiniInfo[place];
        if (!panel.IsAlive()) return;
        if (c is null)
        {
            panel!.Init(null, false, null, ItemLabel.NONE, null);
            return;
        }
        // The highlight is display only: OnSelect is attached for members who may not eat too, and
        // MFoodEat.Eat does the refusing.
        panel!.Init(c, highlight, null, ItemLabel.NONE, OnSelect);
        c.menuNo = place;
    }

    private void ShowDish(int have)
    {
        var r = m_RecipeInfo;
        if (r is null) return;
        if (itemInfo.IsAlive()) MenuFoodEatList_List.SetDish(itemInfo!, r, have);
        if (cookMiniInfo.IsAlive()) cookMiniInfo!.Init(r);
    }

    public void OnSelect(CharacterInfo member)
    {
        var r = m_RecipeInfo;
        if (r is null || m_Wait is not null || !GetView()) return;
        // When Eat refuses, it returns false with left equal to the current stock, so the redraw
        // below shows unchanged numbers.
        bool levelUp = MFoodEat.Eat(member, r, out int left);
        ShowDish(left);
        for (int p = 0; p < charaMiniInfo.Length; p++)
        {
            var c = MCharaParam.GetForceCharaInfo(p);
            // Judged after the meal: a member at stomach 80 who eats a dish worth 20 reaches 100
            // and loses the highlight, unless the dish is ALWAYS_EDIBLE.
            ShowMember(p, c, MFoodEat.CanEatAgain(c, r.label, left));
        }
        CharaMiniInfo? eaten = null;
        if (levelUp)
        {
            if (SoundManager.IsActive(true)) SoundManager.I!.PlayJingle((int)SELabel.JIN_003, 1f);
            // Found by reference, not by place. If no panel holds this member, eaten is null and
            // LvUpWait returns to the list after a single frame.
            eaten = Array.Find(charaMiniInfo, panel => panel.IsAlive() && ReferenceEquals(panel!.m_CharacterInfo, member));
            if (eaten.IsAlive() && eaten!.lvupEffect.IsAlive()) eaten.lvupEffect!.SetActive(true);
        }
        if (MFunc.CheckFoodChara(r.label, left)) return;
        m_Wait = StartRoutine(levelUp ? LvUpWait(eaten) : EatWait());
    }

    public IEnumerator EatWait()
    {
        // With no callback, the escape key cannot cancel the list while the wait is about to do
        // so; the list's Cancel sets it again.
        GlobalParam.escapeCallback = null;
        SetTapPlate(true);
        try
        {
            float until = Time.time + EAT_WAIT;
            while (Time.time < until) yield return null;
            Back();
        }
        finally
        {
            // In a finally block so that an exception in Back cannot leave the tap plate up or
            // m_Wait set, which would block further meals.
            SetTapPlate(false);
            m_Wait = null;
        }
    }

    public IEnumerator LvUpWait(object? effect)
    {
        GlobalParam.escapeCallback = null;
        SetTapPlate(true);
        try
        {
            yield return null;
            var group = effect is CharaMiniInfo { lvupEffect: { } e } && e.IsAlive() ? e.GetComponent<CanvasGroup>() : null;
            // Ends when the effect's alpha reaches 0 or after 300 frames, about 5 seconds at 60
            // frames a second. Without a canvas group the loop is skipped.
            for (int frames = 0; group.IsAlive() && group!.alpha > 0f && frames < LVUP_WAIT_FRAMES_MAX; frames++) yield return null;
            Back();
        }
        finally
        {
            SetTapPlate(false);
            m_Wait = null;
        }
    }

    /// <summary>
    /// The list is in MODE_CHARA while this view is open, so its Cancel comes back to the dishes
    /// instead of leaving the eat screen.
    /// </summary>
    private static void Back()
    {
        if (MenuFoodEatList_Controller.IsActive(false)) MenuFoodEatList_Controller.I!.Cancel(false);
    }

    private static void SetTapPlate(bool up)
    {
        if (FullTapPlate_Controller.IsActive(true)) FullTapPlate_Controller.I!.SetActive(up, null);
    }
}
