/// <summary>A piece's book number, its non-zero parameters, its abilities and runes, who may wear it and who wears it.</summary>
public class ShopEquipInfo : ShopGoodsPanel
{
    public ParamObject?[] specParam = Array.Empty<ParamObject?>();
    public ParamObject?[] specMagic = Array.Empty<ParamObject?>();
    /// <summary>
    /// Entry i stands for playerInfo[i + 1]; playerInfo[0] has no face here.
    /// </summary>
    public ParamObject?[] equipFace = Array.Empty<ParamObject?>();

    private static readonly Color s_Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Same order as the values array in SetParams, which pairs the two by index; a caption moved
    /// or added here must move there too.
    /// </summary>
    private static readonly SystemStringLabel[] s_Captions =
    [
        SystemStringLabel.SPEC_ATK, SystemStringLabel.SPEC_DEF, SystemStringLabel.SPEC_MAT, SystemStringLabel.SPEC_MDF,
        SystemStringLabel.SPEC_HIT, SystemStringLabel.SPEC_AVD, SystemStringLabel.SPEC_SPD, SystemStringLabel.SPEC_LUK,
        SystemStringLabel.SPEC_CRI, SystemStringLabel.SPEC_GRD,
    ];

    public void Init(EquipInfo info)
    {
        // A piece without a data row shows only the missing notice and returns before the
        // parameters, runes and faces are touched.
        var row = Excel.GetData(info.label);
        if (row is null)
        {
            Missing($"Equip {(int)info.label}");
            return;
        }
        Show(-1, GlobalText.GetEquipInfo(row));
        // Written after Show so that the book number stands in place of the -1 passed there; a
        // BookID of 0 leaves it blank.
        SetNo(row.BookID == 0 ? "" : No(row.BookID));
        SetParams(row);
        SetMagic(row, info);
        SetFaces(row, info);
    }

    private void SetParams(Equip row)
    {
        // All cells are hidden first, since a piece with fewer non-zero values than the last one
        // would leave old cells showing.
        foreach (var p in specParam)
            if (p.IsAlive()) p!.sceneObject.SetActive(false);
        int[] values = [row.EquipATK, row.EquipDEF, row.EquipMAT, row.EquipMDF, row.EquipHIT, row.EquipAVD, row.EquipSPD, row.EquipLUK, row.EquipCRT, row.EquipGRD];
        int next = 0;
        // Non-zero values are packed into the cells from the front: ATK 12, DEF 0, HIT -3 gives
        // "+12" in cell 0 and "-3" in cell 1. Values beyond the last cell are dropped.
        for (int i = 0; i < values.Length && next < specParam.Length; i++)
        {
            if (values[i] == 0) continue;
            var cell = specParam[next++];
            if (!cell.IsAlive()) continue;
            cell!.sceneObject.SetActive(true);
            cell.SetText(0, s_Captions[i]);
            // the critical and guard rates are percentages, shown without a plus
            cell.SetText(1, i >= 8 ? values[i] + "%" : values[i] > 0 ? "+" + values[i] : values[i].ToString());
        }
    }

    private void SetMagic(Equip row, EquipInfo info)
    {
        // Every slot gets the grey placeholder first, so slots that no rune fills still read as
        // empty.
        foreach (var m in specMagic)
        {
            if (!m.IsAlive()) continue;
            m!.SetIcon(0, null);
            m.SetText(0, GlobalDefine.NONE_STRING_8, GlobalDefine.FCOLOR_GRAY1);
        }
        // The piece's built-in abilities come first in the default colour, then the two runes
        // carried by this copy in blue; when slots run out, the latter are lost first.
        var own = row.EnchantMagicAbility ?? [];
        var entries = own.Select(r => (r, GlobalDefine.FCOLOR_DEFAULT))
            .Concat([(info.magic1, GlobalDefine.FCOLOR_BLUE1), (info.magic2, GlobalDefine.FCOLOR_BLUE1)]);
        int next = 0;
        foreach (var (rune, color) in entries)
        {
            if (rune == RuneLabel.NONE || next >= specMagic.Length) continue;
            // The slot is taken before the rune's data is checked, so a rune without a row leaves
            // its placeholder standing and later runes do not move up.
            var cell = specMagic[next++];
            var r = Excel.GetData(rune);
            if (!cell.IsAlive() || r is null) continue;
            cell!.SetIcon(0, r.IconName);
            cell.SetText(0, GlobalText.GetEnchantMagicAbilityName(r), color);
        }
    }

    private void SetFaces(Equip row, EquipInfo info)
    {
        for (int i = 0; i < equipFace.Length; i++)
        {
            var face = equipFace[i];
            if (!face.IsAlive()) continue;
            // A missing or too short limit table counts as not allowed, and the face is greyed.
            bool may = row.EquipLimit is { } limit && i < limit.Length && limit[i];
            if (face!.imageObject.Length > 0 && face.imageObject[0].IsAlive()) face.imageObject[0]!.color = may ? Color.white : s_Grey;
            int player = i + 1;
            var chara = player < GlobalParam.playerInfo.Length ? GlobalParam.playerInfo[player] : null;
            // Also false when the player or its save data is null, which makes the later use of
            // chara safe from null.
            bool joined = chara?.saveParam is { partyFlag: true };
            face.SetImageEnable(0, joined);
            // The worn mark is cleared before players outside the party are skipped, so none keeps
            // a mark from the piece shown before.
            face.SetImageEnable(1, false);
            if (!joined) continue;
            foreach (var worn in chara!.saveParam.equip ?? [])
            {
                // Both runes must match in the same places as well as the label, so a copy with
                // other runes does not mark its wearer.
                if (worn is not null && worn.label == info.label && worn.magic1 == info.magic1 && worn.magic2 == info.magic2)
                {
                    face.SetImageEnable(1, true);
                    break;
                }
            }
        }
    }
}
