/// <summary>
/// An enemy's page: its name and number, drops, steal, categories, EP and resistances, each shown once the book
/// has it, and its model once met. The battle's name window and the encyclopedia open it.
/// </summary>
public class MenuItemEnemyInfo : Behaviour
{
    public const string MODEL_BUNDLE = "battle_image";
    private const string MODEL_EDITOR_PATH = "Assets/AssetBundle/Battle/";
    private const string UNKNOWN_VALUE = "???";
    /// <summary>
    /// Must match the run of book entries starting at eBookMons.DROP1, because SetDrop adds the
    /// slot number to that value.
    /// </summary>
    private const int DROP_SLOT_NUM = 3;
    private const int CATEGORY_NUM = 2;
    private const int EP_NUM = 5;
    private const int RESIST_NUM = 8;

    /// <summary>
    /// Null while the game system is not active; Init then finds no row and hides the page.
    /// </summary>
    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    public SceneObject? hideObject;
    // text cell 0 the name, cell 1 the number
    public ParamObject? labelObject;
    public ParamObject?[] dropParam = Array.Empty<ParamObject?>();
    public ParamObject? stilParam;
    public ParamObject?[] typeParam = Array.Empty<ParamObject?>();
    public ParamObject?[] epParam = Array.Empty<ParamObject?>();
    public ParamObject?[] regiParam = Array.Empty<ParamObject?>();
    public Transform? createModelParent;
    /// <summary>
    /// The model made by the last CreateModel, owned by this page: DestroyModel removes it when the
    /// page hides or another enemy is shown.
    /// </summary>
    public SceneObject? m_CreateObject;

    protected override void Awake() => Hide();

    /// <summary>Shows the enemy's page; an empty label, or with <paramref name="book_flag"/> an enemy never met, hides it.</summary>
    public void Init(EnemyLabel label, bool book_flag, string layer_name)
    {
        // NONE is not looked up at all. A null row hides the page in either mode, while an enemy
        // never met hides it in book mode alone.
        var row = label == EnemyLabel.NONE ? null : Excel?.GetData(label);
        bool met = MBook.Get(label, eBookMons.ENCNT);
        if (row is null || (book_flag && !met))
        {
            Hide();
            return;
        }
        // The parts open at different stages: categories and the model need ENCNT, EP and
        // resistances need DEAD, a drop needs DEAD and its own slot entry, and the steal needs
        // STIL.
        bool dead = MBook.Get(label, eBookMons.DEAD);
        if (hideObject.IsAlive()) hideObject!.SetActive(true);
        if (labelObject.IsAlive())
        {
            labelObject!.SetText(0, GlobalText.GetCharacterName(row));
            labelObject.SetText(1, ShopGoodsPanel.No((int)label));
        }
        for (int k = 0; k < DROP_SLOT_NUM && k < dropParam.Length; k++) SetDrop(dropParam[k], row, label, k, dead);
        SetSteal(row, label);
        for (int k = 0; k < CATEGORY_NUM && k < typeParam.Length; k++) SetCategory(typeParam[k], Entry(row.EnemyCategory, k), met);
        for (int j = 0; j < EP_NUM && j < epParam.Length; j++)
        {
            // Cell j of the panel pairs with entry j of the row, so a missing cell is skipped
            // without shifting the ones after it.
            if (!epParam[j].IsAlive()) continue;
            epParam[j]!.SetText(1, dead ? Entry(row.EP, j).ToString(System.Globalization.CultureInfo.InvariantCulture) : UNKNOWN_VALUE, GlobalDefine.FCOLOR_WHITE);
        }
        for (int k = 0; k < RESIST_NUM && k < regiParam.Length; k++)
        {
            var cell = regiParam[k];
            if (!cell.IsAlive()) continue;
            // The table counts resistance from 100 and the page shows the difference: 130 is
            // displayed as 30 and 80 as -20. The colour is chosen from that difference, not from
            // the stored number.
            int value = Entry(row.Resist, k) - 100;
            if (dead) cell!.SetText(1, value, MCharaParam.GetRegistColor(value));
            else cell!.SetText(1, UNKNOWN_VALUE, GlobalDefine.FCOLOR_WHITE);
        }
        CreateModel(row, met, layer_name);
    }

