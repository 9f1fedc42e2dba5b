/// <summary>The persistent part of a player character: what a saved game keeps of it.</summary>
public class CharacterSaveParam
{
    public const int EP_NUM = 5;
    public const int BOOST_ITEM_NUM = 11;
    public const int SKILL_SORT_NUM = 40;
    public const int SAVE_STATE_NUM = 5;
    public const int EQUIP_NUM = 4;

    public PlayerLabel playerLabel = PlayerLabel.NONE;
    public bool partyFlag;
    public int lv;
    public int exp;
    public int[] ep;
    public int hpNow;
    public int mpNow;
    // made by the owning CharacterInfo; a record read from a save brings its own
    public EquipInfo[] equip = [];
    public EatAbilityLabel eatAbility = EatAbilityLabel.NONE;
    public int eatPar;
    public bool orderFront;
    public int[] boostItemNum;
    public int[] skillSort;
    public float[] stateList;

    public CharacterSaveParam()
    {
        ep = new int[EP_NUM];
        boostItemNum = new int[BOOST_ITEM_NUM];
        skillSort = new int[SKILL_SORT_NUM];
        stateList = new float[SAVE_STATE_NUM];
    }
}
