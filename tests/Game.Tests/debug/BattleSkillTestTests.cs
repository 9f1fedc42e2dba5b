/*
 * Plays skills in the skill test scene and follows the staging one frame at a time. The
 * constructor registers the tables and effect pictures as resources and builds two animators,
 * SetSkill describes a sequence, and Scene creates the component that OnPlay then starts. Each
 * host step advances a quarter second, so the waits in a skill row turn directly into frame
 * counts. Within one frame the scene passes through as many steps as have nothing to wait for. A
 * sequence that runs out stands at END, while a stopped one returns to NONE.
 */
using static BattleCharacterController;
using static BattleSkillTest;

namespace Tavern.Game.Tests.debug;

/// <summary>
/// The skill test scene over the app's own resources: its label steps, the fifteen steps of the staging frame by
/// frame (a quarter second each) on a stand-in battler animator, its effects and its pop-up.
/// </summary>
public sealed class BattleSkillTestTests : IDisposable
{
    private const SkillLabel Skill = SkillLabel.SKILL_030_RANGIRI;
    /// <summary>
    /// E1 to E3 differ in how long they last, as set in the constructor: E1 for 1 second, E2 until
    /// it is removed, E3 for half a second.
    /// </summary>
    private const EffectLabel E1 = EffectLabel.EFFECT_BTTLE_001;
    private const EffectLabel E2 = EffectLabel.EFFECT_BTTLE_002;
    private const EffectLabel E3 = EffectLabel.EFFECT_BTTLE_003;
    /// <summary>
    /// Reached only through the weapon in the scene, never named by a skill row directly.
    /// </summary>
    private const EffectLabel Hit = EffectLabel.EFFECT_BTTLE_009;

    private readonly DebugTestFixture m_Fx = new();
    private readonly Text m_Name = SceneObject.CreateRect("Name").AddComponent<Text>();
    /// <summary>
    /// By index: play, stop, user player, user enemy, target player, target enemy.
    /// </summary>
    private readonly Button[] m_Buttons = DebugTestFixture.Buttons(6);
    private readonly Animator m_PlayerModel;
    private readonly Animator m_EnemyModel;
    private readonly BattleDamageController m_PlayerPopup = new SceneObject("PlayerPopup").AddComponent<BattleDamageController>();
    private readonly BattleDamageController m_EnemyPopup = new SceneObject("EnemyPopup").AddComponent<BattleDamageController>();

    /// <summary>
    /// Everything the scene looks up by name is registered here, so that it is ready before a case
    /// calls Scene.
    /// </summary>
    public BattleSkillTestTests()
    {
        // The frame counts expected in the cases below rest on this value; changing it shifts
        // nearly all of them.
        m_Fx.Host.FrameTime = 0.25f;
        var resources = BuiltInResources.Current;
        resources.Register(EFFECT_RESOURCE, () => m_Fx.Rules.Tables.Asset("Effect_DB"));
        resources.Register(SKILL_RESOURCE, () => m_Fx.Rules.Tables.Asset("Skill_DB"));
        resources.Register(EQUIP_RESOURCE, () => m_Fx.Rules.Tables.Asset("Equip_DB"));
        // Each picture becomes an empty object bearing the picture's name, which lets a case
        // recognise an effect by the name of a grid's child.
        foreach (var name in new[] { DebugTestFixture.EffectA, DebugTestFixture.EffectB })
            resources.Register(EFFECT_FOLDER + name, () => new ObjectTemplate(name, () => new SceneObject(name)));
        m_PlayerModel = Model("PlayerModel");
        m_EnemyModel = Model("EnemyModel");
        SetEffect(E1, DebugTestFixture.EffectA, DebugTestFixture.EffectB, 1f);
        SetEffect(E2, DebugTestFixture.EffectB, DebugTestFixture.EffectA, -1f);
        SetEffect(E3, DebugTestFixture.EffectA, "", 0.5f);
        SetEffect(Hit, DebugTestFixture.EffectB, DebugTestFixture.EffectB, 2f);
        // Scene puts this weapon in the user's hand. Its hit effect is what the weapon placeholder
        // resolves to.
        m_Fx.Rules.Set<Equip>(EquipLabel.EQUIP_003, r => { r.HitEffect = Hit; r.EquipCategory = 6; });
    }

    public void Dispose() => m_Fx.Dispose();

