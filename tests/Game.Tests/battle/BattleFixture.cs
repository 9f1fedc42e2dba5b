using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.battle;

/// <summary>
/// A battle without its scene: the rules fixture's tables and random table, a battle manager holding the
/// sides, and a recording screen. Battlers get exactly the parameters a test names: the flat values sit on a
/// piece of equipment of their own in the body slot, HP and MP on their row, resistances (neutral 100 unless
/// given) on their row too.
/// </summary>
public sealed class BattleFixture : IDisposable
{
    public RulesFixture Rules { get; } = new();

    public BattleManager Manager { get; }

    public RecordingBattleView View { get; } = new();

    private int m_NextEquip = (int)EquipLabel.EQUIP_280;
    private int m_NextPlayer = (int)PlayerLabel.PLAYER_01;
    private int m_NextEnemy = (int)EnemyLabel.ENEMY_001;

    public BattleFixture()
    {
        Manager = new SceneObject("Battle").AddComponent<BattleManager>();
        Manager.startOnSceneStart = false;
        Manager.battleView = View;
        // a text per label, so a test sees which one was shown
        foreach (SystemStringLabel label in Enum.GetValues<SystemStringLabel>())
        {
            if (label is SystemStringLabel.NONE or SystemStringLabel.Num) continue;
            var row = Rules.Row<SystemString>(label);
            row.text_jp = row.text_en = "<" + label + ">";
        }
    }

    public void Dispose() => Rules.Dispose();

    /// <summary>The random table holds these values, the cursor at the first.</summary>
    public void Random(params int[] values) => Rules.Random(values);

    public int RandomPos => Rules.RandomPos;

    public T Row<T>(Enum label) where T : class => Rules.Row<T>(label);

    /// <summary>A party member in the battle's party list, with its own Player row.</summary>
    public CharacterInfo Player(Stats? stats = null, string? name = null)
    {
        stats ??= new Stats();
        var label = (PlayerLabel)m_NextPlayer++;
        var row = Row<Player>(label);
        row.InitHP = stats.HpMax;
        row.InitMP = stats.MpMax;
        row.BattleIconName = "face_" + label;
        SetResist(row.Resist, stats);
        var c = new CharacterInfo { characterType = eCharacterType.Player, battleNo = 0 };
        c.saveParam.playerLabel = label;
        c.menuNo = Manager.playerList.Count;
        Dress(c, stats);
        Manager.playerList.Add(c);
        View.Names[c] = name ?? label.ToString();
        return c;
    }

    /// <summary>An enemy in the battle's enemy list, with its own Enemy row.</summary>
    public CharacterInfo Enemy(Stats? stats = null, string? name = null)
    {
        stats ??= new Stats();
        var label = (EnemyLabel)m_NextEnemy++;
        var row = Row<Enemy>(label);
        row.InitHP = stats.HpMax;
        row.InitMP = stats.MpMax;
        row.BattleIconName = "icon_" + label;
        SetResist(row.Resist, stats);
        var c = new CharacterInfo { characterType = eCharacterType.Enemy, enemyLabel = label, battleNo = 0 };
        Dress(c, stats);
        Manager.enemyList.Add(c);
        View.Names[c] = name ?? label.ToString();
        return c;
    }

    private static void SetResist(int[] resist, Stats stats)
    {
        for (int i = 0; i < 7; i++) resist[i] = stats.Regist;
        if (stats.Regists is not null)
            for (int i = 0; i < stats.Regists.Length; i++) resist[i] = stats.Regists[i];
        resist[7] = stats.State;
    }

    private void Dress(CharacterInfo c, Stats stats)
    {
        var label = (EquipLabel)m_NextEquip++;
        var e = Row<Equip>(label);
        e.EquipCategory = 8;
        e.EquipATK = stats.Atk; e.EquipDEF = stats.Def; e.EquipMAT = stats.Mat; e.EquipMDF = stats.Mdf;
        e.EquipHIT = stats.Hit; e.EquipAVD = stats.Avd; e.EquipSPD = stats.Spd; e.EquipLUK = stats.Luk;
        c.saveParam.lv = 1;
        c.saveParam.equip[0] = new EquipInfo(EquipLabel.NONE);
        c.saveParam.equip[2] = new EquipInfo(label);
        c.saveParam.hpNow = stats.Hp ?? stats.HpMax;
        c.saveParam.mpNow = stats.Mp ?? stats.MpMax;
    }

    /// <summary>Puts a rune of the kind and value on the battler's accessory slot (each call adds another slot's rune).</summary>
    public void AddRune(CharacterInfo c, RuneLabel rune, EnchantMagicCategoryLabel kind, int valA)
    {
        var row = Row<Rune>(rune);
        row.EnchantMagicCategory = kind;
        row.ValA = valA;
        row.Duplication = true;
        var slot = c.saveParam.equip[3];
        if (slot.label == EquipLabel.NONE) c.saveParam.equip[3] = slot = new EquipInfo((EquipLabel)m_NextEquip++);
        if (slot.magic1 == RuneLabel.NONE) slot.magic1 = rune;
        else slot.magic2 = rune;
    }

    /// <summary>Gives the battler a weapon row of that category and element in the right hand.</summary>
    public Equip Arm(CharacterInfo c, int category, int elemental = 0)
    {
        var label = (EquipLabel)m_NextEquip++;
        var row = Row<Equip>(label);
        row.EquipCategory = category;
        row.Elemental = elemental;
        c.saveParam.equip[0] = new EquipInfo(label);
        return row;
    }

    /// <summary>Popups shown so far as "name:text:colour:animation:delay", with ":critical" where it has the mark.</summary>
    public List<string> PopupLines() =>
        View.Popups.Select(p => $"{View.Names[p.Chara]}:{p.Message}:{p.Color}:{p.Animation}:{p.Delay}{(p.Critical ? ":critical" : "")}").ToList();
}

/// <summary>A battler's parameters; HP and MP now default to their maximum.</summary>
public sealed record Stats
{
    public int HpMax { get; init; } = 100;
    public int MpMax { get; init; } = 50;
    public int? Hp { get; init; }
    public int? Mp { get; init; }
    public int Atk { get; init; }
    public int Def { get; init; }
    public int Mat { get; init; }
    public int Mdf { get; init; }
    public int Hit { get; init; }
    public int Avd { get; init; }
    public int Spd { get; init; }
    public int Luk { get; init; }
    /// <summary>Every element's resistance unless <see cref="Regists"/> gives its own.</summary>
    public int Regist { get; init; } = 100;
    public int[]? Regists { get; init; }
    public int State { get; init; } = 100;
}