    /// <summary>
    /// Row arrays may be null or shorter than the panel's cell count; a missing entry then reads as
    /// the type's default instead of throwing.
    /// </summary>
    private static T Entry<T>(T[]? values, int k) => values is not null && k < values.Length ? values[k] : default!;

    /// <summary>
    /// Sets both text and icon, so a cell used for the previous enemy keeps nothing of it. Nothing
    /// does the same for an empty entry, with SetIcon's null hiding the image.
    /// </summary>
    private static void Unknown(ParamObject cell)
    {
        cell.SetText(0, GlobalDefine.QUESTION_STRING_8, GlobalDefine.FCOLOR_GRAY1);
        cell.SetIcon(0, GlobalDefine.QUESTION_ICON);
    }

    private static void Nothing(ParamObject cell, string text)
    {
        cell.SetText(0, text, GlobalDefine.FCOLOR_GRAY1);
        cell.SetIcon(0, null);
    }

    private static void SetDrop(ParamObject? cell, Enemy row, EnemyLabel label, int k, bool dead)
    {
        if (!cell.IsAlive()) return;
        var food = Entry(row.DropFood, k);
        var item = Entry(row.DropItem, k);
        var equip = Entry(row.DropEquip, k);
        var rune = Entry(row.DropRune, k);
        if (food == FoodLabel.NONE && item == ItemLabel.NONE && equip == EquipLabel.NONE && rune == RuneLabel.NONE)
            Nothing(cell!, GlobalDefine.NONE_STRING_8);
        // Two conditions: the enemy was defeated and this very slot was recorded. Slot 0 checks
        // DROP1 and slot 2 checks DROP3, which relies on the three enum values being consecutive.
        if (!dead || !MBook.Get(label, eBookMons.DROP1 + k))
        {
            // an empty slot of an enemy not yet known is masked as well
            Unknown(cell!);
            return;
        }
        // a later kind replaces an earlier one, as one slot holds one drop
        if (food != FoodLabel.NONE) MItem.SetName(cell!, 0, 0, food, GlobalDefine.FCOLOR_DEFAULT, true);
        if (item != ItemLabel.NONE) MItem.SetName(cell!, 0, 0, item, GlobalDefine.FCOLOR_DEFAULT, true);
        if (equip != EquipLabel.NONE) MItem.SetName(cell!, 0, 0, equip, true);
        if (rune != RuneLabel.NONE) MItem.SetName(cell!, 0, 0, rune, GlobalDefine.FCOLOR_DEFAULT, true);
    }

    private void SetSteal(Enemy row, EnemyLabel label)
    {
        if (!stilParam.IsAlive()) return;
        var cell = stilParam!;
        // Tested before the book, so an enemy with nothing to steal says so even when no theft has
        // been recorded.
        if (row.StealFood == FoodLabel.NONE && row.StealRecipe == RecipeLabel.NONE && row.StealItem == ItemLabel.NONE
            && row.StealEquip == EquipLabel.NONE && row.StealRune == RuneLabel.NONE)
        {
            Nothing(cell, GlobalDefine.NONE_STRING_8);
            return;
        }
        if (!MBook.Get(label, eBookMons.STIL))
        {
            Unknown(cell);
            return;
        }
        // The kinds are written in turn to the same cell, so the last one filled in stays: a row
        // with both a food and a rune ends up showing the rune.
        if (row.StealFood != FoodLabel.NONE) MItem.SetName(cell, 0, 0, row.StealFood, GlobalDefine.FCOLOR_DEFAULT, true);
        if (row.StealRecipe != RecipeLabel.NONE) MItem.SetName(cell, 0, 0, row.StealRecipe, GlobalDefine.FCOLOR_DEFAULT, true);
        if (row.StealItem != ItemLabel.NONE) MItem.SetName(cell, 0, 0, row.StealItem, GlobalDefine.FCOLOR_DEFAULT, true);
        if (row.StealEquip != EquipLabel.NONE) MItem.SetName(cell, 0, 0, row.StealEquip, true);
        if (row.StealRune != RuneLabel.NONE) MItem.SetName(cell, 0, 0, row.StealRune, GlobalDefine.FCOLOR_DEFAULT, true);
    }