    // a battler's poses: "wait" loops, every other pose lasts 0.75 s and goes back to "wait" at its end
    private static Animator Model(string name)
    {
        // States are named after the eANIMATION members, so a playing pose can be matched to its
        // number. MAX is the loop's bound and gets no state; the scene reports it when nothing
        // matches.
        var c = new AnimatorController(name) { defaultState = "wait" };
        for (int i = 0; i < (int)eANIMATION.MAX; i++)
        {
            var pose = ((eANIMATION)i).ToString();
            c.states.Add(new AnimatorState(pose, i == 0 ? 1f : 0.75f, loop: i == 0));
            // An exit time of 1 means the full length of the pose. Without this way back, a motion
            // wait of -1 would not end.
            if (i != 0) c.transitions.Add(new AnimatorStateTransition(pose, "wait") { hasExitTime = true, exitTime = 1f });
        }
        var animator = new SceneObject(name).AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        return animator;
    }

    /// <summary>
    /// The two paths are stored in the order player, enemy. Which one is shown depends on the side
    /// of the user, not on the grid the effect lands on.
    /// </summary>
    private void SetEffect(EffectLabel label, string player, string enemy, float maxTime) =>
        m_Fx.Rules.Set<Effect>(label, r => { r.FilePath = new[] { player, enemy }; r.MaxTime = maxTime; });

    /// <summary>
    /// Each array has an entry for each of three stages. Targets are 1 for the user's own side, and
    /// 2 or 3 for the target's. The waits follow the first effect, the motion and the second
    /// effect, in that order. A negative damage time means no pop-up. The default motion 1 is the
    /// attack pose.
    /// </summary>
    private void SetSkill(SkillLabel label, EffectLabel[] func, int[] target, float[] wait, float[] damage, int motion = 1) =>
        m_Fx.Rules.Set<Skill>(label, r =>
        {
            r.EffectFunc = func;
            r.EffectTarget = target;
            r.WaitTime = wait;
            r.DamageTime = damage;
            r.Motion = motion;
        });

    /// <summary>
    /// The scene wakes with a player as the user and an enemy as the target, which the cases rely
    /// on when they look at the enemy grid and pop-up.
    /// </summary>
    private BattleSkillTest Scene(SkillLabel label = Skill) => m_Fx.Make<BattleSkillTest>(t =>
    {
        t.playerGridObject = m_Fx.PlayerGrid;
        t.enemyGridObject = m_Fx.EnemyGrid;
        t.vibrationObject = m_Fx.Panel;
        t.nameText = m_Name;
        t.buttonSet = m_Buttons;
        t.skillLabel = label;
        t.playerAnimator = m_PlayerModel;
        t.enemyAnimator = m_EnemyModel;
        t.playerDamageController = m_PlayerPopup;
        t.enemyDamageController = m_EnemyPopup;
        t.damageParam = "123";
        t.haveWeapon = EquipLabel.EQUIP_003;
    });

    /// <summary>
    /// Names come in child order, so a comparison with an array also checks how many effects are on
    /// the grid.
    /// </summary>
    private static string[] Names(SceneObject grid) =>
        Enumerable.Range(0, grid.transform.childCount).Select(i => grid.transform.GetChild(i).sceneObject.name).ToArray();

    /// <summary>The step after each frame, until the sequence has ended or the frames run out.</summary>
    private List<eActionState> Run(BattleSkillTest scene, int maxFrames = 40)
    {
        // OnPlay has to come first. The limit of 40 frames, 10 seconds, turns a sequence that
        // hangs into a failed comparison instead of an endless loop.
        var steps = new List<eActionState>();
        while (steps.Count < maxFrames && scene.m_State != eActionState.END)
        {
            m_Fx.Host.Step();
            steps.Add(scene.m_State);
        }
        return steps;
    }

    [Theory]
    [InlineData(1, -1, 169)]
    [InlineData(169, 1, 1)]
    [InlineData(25, 1, 26)]
    [InlineData(25, 0, 25)]
    public void The_skill_steps_and_wraps_between_1_and_169_and_shows_its_japanese_name(int from, int direct, int expected)
    {
        // The row is prepared at the label the step should land on, so a wrong landing shows in
        // the name and the times too. The -1 entries must be copied as they are.
        m_Fx.Rules.Set<Skill>((SkillLabel)expected, r => { r.SkillName_jp = "かぜの矢"; r.DamageTime = new[] { 0f, 0.5f, -1f }; r.WaitTime = new[] { 1f, -1f, 2f }; });
        var scene = Scene((SkillLabel)from);
        scene.OnLabelChange(direct);
        Assert.Equal((SkillLabel)expected, scene.skillLabel);
        Assert.Equal("かぜの矢", m_Name.text);
        Assert.Equal(new[] { 0f, 0.5f, -1f }, scene.DamageTime);
        Assert.Equal(new[] { 1f, -1f, 2f }, scene.WaitTime);
    }

