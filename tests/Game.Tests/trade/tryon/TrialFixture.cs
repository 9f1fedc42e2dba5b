using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.trade.tryon;

/// <summary>
/// Pieces, a member and a rune for the try-on over a table fixture. Player 3 has HP 100 and MP 40 at any level and
/// resistances of 100; the helmet carries a built-in rune of HP +20, the robe one of MP −10.
/// </summary>
public static class TrialFixture
{
    public const EquipLabel Sword = EquipLabel.EQUIP_002;      // one hand, ATK 10
    public const EquipLabel GreatSword = EquipLabel.EQUIP_003; // two hands, ATK 30
    public const EquipLabel Shield = EquipLabel.EQUIP_020;     // DEF 8
    public const EquipLabel Helmet = EquipLabel.EQUIP_040;     // body, HP +20 by its rune
    public const EquipLabel Robe = EquipLabel.EQUIP_041;       // body, MP −10 by its rune, fire resistance +100
    public const EquipLabel Ring = EquipLabel.EQUIP_060;       // accessory, dark resistance −10

    public static void Pieces(RulesFixture fx, params int[] wearers)
    {
        void Piece(EquipLabel label, int category, Action<Equip> more)
        {
            fx.Set<Equip>(label, r =>
            {
                r.BookID = (int)label;
                r.EquipCategory = category;
                r.BuyPrice = 100;
                r.EquipLimit = new bool[7];
                foreach (var w in wearers) r.EquipLimit[w - 1] = true;
                more(r);
            });
        }
        Piece(Sword, 1, r => r.EquipATK = 10);
        Piece(GreatSword, 2, r => { r.EquipATK = 30; r.TwoHand = true; r.BuyPrice = 300; });
        Piece(Shield, 7, r => r.EquipDEF = 8);
        Piece(Helmet, 8, r => r.EnchantMagicAbility = [RuneLabel.RUNE_001, RuneLabel.NONE]);
        Piece(Robe, 8, r =>
        {
            r.EnchantMagicAbility = [RuneLabel.RUNE_002, RuneLabel.NONE];
            r.Resist = [0, 100, 0, 0, 0, 0, 0, 0];
        });
        Piece(Ring, 9, r => r.Resist = [0, 0, 0, 0, 0, 0, -10, 0]);
        fx.Set<Rune>(RuneLabel.RUNE_001, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_HP_UP; r.ValA = 20; });
        fx.Set<Rune>(RuneLabel.RUNE_002, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_MP_UP; r.ValA = -10; });
        fx.Set<Player>(PlayerLabel.PLAYER_03, p => { p.InitHP = 100; p.InitMP = 40; p.InitATK = 5; p.InitDEF = 5; p.Resist = [100, 100, 100, 100, 100, 100, 100, 100]; });
        fx.Set<WorldMap>(WorldMapLabel.WORLD_MAP_02, w => w.DungeonFlag = true);
    }

    /// <summary>Only the given party records have joined.</summary>
    public static void Join(params int[] members)
    {
        for (int p = 1; p < GlobalParam.playerInfo.Length; p++) GlobalParam.playerInfo[p].saveParam.partyFlag = members.Contains(p);
    }

    /// <summary>Party record 3 as player 3, empty-handed, with the given HP and MP.</summary>
    public static CharacterInfo Member(int hp = 100, int mp = 40)
    {
        var c = GlobalParam.playerInfo[3];
        c.characterType = eCharacterType.Player;
        c.saveParam.playerLabel = PlayerLabel.PLAYER_03;
        c.saveParam.lv = 1;
        c.saveParam.hpNow = hp;
        c.saveParam.mpNow = mp;
        for (int i = 0; i < c.saveParam.equip.Length; i++) c.saveParam.equip[i] = new EquipInfo(EquipLabel.NONE);
        return c;
    }

    public static EquipLabel[] Worn(CharacterInfo c) => c.saveParam.equip.Select(e => e.label).ToArray();
}
