/*
 * Runs the reward popup as a sequence started by one of three Init overloads, each of which resets
 * the state with Begin and fills the labels from its table row. Update then waits out the
 * animation and the delay and either opens the popup or, for a cast, reports an enemy or a miss.
 * Open builds the reward views, takes over the Back key and adds the rewards unless Asks holds. A
 * tap leads to OnEndCallback, which finishes or puts the question; the answer clears
 * m_TreasureLabel and comes back through OnEndCallback to Finish. The labels, m_OverItem and
 * m_Enable are shared by all these steps, so a new Init replaces whatever was in progress.
 */
using System.Collections;

/// <summary>
/// The popup that shows what a chest, a fishing cast or a steal gave: it waits for the chest to open or the cast,
/// adds the rewards, shows the last one with its count and limit mark, waits for a tap and ends through its
/// callback. A chest whose reward meets the holding limit asks first and adds nothing until the player accepts;
/// declined, the chest closes again with all its contents.
/// </summary>
public class TreasureBoxGet : SingletonComponent<TreasureBoxGet>
{
    /// <summary>
    /// Names on the chest's animator: OPEN_END is a bool that Update polls, and STATE_CLOSE and
    /// STATE_ON are states played by OverItemNo. They must match the chest's controller.
    /// </summary>
    public const string OPEN_END = "OpenEnd";
    public const string OPEN = "Open";
    public const string FORCE_OPEN = "ForceOpen";
    public const string STATE_CLOSE = "Close";
    public const string STATE_ON = "ON";
    public const float CHEST_WAIT = 0.3f;
    public const float FISHING_WAIT = 3f;
    public const float CLOSE_WAIT = 0.4f;
    private const float PLATE_MARGIN = 24f;

    public SceneObject? hideObject;
    /// <summary>
    /// Its enabled flag doubles as the waiting phase: Begin switches it on, and Update does nothing
    /// once it is off.
    /// </summary>
    public Image? animationWaitFilter;
    public Image? typeImage;
    public Text? typeText;
    public Image? iconImage;
    public Text? itemText;
    public Text? itemNum;
    public Image? itemMax;
    public ScreenTapWait? screenTapWait;
    public SceneObject? newIcon;
    public Animator? m_TresureBoxAnimator;
    public MapTreasurePoint? m_MapPoint;
    public bool m_TresureBoxAnimationWait;
    public float m_WaitTime;
    /// <summary>
    /// Covers the hidden waiting time as well as the visible popup, so it tells whether the popup
    /// is busy, not whether it can be seen.
    /// </summary>
    public bool m_Enable;
    public GlobalDefine.CallbackDefault? m_EndCallback;
    public bool m_OverItem;
    /// <summary>
    /// Anything but NONE means a chest is being handled. Setting it back to NONE is how an answered
    /// question lets the popup finish.
    /// </summary>
    public TreasureLabel m_TreasureLabel;
    public ItemLabel m_ItemLabel;
    public EquipLabel m_EquipLabel;
    public FoodLabel m_FoodLabel;
    public ToolLabel m_ToolLabel;
    public RecipeLabel m_RecipeLabel;
    public RuneLabel m_RuneLabel;
    public EnemyUnitLabel m_EnemyUnitLabel;

    // what the open showed; a chest over the limit keeps it here until the player answers
    private readonly List<RewardView> m_Rewards = new();
    private bool m_Added;
    // the Back key while the popup is up: the tap, or No to the holding-limit question; the field's handler after
    private bool m_TapWaiting;
    private bool m_Asking;
    private GlobalDefine.CallbackDefault? m_EscapeCallback;
    private int m_TrophyAdded;

    protected override void OnAwake() => SetActive(false);

    public bool GetEnable() => m_Enable;

    public IReadOnlyList<RewardView> GetRewards() => m_Rewards;

    /// <summary>
    /// Visibility and the busy flag change together. Code that hides the popup while it is still at
    /// work has to raise m_Enable again afterwards, as Begin and OverItemNo do.
    /// </summary>
    public void SetActive(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
        m_Enable = flag;
    }