    [Fact]
    public void A_whole_sequence_goes_through_its_steps_on_their_waits_and_ends_with_both_battlers_waiting()
    {
        // step 1 on the user's own side for 0.5 s; no second effect and no second pop-up; the third effect on the
        // target's side, its pop-up 0.25 s later, and the end once the effect's 0.5 s and the pop-up are over
        SetSkill(Skill, new[] { E1, EffectLabel.NONE, E3 }, new[] { 1, 0, 2 }, new[] { 0.5f, 0.5f, 0f }, new[] { 0f, -1f, 0.25f });
        var scene = Scene();
        scene.OnPlay();
        Assert.Equal(eActionState.EFFECT_1_SET, scene.m_State);
        Assert.Equal(new[] { false, true }, m_Buttons.Take(2).Select(b => b.interactable));

        // The first frame makes the effect and starts its wait of 0.5 s, which is over two frames
        // later.
        m_Fx.Host.Step();
        Assert.Equal(eActionState.EFFECT_1_WAIT, scene.m_State);
        // Target 1 means the user's own side, here the player's. The picture is the player's as
        // well, because the user is a player.
        Assert.Equal(new[] { DebugTestFixture.EffectA }, Names(m_Fx.PlayerGrid));
        m_Fx.Host.Step();
        Assert.Equal(eActionState.EFFECT_1_WAIT, scene.m_State);
        m_Fx.Host.Step();
        Assert.Equal(eActionState.MOTION_WAIT, scene.m_State);
        m_Fx.Host.Step();
        Assert.Equal(eActionState.MOTION_WAIT, scene.m_State);
        Assert.Equal((int)eANIMATION.attack, scene.GetAnimationState());
        // The motion has now waited its 0.5 s. The empty second stage takes no frame, so this same
        // frame goes on to make the third effect.
        m_Fx.Host.Step();
        Assert.Equal(eActionState.DAMAGE_3_TIME_WAIT, scene.m_State);
        // On the enemy's grid, yet with the player's picture: the side of the user decides it.
        Assert.Equal(new[] { DebugTestFixture.EffectA }, Names(m_Fx.EnemyGrid));
        Assert.False(m_EnemyPopup.GetActive());
        // The 0.25 s of damage time are over, so the pop-up opens on the target's side only.
        m_Fx.Host.Step();
        Assert.Equal(eActionState.DAMAGE_3_FUNC_WAIT, scene.m_State);
        Assert.True(m_EnemyPopup.GetActive());
        Assert.False(m_PlayerPopup.GetActive());
        m_Fx.Host.Step();
        Assert.Equal(eActionState.DAMAGE_3_FUNC_WAIT, scene.m_State);
        m_Fx.Host.Step();
        Assert.Equal(eActionState.END, scene.m_State);
        // Both effects had a running time, so neither was held for removal by the scene.
        Assert.Empty(scene.m_CreateList);
        Assert.Equal(new[] { true, false }, m_Buttons.Take(2).Select(b => b.interactable));
        // The return to the waiting pose shows on the animator one frame after the end.
        m_Fx.Host.Step();
        Assert.Equal((int)eANIMATION.wait, scene.GetAnimationState());
    }

    [Theory]
    [InlineData(0f, 1)]      // no motion wait: the whole sequence is over in the first frame
    [InlineData(-1f, 4)]     // the 0.75 s pose runs its first quarter in the frame it is played: wait again after frame 3, the end in 4
    public void The_motion_wait_of_minus_one_lasts_until_the_users_animator_is_back_in_wait(float motionWait, int frames)
    {
        // With no effects, pop-ups or other waits, the motion is the only thing that can take up
        // frames.
        var none = new[] { EffectLabel.NONE, EffectLabel.NONE, EffectLabel.NONE };
        SetSkill(Skill, none, new[] { 0, 0, 0 }, new[] { 0f, motionWait, 0f }, new[] { -1f, -1f, -1f });
        var scene = Scene();
        scene.OnPlay();
        var steps = Run(scene);
        Assert.Equal(frames, steps.Count);
        // The last step is left out because it is the end. For a motion wait of 0 nothing remains
        // to check here, and the frame count alone decides.
        Assert.All(steps.SkipLast(1), s => Assert.Equal(eActionState.MOTION_WAIT, s));
        Assert.Equal(eActionState.END, steps[^1]);
    }

