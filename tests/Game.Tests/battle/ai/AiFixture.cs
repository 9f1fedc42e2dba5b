namespace Tavern.Game.Tests.battle.ai;

/// <summary>
/// The battle fixture with what the AI reads besides the battle's lists: the party in the global state's party
/// slots, AI parameters on the battlers' rows, and skill rows that any weapon may use.
/// </summary>
public sealed class AiFixture : IDisposable
{
    private readonly bool m_Own;

    public BattleFixture Battle { get; }

    /// <param name="battle">a battle fixture that another fixture owns (the timing line's); none makes one of its own</param>
    public AiFixture(BattleFixture? battle = null)
    {
        m_Own = battle is null;
        Battle = battle ?? new BattleFixture();
        foreach (SkillLabel s in Enum.GetValues<SkillLabel>())
            if (s is not SkillLabel.NONE and not SkillLabel.Num) Array.Fill(Battle.Row<Skill>(s).UseLimit, true);
    }

    public void Dispose()
    {
        if (m_Own) Battle.Dispose();
    }

    public BattleManager Manager => Battle.Manager;

    /// <summary>A party member in the next party slot, on its cell, with these AI parameters (all 0 unless given).</summary>
    public CharacterInfo Member(Stats? stats = null, int cell = 0, bool front = true, params int[] ai)
    {
        var c = Battle.Player(stats);
        Place(c, cell);
        c.saveParam.orderFront = front;
        int slot = Array.IndexOf(GlobalParam.forcePlayer, PlayerLabel.NONE);
        GlobalParam.playerInfo[slot] = c;
        GlobalParam.forcePlayer[slot] = c.saveParam.playerLabel;
        SetAi(Battle.Row<Player>(c.saveParam.playerLabel).AIParam, ai);
        return c;
    }

    /// <summary>An enemy on its cell with these AI parameters.</summary>
    public CharacterInfo Foe(Stats? stats = null, int cell = 0, params int[] ai)
    {
        var c = Battle.Enemy(stats);
        Place(c, cell);
        c.saveParam.orderFront = c.BtlPosY == 0;
        SetAi(Battle.Row<Enemy>(c.enemyLabel).AIParam, ai);
        return c;
    }

    private static void Place(CharacterInfo c, int cell)
    {
        c.battleNo = cell;
        c.BtlPosX = cell % 3;
        c.BtlPosY = cell / 3;
    }

    private static void SetAi(int[] row, int[] ai)
    {
        Array.Clear(row);
        for (int i = 0; i < ai.Length; i++) row[i] = ai[i];
    }

    /// <summary>Gives the battler a skill row as a test needs it and puts the skill in its battle list.</summary>
    public Skill Skill(CharacterInfo c, SkillLabel label, ActionTypeLabel action = ActionTypeLabel.ACTION_TYPE_01, int target = 0,
        RangeLabel range = RangeLabel.RANGE_01, int[]? aiType = null, int useMp = 0)
    {
        var row = Battle.Row<Skill>(label);
        row.ActionType = action;
        row.Target = target;
        row.Range = range;
        row.UseMp = useMp;
        Array.Clear(row.AIType);
        if (aiType is not null) aiType.CopyTo(row.AIType, 0);
        c.skillList.Add(label);
        c.battleActiveSkillList.Add(label);
        return row;
    }

    /// <summary>The battler's turn: it is the actor.</summary>
    public void Turn(CharacterInfo actor) => Manager.activeChara = actor;
}