    public void SetActive(int flag) => SetActive(flag != 0);

    /// <summary>Chest mode: the row's rewards once the chest has opened; the chest counts as opened from here.</summary>
    public void Init(TreasureLabel label, Animator? tresureBoxAnimator, MapTreasurePoint? mapPoint)
    {
        // Must come first, since it clears the labels, the chest references and the callback
        // assigned below.
        Begin();
        m_TreasureLabel = label;
        m_TresureBoxAnimator = tresureBoxAnimator;
        m_MapPoint = mapPoint;
        m_TresureBoxAnimationWait = true;
        m_WaitTime = CHEST_WAIT;
        var row = Excel?.GetData(label);
        if (row is not null)
        {
            m_ItemLabel = row.TreasureItem;
            m_EquipLabel = row.TreasureEquip;
            m_FoodLabel = row.TreasureFood;
            m_ToolLabel = row.TreasureTool;
            m_RecipeLabel = row.TreasureRecipe;
            m_RuneLabel = row.TreasureRune;
        }
        var player = Player;
        m_EndCallback = player.IsAlive() ? HandBack(player!, player!.OnSetFreezeFlagEnd) : null;
        PlaySE(SELabel.SE_SYSTEM_010);
        // The real increase is measured instead of assumed: a count going from 41 to 42 records 1,
        // an unchanged count records 0. OverItemNo subtracts this number.
        int before = GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_05];
        MTrophy.AddParam(TrophyTableLabel.TROPHY_TABLE_ADV_05, 1);
        m_TrophyAdded = GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_05] - before;
        // NONE and Num are kept from being used as an index. The flag is set before the player has
        // answered anything, so a decline has to clear it again.
        if (label != TreasureLabel.NONE && label != TreasureLabel.Num) GlobalParam.treasureOpenFlag[(int)label] = true;
    }

    /// <summary>Fishing mode: the catch of that number, after the cast.</summary>
    public void Init(FishingPointLabel label, int table_no)
    {
        Begin();
        m_WaitTime = FISHING_WAIT;
        var row = Excel?.GetData(label);
        // A number outside the table leaves every label at NONE, which Update reports as a miss.
        // The four catch columns share the index checked against Par, so they must be at least as
        // long.
        if (row is not null && table_no >= 0 && table_no < row.Par.Length)
        {
            m_ItemLabel = row.FishingItem[table_no];
            m_FoodLabel = row.FishingFood[table_no];
            m_RuneLabel = row.FishingRune[table_no];
            m_EnemyUnitLabel = row.FishingUnit[table_no];
        }
        // Placed after the table lookup so that it replaces the row's enemy; in Update an enemy
        // takes precedence over any other catch.
        if (SystemDefine.Get("DEBUG_MODE") && GlobalParam.debugFishingEnemy != EnemyUnitLabel.NONE)
            m_EnemyUnitLabel = GlobalParam.debugFishingEnemy;
        var player = Player;
        if (player.IsAlive())
        {
            m_EndCallback = HandBack(player!, player!.OnFishingEnd);
            // Update recognises a cast by this flag. Without it a miss or an enemy would go
            // straight to Open as if it were a reward.
            player.SetFishingFlag(true);
        }
        MTrophy.AddParam(TrophyTableLabel.TROPHY_TABLE_ADV_07, 1);
    }

    /// <summary>Steal mode: the enemy's steal rewards; no callback, the popup just closes after the tap.</summary>
    public void Init(EnemyLabel label)
    {
        Begin();
        // No chest animator is set here, so the delay starts counting at once. The treasure label
        // stays NONE, so rewards over the limit are taken without a question.
        m_WaitTime = CHEST_WAIT;
        var row = Excel?.GetData(label);
        if (row is null) return;
        m_ItemLabel = row.StealItem;
        m_EquipLabel = row.StealEquip;
        m_FoodLabel = row.StealFood;
        m_RecipeLabel = row.StealRecipe;
        m_RuneLabel = row.StealRune;
    }

    private void Begin()
    {
        SetActive(false);
        // SetActive(false) has just lowered the flag; Update needs it raised to run the wait.
        m_Enable = true;
        m_OverItem = false;
        m_Added = false;
        m_TapWaiting = false;
        m_Asking = false;
        m_EnemyUnitLabel = EnemyUnitLabel.NONE;
        m_TreasureLabel = TreasureLabel.NONE;
        m_TresureBoxAnimator = null;
        m_MapPoint = null;
        m_TresureBoxAnimationWait = false;
        m_EndCallback = null;
        m_ItemLabel = ItemLabel.NONE;
        m_EquipLabel = EquipLabel.NONE;
        m_FoodLabel = FoodLabel.NONE;
        m_ToolLabel = ToolLabel.NONE;
        m_RecipeLabel = RecipeLabel.NONE;
        m_RuneLabel = RuneLabel.NONE;
        m_Rewards.Clear();
        if (animationWaitFilter.IsAlive()) animationWaitFilter!.enabled = true;
    }

    protected override void Update()
    {
        if (!m_Enable || !animationWaitFilter.IsAlive() || !animationWaitFilter!.enabled) return;
        // The delay does not start until the chest's animator reports that it is open, so the two
        // waits follow one another.
        if (m_TresureBoxAnimator.IsAlive() && m_TresureBoxAnimationWait && !m_TresureBoxAnimator!.GetBool(OPEN_END)) return;
        if (m_WaitTime > 0f)
        {
            // With 0.3 to wait and frames of 0.125 seconds, three frames bring it to -0.075 and
            // the fourth goes on.
            m_WaitTime -= Time.deltaTime;
            return;
        }
        m_TresureBoxAnimationWait = false;
        // Switched off before anything is shown, so the part below runs once for each Init.
        animationWaitFilter.enabled = false;

        var player = Player;
        if (player.IsAlive() && player!.m_isFishing)
        {
            player.SetFishingFlag(false);
            if (m_EnemyUnitLabel != EnemyUnitLabel.NONE)
            {
                m_Enable = false;
                ShowMessage(SystemStringLabel.FISHING_DIALOG_ENEMY, OnEnemyFishing);
                return;
            }
            // These are the labels a cast can fill besides the enemy. A miss skips the popup, and
            // the end callback runs from the message so that the player is released.
            if (m_ItemLabel == ItemLabel.NONE && m_FoodLabel == FoodLabel.NONE && m_RuneLabel == RuneLabel.NONE)
            {
                m_Enable = false;
                ShowMessage(SystemStringLabel.FISHING_DIALOG_MISS, CallEndCallback);
                return;
            }
        }
        Open();
    }

    private void Open()
    {
        if (SoundManager.IsActive(false))
        {
            SoundManager.I!.FadeOutBGM(0.2f, false);
            SoundManager.I.PlayJingle((int)SELabel.JIN_002, 1f);
        }
        SetActive(true);
        if (screenTapWait.IsAlive()) screenTapWait!.StartWait(OnTap);
        m_TapWaiting = true;
        // The previous handler is kept so that Finish can put it back.
        m_EscapeCallback = GlobalParam.escapeCallback;
        GlobalParam.escapeCallback = OnBack;

        // The order matters to the display: each Show writes the same widgets, so a chest with an
        // item and a rune ends up showing the rune. One reward over the limit is enough to set
        // m_OverItem for the whole chest.
        AddView(ITEM_TYPE.ITEM, (int)m_ItemLabel, m_ItemLabel != ItemLabel.NONE);
        AddView(ITEM_TYPE.EQUIP, (int)m_EquipLabel, m_EquipLabel != EquipLabel.NONE);
        AddView(ITEM_TYPE.FOOD, (int)m_FoodLabel, m_FoodLabel != FoodLabel.NONE);
        AddView(ITEM_TYPE.TOOL, (int)m_ToolLabel, m_ToolLabel != ToolLabel.NONE);
        AddView(ITEM_TYPE.RECIPE, (int)m_RecipeLabel, m_RecipeLabel != RecipeLabel.NONE);
        AddView(ITEM_TYPE.RUNE, (int)m_RuneLabel, m_RuneLabel != RuneLabel.NONE);
        foreach (var reward in m_Rewards)
        {
            if (reward.over) m_OverItem = true;
            Show(reward);
        }
        // a chest that asks keeps its contents until the answer; everything else is taken now
        if (!Asks) TakeAll();

        var rt = typeImage.IsAlive() ? typeImage!.rectTransform : null;
        if (rt.IsAlive() && typeText.IsAlive())
        {
            // The plate follows the caption, so it is sized after Show has written the text: a
            // caption 100 wide gives a plate of 124.
            rt!.sizeDelta = new Vector2(typeText!.preferredWidth + PLATE_MARGIN, rt.sizeDelta.y);
        }
    }

    /// <summary>
    /// Both halves are needed: casts and steals have no treasure label and never ask. The value is
    /// computed on each read, so it turns false as soon as the label is cleared.
    /// </summary>
    private bool Asks => m_TreasureLabel != TreasureLabel.NONE && m_OverItem;

    private void AddView(ITEM_TYPE type, int id, bool present)
    {
        if (present) m_Rewards.Add(MGathering.ViewReward(type, id));
    }

    private void TakeAll()
    {
        // Reached from Open or from an accepted question; the flag keeps the rewards from being
        // added twice in one run.
        if (m_Added) return;
        m_Added = true;
        foreach (var reward in m_Rewards) MGathering.Take(reward);
    }

    private void Show(RewardView reward)
    {
        if (typeText.IsAlive()) typeText!.text = GlobalText.GetText(KindText(reward.type));
        if (newIcon.IsAlive()) newIcon!.SetActive(reward.newFlag);
        if (iconImage.IsAlive()) iconImage!.sprite = GlobalParam.GetSystemAtlas01(IconName(reward.type, reward.id));
        if (itemText.IsAlive()) WriteName(itemText!, reward);
        if (itemNum.IsAlive())
        {
            itemNum!.sceneObject.SetActive(reward.hasCount);
            itemNum.text = "1";
            itemNum.color = reward.red ? GlobalDefine.FCOLOR_RED2 : GlobalDefine.FCOLOR_WHITE;
        }
        // The limit mark needs a counted reward as well as the red state, so a reward without a
        // count shows neither number nor mark.
        if (itemMax.IsAlive()) itemMax!.sceneObject.SetActive(reward.hasCount && reward.red);
    }

    /// <summary>
    /// A type not listed falls through to the rune caption.
    /// </summary>
    public static SystemStringLabel KindText(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.ITEM => SystemStringLabel.ITEM_ITEM,
        ITEM_TYPE.EQUIP => SystemStringLabel.ITEM_EQUIP,
        ITEM_TYPE.FOOD => SystemStringLabel.ITEM_FOOD,
        ITEM_TYPE.TOOL => SystemStringLabel.ITEM_TOOL,
        ITEM_TYPE.RECIPE => SystemStringLabel.ITEM_RECIPE,
        _ => SystemStringLabel.ITEM_RUNE,
    };

    private static void WriteName(Text text, RewardView reward)
    {
        var color = GlobalDefine.FCOLOR_DEFAULT;
        switch (reward.type)
        {
            case ITEM_TYPE.ITEM: MItem.SetName(text, (ItemLabel)reward.id, color, false); break;
            case ITEM_TYPE.EQUIP: MItem.SetName(text, (EquipLabel)reward.id, false); break;
            case ITEM_TYPE.FOOD: MItem.SetName(text, (FoodLabel)reward.id, color, false); break;
            case ITEM_TYPE.TOOL: MItem.SetName(text, (ToolLabel)reward.id, color, false); break;
            case ITEM_TYPE.RECIPE: MItem.SetName(text, (RecipeLabel)reward.id, color, false); break;
            case ITEM_TYPE.RUNE: MItem.SetName(text, (RuneLabel)reward.id, color, false); break;
        }
    }

    private static string IconName(ITEM_TYPE type, int id)
    {
        var excel = Excel;
        // No tables, no row or an unknown type all give an empty name instead of null.
        if (excel is null) return "";
        return type switch
        {
            ITEM_TYPE.ITEM => excel.GetData((ItemLabel)id)?.IconName,
            ITEM_TYPE.EQUIP => excel.GetData((EquipLabel)id)?.IconName,
            ITEM_TYPE.FOOD => excel.GetData((FoodLabel)id)?.IconName,
            ITEM_TYPE.TOOL => excel.GetData((ToolLabel)id)?.IconName,
            ITEM_TYPE.RECIPE => excel.GetData((RecipeLabel)id)?.IconName,
            ITEM_TYPE.RUNE => excel.GetData((RuneLabel)id)?.IconName,
            _ => null,
        } ?? "";
    }

    public void OnTap()
    {
        if (!m_TapWaiting) return;
        // Lowered before the wait is ended, so a second tap or a Back press in the meantime is
        // ignored.
        m_TapWaiting = false;
        if (screenTapWait.IsAlive()) screenTapWait!.EndWait(OnEndCallback);
        else OnEndCallback();
    }

    /// <summary>Back closes the popup as a tap would, and answers No to the holding-limit question: nothing is lost.</summary>
    public void OnBack()
    {
        // While the question is open Back goes to the dialog alone and returns, so the popup
        // cannot close underneath it.
        if (m_Asking)
        {
            if (ItemOverDialog_Controller.IsActive(true)) ItemOverDialog_Controller.I!.OnNo();
            return;
        }
        if (!m_TapWaiting) return;
        // through the plate, so its sound plays and it lets go of the tap
        if (FullTapPlate_Controller.IsActive(false) && FullTapPlate_Controller.I!.m_OnTap is not null) FullTapPlate_Controller.I.OnTap();
        else OnTap();
    }

    private void Finish()
    {
        SetActive(false);
        // Restored only if this popup's handler is still in place; one set by something else since
        // then is kept. Delegates compare by target and method, so the new delegate made by the
        // cast equals the stored one.
        if (GlobalParam.escapeCallback == (GlobalDefine.CallbackDefault)OnBack) GlobalParam.escapeCallback = m_EscapeCallback;
        m_EscapeCallback = null;
        // Comes last because HandBack may set the field menu's handler, which a later restore
        // would overwrite.
        CallEndCallback();
    }

    private void OnEndCallback()
    {
        // A chest over the limit passes here twice: first to ask, then after the answer, when the
        // cleared label makes Asks false and leads to Finish.
        if (!Asks)
        {
            Finish();
            return;
        }
        m_Asking = true;
        // one dialog panel: asked once per asking reward, the last one shows, the answer holds for the chest
        foreach (var reward in m_Rewards)
        {
            // Rewards without a count are not asked about.
            if (!reward.hasCount) continue;
            if (!ItemOverDialog_Controller.IsActive(true))
            {
                Log.Warning("[TreasureBoxGet] the over-limit dialog is not in the scene; the chest is taken as it is");
                OnOverSelect(1);
                return;
            }
            Ask(ItemOverDialog_Controller.I!, reward);
        }
    }

    private void Ask(ItemOverDialog_Controller dialog, RewardView reward)
    {
        // Tools and recipes have no question here and fall through without opening the dialog.
        switch (reward.type)
        {
            case ITEM_TYPE.ITEM: dialog.Initialoze((ItemLabel)reward.id, OnOverSelect); break;
            case ITEM_TYPE.EQUIP: dialog.Initialoze((EquipLabel)reward.id, OnOverSelect); break;
            case ITEM_TYPE.FOOD: dialog.Initialoze((FoodLabel)reward.id, OnOverSelect); break;
            case ITEM_TYPE.RUNE: dialog.Initialoze((RuneLabel)reward.id, OnOverSelect); break;
        }
    }

    private void OnOverSelect(int select)
    {
        // Drops an answer that arrives after the chest has been settled.
        if (!Asks) return;
        m_Asking = false;
        // 1 accepts; every other value declines.
        if (select == 1)
        {
            // the reward beyond the limit is lost; the others are taken now, once
            TakeAll();
            // Clearing the label makes Asks false, so the call below finishes instead of asking
            // again.
            m_TreasureLabel = TreasureLabel.NONE;
            OnEndCallback();
            return;
        }
        StartRoutine(OverItemNo());
    }

    private IEnumerator OverItemNo()
    {
        SetActive(false);
        // The popup is hidden but still busy while the chest closes; Finish lowers the flag at the
        // end.
        m_Enable = true;
        var animator = m_TresureBoxAnimator;
        // A normalised time of 1 enters the state at its end, whereas the 0 used for STATE_ON
        // below enters at the start.
        if (animator.IsAlive()) animator!.Play(STATE_CLOSE, 0, 1f);
        yield return new WaitForSeconds(CLOSE_WAIT);
        if (animator.IsAlive())
        {
            // Update waits for this bool, so leaving it set would let the next opening skip the
            // animation.
            animator!.SetBool(OPEN_END, false);
            animator.Play(STATE_ON, 0, 0f);
        }
        // only what the opening added: at the trophy's cap it added nothing, and a decline must not count one off
        GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_05] -= m_TrophyAdded;
        m_TrophyAdded = 0;
        // NONE cannot arrive here, since OnOverSelect starts this routine only while Asks holds;
        // that leaves Num to exclude.
        if (m_TreasureLabel != TreasureLabel.Num) GlobalParam.treasureOpenFlag[(int)m_TreasureLabel] = false;
        var point = m_MapPoint;
        if (point.IsAlive())
        {
            // The point is switched on before it is told that the player has entered, so the chest
            // can be offered again without waiting for a new contact.
            point!.SetEnable(true);
            point.OnPlayerTriggerEnter();
        }
        // Cleared after the open flag has used it as an index; from here Asks is false and
        // OnEndCallback closes the popup.
        m_TreasureLabel = TreasureLabel.NONE;
        OnEndCallback();
    }

    /// <summary>The fished-up group: the field's buttons go and the battle starts; the end callback is not called.</summary>
    public void OnEnemyFishing()
    {
        if (MapCommandButonController.IsActive(false)) MapCommandButonController.I!.SetActive(false);
        // The label is copied and cleared before the battle starts, so the group is used once.
        var unit = m_EnemyUnitLabel;
        m_EnemyUnitLabel = EnemyUnitLabel.NONE;
        var player = Player;
        if (player.IsAlive()) player!.StartBattle(unit);
    }

    /// <summary>
    /// The player's release, then the Back key back to the field menu: the OK button that started the chest or
    /// the cast took it, and the release alone does not give it back.
    /// </summary>
    public static GlobalDefine.CallbackDefault HandBack(MapPlayerController player, GlobalDefine.CallbackDefault release) => () =>
    {
        // The release runs first because the test below depends on it. If the player is still
        // frozen afterwards, something else has control and the Back key is left as it is.
        release();
        if (player.IsAlive() && !player.m_FreezeFlag) GlobalParam.escapeCallback = player.OnMapMenuButtonTap;
    };

    private void CallEndCallback()
    {
        var callback = m_EndCallback;
        // Cleared before the call, so it runs once, and a callback that starts another Init does
        // not have its new end callback wiped.
        m_EndCallback = null;
        callback?.Invoke();
    }

    private static void ShowMessage(SystemStringLabel label, GlobalDefine.CallbackDefault callback)
    {
        // Without the dialog the callback runs at once, so a cast still reaches its end and the
        // player is not left waiting.
        if (FrontDialogMessage.IsActive(true)) FrontDialogMessage.I!.Initialize(label, callback);
        else callback();
    }

    private static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }

    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    private static MapPlayerController? Player => MapPlayerController.IsActive(false) ? MapPlayerController.I : null;
}