    [Theory]
    [InlineData(SkillLabel.SKILL_025_MUSCLE, 0)]
    [InlineData(SkillLabel.SKILL_030_RANGIRI, 1)]
    public void The_muscle_skill_never_makes_its_third_effect_but_still_shows_its_third_pop_up(SkillLabel label, int effects)
    {
        // Both skills get the same row, so the label is the only difference between the two cases.
        SetSkill(label, new[] { EffectLabel.NONE, EffectLabel.NONE, E3 }, new[] { 0, 0, 2 }, new[] { 0f, 0f, 0f }, new[] { -1f, -1f, 0f });
        var scene = Scene(label);
        scene.OnPlay();
        // One frame is enough, as no stage has a wait.
        m_Fx.Host.Step();
        Assert.Equal(effects, m_Fx.EnemyGrid.transform.childCount);
        Assert.True(m_EnemyPopup.GetActive());
    }

    [Theory]
    [InlineData(0, "PlayerGrid")]
    [InlineData(1, "EnemyGrid")]
    [InlineData(2, "EnemyGrid")]
    public void The_weapon_placeholder_makes_the_hit_effect_of_the_weapon_set_in_the_scene(int step, string grid)
    {
        var func = new[] { EffectLabel.NONE, EffectLabel.NONE, EffectLabel.NONE };
        var target = new[] { 0, 0, 0 };
        func[step] = EffectLabel.EFFECT_BATTLE_WEAPON;
        // The first stage aims at the user's own side. The other two use target 3, which lands on
        // the target's side just as 2 does.
        target[step] = step == 0 ? 1 : 3;
        SetSkill(Skill, func, target, new[] { 0f, 0f, 0f }, new[] { -1f, -1f, -1f });
        var scene = Scene();
        scene.OnPlay();
        m_Fx.Host.Step();
        var on = grid == "PlayerGrid" ? m_Fx.PlayerGrid : m_Fx.EnemyGrid;
        // only the hit effect's row carries this picture
        Assert.Equal(new[] { DebugTestFixture.EffectB }, Names(on));
    }

    [Theory]
    [InlineData(-1f, 1, false)]   // no pop-up and no wait for it
    [InlineData(0.5f, 5, true)]   // 0.5 s to the pop-up, one frame it shows, then the rest falls through
    public void A_negative_damage_time_in_step_two_means_no_pop_up_and_no_damage_wait(float damageTime, int frames, bool popup)
    {
        SetSkill(Skill, new[] { EffectLabel.NONE, E1, EffectLabel.NONE }, new[] { 0, 2, 0 }, new[] { 0f, 0f, 0f }, new[] { -1f, damageTime, -1f });
        var scene = Scene();
        scene.OnPlay();
        bool seen = false;
        int count = 0;
        // Steps by hand instead of through Run, because the pop-up may open and close before the
        // end and has to be looked at after each frame.
        while (count < 40 && scene.m_State != eActionState.END)
        {
            m_Fx.Host.Step();
            count++;
            seen |= m_EnemyPopup.GetActive();
        }
        Assert.Equal(frames, count);
        Assert.Equal(popup, seen);
    }

    [Fact]
    public void Stop_takes_away_the_effects_that_stay_and_leaves_those_with_a_running_time()
    {
        // a lasting effect on the user's side, a timed one on the target's, then a long wait
        SetSkill(Skill, new[] { E2, E1, EffectLabel.NONE }, new[] { 1, 2, 0 }, new[] { 0f, 0f, 5f }, new[] { -1f, -1f, -1f });
        var scene = Scene();
        scene.OnPlay();
        m_Fx.Host.Step();
        Assert.Equal(eActionState.EFFECT_2_WAIT, scene.m_State);
        // Two effects exist by now, but only E2 is listed: the list holds those without a running
        // time, which the scene itself must remove.
        Assert.Single(scene.m_CreateList);
        scene.OnStop();
        // Stopping leads to NONE and not to END, which marks a sequence that ran out by itself.
        Assert.Equal(eActionState.NONE, scene.m_State);
        Assert.Empty(scene.m_CreateList);
        Assert.Equal(0, m_Fx.PlayerGrid.transform.childCount);
        Assert.Equal(1, m_Fx.EnemyGrid.transform.childCount);
        Assert.Equal(-1f, scene.m_VibrationTime);
        // the timed one (1 s) goes by itself
        m_Fx.Host.Step(5);
        Assert.Equal(0, m_Fx.EnemyGrid.transform.childCount);
    }