    private static void SetCategory(ParamObject? cell, EnemyCategoryLabel category, bool met)
    {
        if (!cell.IsAlive()) return;
        // Masked before the category is looked up, so an unmet enemy does not reveal whether the
        // slot is empty.
        if (!met)
        {
            cell!.SetText(0, GlobalDefine.QUESTION_STRING_5, GlobalDefine.FCOLOR_GRAY1);
            cell.SetIcon(0, GlobalDefine.QUESTION_ICON);
            return;
        }
        // NONE, a category without a row and an inactive game system all lead to the none text.
        var row = category == EnemyCategoryLabel.NONE ? null : Excel?.GetData(category);
        if (row is null)
        {
            Nothing(cell!, GlobalDefine.NONE_STRING_5);
            return;
        }
        cell!.SetText(0, GlobalText.GetEnemyCategoryName(row), GlobalDefine.FCOLOR_DEFAULT);
        cell.SetIcon(0, row.IconName);
    }

    // the model is the battle's own template of the enemy, standing still under the page
    private void CreateModel(Enemy row, bool met, string layer_name)
    {
        // Runs before the early returns below, so an enemy without a model does not leave the
        // previous enemy's model standing on the page.
        DestroyModel();
        if (!met || string.IsNullOrEmpty(row.TemplatePath) || !GlobalParam.IsActive(false)) return;
        // The template is named twice for the loader: as a full asset path, where "X" becomes
        // "Assets/AssetBundle/Battle/X.prefab", and as the bare name inside the bundle.
        var model = GlobalParam.poolResourcesBookChara.Load2Create(MODEL_EDITOR_PATH + row.TemplatePath + ".prefab", MODEL_BUNDLE, row.TemplatePath,
            createModelParent.IsAlive() ? createModelParent : null);
        if (!model.IsAlive()) return;
        var battler = model!.GetComponent<BattleCharacterController>();
        // The template carries its battle controller; it is switched off so that battle logic does
        // not run on a model that is just for display.
        if (battler.IsAlive()) battler!.enabled = false;
        // NameToLayer gives -1 for an unknown name, and assigning that would be invalid, so the
        // model then keeps the layers it was made with.
        int layer = LayerMask.NameToLayer(layer_name);
        if (layer >= 0) SetLayerRecursively(model, layer);
        m_CreateObject = model;
    }

    /// <summary>
    /// Called from both Hide and CreateModel, possibly with no model present. Clearing the field
    /// makes a repeated call harmless and turns OnAnimation into a no-op.
    /// </summary>
    private void DestroyModel()
    {
        if (m_CreateObject.IsAlive()) Objects.Destroy(m_CreateObject!);
        m_CreateObject = null;
    }

    /// <summary>The model button: the model plays its attack from the start.</summary>
    public void OnAnimation()
    {
        // Without a model the button does nothing at all, not even play its sound.
        if (!m_CreateObject.IsAlive()) return;
        if (SoundManager.IsActive(true)) SoundManager.I!.PlaySE((int)SELabel.SE_SYSTEM_004, 0f, 1f);
        var animator = m_CreateObject!.GetComponentInChildren<Animator>();
        // The explicit time of 0 restarts the attack when it is already playing; without it, Play
        // on the current state would let it run on.
        if (animator.IsAlive()) animator!.Play("attack", 0, 0f);
    }

    /// <summary>
    /// Hiding also destroys the model, so showing the page again needs a full Init, not just an
    /// active object.
    /// </summary>
    public void Hide()
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(false);
        DestroyModel();
    }

    public bool IsShown() => hideObject.IsAlive() && hideObject!.activeSelf;

    /// <summary>
    /// A layer is not inherited by child objects, so the whole tree is walked; setting the root
    /// alone would leave the model's parts on their old layers.
    /// </summary>
    public static void SetLayerRecursively(SceneObject target, int layer)
    {
        target.layer = layer;
        foreach (Transform child in target.transform) SetLayerRecursively(child.sceneObject, layer);
    }
}
