/// <summary>One row of the Equip table.</summary>
public class Equip : IExcelRow
{
    public EquipLabel EquipLabel;
    public string EquipLabel_string = "";
    public string IconName = "";
    // 0: no encyclopedia entry, and the stock refuses the piece
    public int BookID;
    public string WeaponName = "";
    // 0 none, 1-6 weapon kinds, 7 left hand, 8 body, 9-12 accessories
    public int EquipCategory;
    public bool TwoHand;
    public int Rarity;
    public int Elemental;
    public string EquipName_jp = "";
    public string EquipName_en = "";
    public int EquipATK;
    public int EquipDEF;
    public int EquipMAT;
    public int EquipMDF;
    public int EquipHIT;
    public int EquipAVD;
    public int EquipSPD;
    public int EquipLUK;
    public int EquipCRT;
    public int EquipGRD;
    [ExcelArray(8)]
    public int[] Resist = new int[8];
    [ExcelArray(2)]
    public RuneLabel[] EnchantMagicAbility = new RuneLabel[2];
    // 0: rare, no shop buys it back
    public int BuyPrice;
    public int SellPrice;
    // entry i for the character whose PlayerLabel is i + 1
    [ExcelArray(7)]
    public bool[] EquipLimit = new bool[7];
    public EffectLabel HitEffect;
    public float HitTiming;
    public string EquipInfo_jp = "";
    public string EquipInfo_en = "";

    int IExcelRow.LabelValue => (int)EquipLabel;
    string IExcelRow.LabelName => EquipLabel_string;
}
