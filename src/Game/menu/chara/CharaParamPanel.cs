/// <summary>What the values and resistances panels share: eight cells, a candidate previewed, hidden when made.</summary>
public abstract class CharaParamPanel : Behaviour
{
    public SceneObject? hideObject;
    public ParamObject?[] paramObject = new ParamObject?[8];
    public EquipInfo?[] m_SaveEquip = new EquipInfo?[CharacterSaveParam.EQUIP_NUM];

    /// <summary>The parameters of the cells, in cell order.</summary>
    protected abstract CharaParamType[] Types { get; }

    protected override void Awake() => Hide();

    public void Hide()
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(false);
    }

    public bool IsShown() => hideObject.IsAlive() && hideObject!.activeSelf;

    public void Init(CharacterInfo pCharaInfo, EquipInfo? pChangeEquip)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(true);
        var types = Types;
        var (before, after) = MCharaPreview.GetParams(pCharaInfo, pChangeEquip, types, m_SaveEquip);
        for (int i = 0; i < types.Length && i < paramObject.Length; i++)
            if (paramObject[i].IsAlive()) SetCell(paramObject[i]!, before[i], after[i], pChangeEquip is not null);
    }

    protected abstract void SetCell(ParamObject cell, int before, int after, bool preview);
}