    /// <summary>
    /// Motion 0 is the only one here that looks at user and weapon: an enemy attacks, while a
    /// player's pose follows the weapon category, with 0 and 5 both giving the spear. Motion 1 with
    /// category 6 stays an attack, so the weapon is ignored there. Numbers outside 0 to 11 give
    /// MAX, which is no pose.
    /// </summary>
    [Theory]
    [InlineData(0, eCharacterType.Enemy, 6, eANIMATION.attack)]
    [InlineData(0, eCharacterType.Player, 0, eANIMATION.spear)]
    [InlineData(0, eCharacterType.Player, 5, eANIMATION.spear)]
    [InlineData(0, eCharacterType.Player, 6, eANIMATION.bow)]
    [InlineData(0, eCharacterType.Player, 2, eANIMATION.sword)]
    [InlineData(1, eCharacterType.Player, 6, eANIMATION.attack)]
    [InlineData(2, eCharacterType.Enemy, 0, eANIMATION.bow)]
    [InlineData(3, eCharacterType.Player, 0, eANIMATION.damage)]
    [InlineData(4, eCharacterType.Player, 0, eANIMATION.down)]
    [InlineData(5, eCharacterType.Player, 0, eANIMATION.magic)]
    [InlineData(6, eCharacterType.Player, 0, eANIMATION.shield)]
    [InlineData(7, eCharacterType.Player, 0, eANIMATION.skill)]
    [InlineData(8, eCharacterType.Player, 0, eANIMATION.spear)]
    [InlineData(9, eCharacterType.Player, 0, eANIMATION.wait)]
    [InlineData(10, eCharacterType.Player, 0, eANIMATION.win)]
    [InlineData(11, eCharacterType.Player, 0, eANIMATION.spear)]
    [InlineData(12, eCharacterType.Player, 0, eANIMATION.MAX)]
    [InlineData(-1, eCharacterType.Player, 0, eANIMATION.MAX)]
    public void The_motion_number_picks_the_users_pose(int motion, eCharacterType user, int weaponCategory, eANIMATION expected)
    {
        Assert.Equal(expected, MotionOf(motion, user, weaponCategory));
    }

    [Fact]
    public void The_side_buttons_choose_the_users_animator_and_the_targets_pop_up()
    {
        var scene = Scene();
        // woken as a player user against an enemy target
        Assert.Same(m_PlayerModel, scene.m_Animator);
        Assert.Same(m_EnemyPopup, scene.m_TargetDamageController);
        // On each side the current choice is closed and the other is open.
        Assert.Equal(new[] { false, true, true, false }, m_Buttons.Skip(2).Select(b => b.interactable));
        // User and target are set separately, so both calls are needed to swap the sides.
        scene.OnUseEnemy();
        scene.OnTargetPlayer();
        Assert.Same(m_EnemyModel, scene.m_Animator);
        Assert.Same(m_PlayerPopup, scene.m_TargetDamageController);
        Assert.Equal(new[] { true, false, false, true }, m_Buttons.Skip(2).Select(b => b.interactable));
    }

    [Fact]
    public void Without_an_animator_no_state_matches()
    {
        var scene = Scene();
        // Cleared after waking, since waking assigns the animator of the user's side.
        scene.m_Animator = null;
        Assert.Equal((int)eANIMATION.MAX, scene.GetAnimationState());
    }

    [Fact]
    public void Without_its_tables_the_scene_says_so_and_a_play_ends_at_once()
    {
        m_Fx.Rules.Tables.Without("Skill");
        // Replaces the constructor's entry under the same name. It must come before Scene, because
        // the scene reports the missing table when it wakes.
        BuiltInResources.Current.Register(SKILL_RESOURCE, () => null);
        var scene = Scene();
        Assert.True(m_Fx.Host.Log.ContainsText(SKILL_RESOURCE + " is missing"));
        scene.OnPlay();
        m_Fx.Host.Step();
        // NONE rather than END: no sequence was run, and the play button is open for another try.
        Assert.Equal(eActionState.NONE, scene.m_State);
        Assert.True(m_Buttons[0].interactable);
    }
}
