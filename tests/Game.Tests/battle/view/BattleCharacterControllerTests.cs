/*
 * Checks how a battler's view plays its poses, shows and dresses its weapon parts, ties itself to
 * a character record and answers a tap. A case builds the controller from a template and moves
 * time on with Host.Step, since poses advance by frames. Shown and Sprites turn the part renderers
 * into one line of text, so a whole set is compared at once. WeaponAtlas has to run before Setup
 * or SetWeaponImage in cases that expect sprites, because those take them from the global atlas by
 * name.
 */
using Tavern.Content;
using static BattleCharacterController;

namespace Tavern.Game.Tests.battle.view;

public class BattleCharacterControllerTests : IDisposable
{
    private readonly BattleViewFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// The player template carries the weapon parts, so it also serves the case where the record
    /// belongs to an enemy.
    /// </summary>
    private BattleCharacterController Heroine() => m_Fx.Make<BattleCharacterController>(BattleViewTemplates.SamplePlayer);

    /// <summary>
    /// Names come out in enum order, not in the order the parts were switched on, which is why the
    /// bow set reads 04 05 01 02 03. A part counts as shown when its renderer is enabled, with or
    /// without a sprite.
    /// </summary>
    private static string Shown(BattleCharacterController c) => string.Join(" ",
        Enumerable.Range(0, (int)eOPTION_TYPE.MAX).Where(i => c.m_OptionRenderers[i]!.enabled).Select(i => ((eOPTION_TYPE)i).ToString()));

    /// <summary>
    /// Lists every slot, with "-" for one that has no sprite, and ignores whether the renderer is
    /// enabled. Dressing and showing are thus checked apart.
    /// </summary>
    private static string Sprites(BattleCharacterController c) => string.Join(" ",
        Enumerable.Range(0, (int)eOPTION_TYPE.MAX).Select(i => c.m_OptionRenderers[i]!.sprite?.name ?? "-"));

    // poses of 0.5 s (damage 0.3 s) at 60 frames a second: still playing before their end, back to wait after it;
    // "down" lies until something else is played and "win" loops
    [Theory]
    [InlineData(eANIMATION.attack, 25, 35, eANIMATION.wait)]
    [InlineData(eANIMATION.sword, 25, 35, eANIMATION.wait)]
    [InlineData(eANIMATION.magic, 25, 35, eANIMATION.wait)]
    [InlineData(eANIMATION.damage, 15, 22, eANIMATION.wait)]
    [InlineData(eANIMATION.down, 25, 200, eANIMATION.down)]
    [InlineData(eANIMATION.win, 25, 200, eANIMATION.win)]
    public void APoseReturnsToWaitWhenItsClipEndsExceptLyingDownAndWinning(eANIMATION pose, int playing, int after, eANIMATION then)
    {
        var c = Heroine();
        m_Fx.Host.Step();
        Assert.Equal(eANIMATION.wait, c.GetAnimationState());

        c.AnimationStart(pose, true);
        m_Fx.Host.Step();
        Assert.Equal(pose, c.GetAnimationState());
        // One frame has already run, hence the minus one. 25 frames are 0.42 s, inside a 0.5 s
        // pose, and 35 are 0.58 s, past it; for damage, 15 frames are 0.25 s and 22 are 0.37 s, on
        // either side of 0.3 s.
        m_Fx.Host.Step(playing - 1);
        Assert.Equal(pose, c.GetAnimationState());
        m_Fx.Host.Step(after - playing);
        Assert.Equal(then, c.GetAnimationState());
    }

    // after 20 frames (a third of a second) a 0.5 s pose is still playing at speed 1 and over at speed 2
    [Theory]
    [InlineData(1f, eANIMATION.attack)]
    [InlineData(2f, eANIMATION.wait)]
    public void TheSpeedParameterSpeedsThePoseUp(float speed, eANIMATION after20)
    {
        var c = Heroine();
        // At speed 2 the 0.5 s pose needs only 0.25 s, or 15 frames, so it is over by frame 20.
        c.SetAnimatorSpeed(speed);
        c.AnimationStart(eANIMATION.attack, false);
        m_Fx.Host.Step(20);
        Assert.Equal(after20, c.GetAnimationState());
    }

    [Fact]
    public void ABattlerWithoutAnAnimatorPlaysNothingAndReportsNoPose()
    {
        // A bare object with no template has no animator. The calls must pass without throwing,
        // and MAX is the answer that stands for no pose.
        var c = new SceneObject("Stone").AddComponent<BattleCharacterController>();
        c.AnimationStart(eANIMATION.attack, true);
        c.SetAnimatorSpeed(2f);
        m_Fx.Host.Step(3);
        Assert.Equal(eANIMATION.MAX, c.GetAnimationState());
    }

    [Theory]
    [InlineData(eANIMATION.attack, true, "")]
    [InlineData(eANIMATION.magic, true, "")]
    [InlineData(eANIMATION.sword, true, "sword_01 sword_02 sword_03")]
    [InlineData(eANIMATION.sword, false, "")]
    [InlineData(eANIMATION.spear, true, "spear_01 spear_02")]
    [InlineData(eANIMATION.bow, true, "bow_04 bow_05 bow_01 bow_02 bow_03")]
    [InlineData(eANIMATION.shield, true, "shield_01")]
    public void APoseShowsOnlyTheWeaponPartsOfItsOwnSet(eANIMATION pose, bool view, string shown)
    {
        var c = Heroine();
        // The bow is shown first so that parts left over from an earlier pose would appear in the
        // result. The new pose must hide them even when it has no set of its own or is started
        // with view off.
        c.AnimationStart(eANIMATION.bow, true);
        c.AnimationStart(pose, view);
        Assert.Equal(shown, Shown(c));
    }

    [Fact]
    public void EveryPartOfTheTemplateIsFoundByItsName()
    {
        var c = Heroine();
        // Each slot must hold a live renderer, and the slot's number must match the part of the
        // same name, since the other cases index the array by eOPTION_TYPE.
        Assert.All(c.m_OptionRenderers, r => Assert.True(r.IsAlive()));
        Assert.Equal("shield_01", c.m_OptionRenderers[(int)eOPTION_TYPE.shield_01]!.sceneObject.name);
        Assert.Equal("bow_03", c.m_OptionRenderers[(int)eOPTION_TYPE.bow_03]!.sceneObject.name);
    }

    /// <summary>
    /// Makes wpn_01 to wpn_05 and shd_01 to shd_05. Five is the highest part number in use, by the
    /// bow, so a shorter set such as the spear leaves the rest of the sprites unused.
    /// </summary>
    private void WeaponAtlas()
    {
        var sprites = new List<Sprite>();
        foreach (var name in new[] { "wpn", "shd" })
            for (int i = 1; i <= 5; i++) sprites.Add(new Sprite(name + "_0" + i, 8f, 8f));
        GlobalParam.weaponAtlas = new SpriteAtlas("weapon", sprites);
    }

    // slots: shield_01 bow_04 bow_05 spear_01 spear_02 sword_01 sword_02 sword_03 bow_01 bow_02 bow_03
    [Theory]
    [InlineData(0, "shd_01 - - wpn_01 wpn_02 - - - - - -")]
    [InlineData(1, "shd_01 - - - - wpn_01 wpn_02 wpn_03 - - -")]
    [InlineData(4, "shd_01 - - - - wpn_01 wpn_02 wpn_03 - - -")]
    [InlineData(5, "shd_01 - - wpn_01 wpn_02 - - - - - -")]
    [InlineData(6, "shd_01 wpn_04 wpn_05 - - - - - wpn_01 wpn_02 wpn_03")]
    [InlineData(7, "shd_01 - - - - - - - - - -")]
    public void APartyMemberIsDressedByItsWeaponsCategoryAndItsShield(int category, string sprites)
    {
        WeaponAtlas();
        var member = m_Fx.Battle.Player();
        // The category picks the set: 0 and 5 dress the spear parts, 1 and 4 the sword, 6 the bow
        // and 7 none. The part's own number picks the sprite, so the bow_04 slot gets wpn_04.
        m_Fx.Battle.Arm(member, category).WeaponName = "wpn";
        var shield = m_Fx.Battle.Row<Equip>(EquipLabel.EQUIP_270);
        shield.WeaponName = "shd";
        // The shield is read from the second equipment place and dressed whatever the weapon's
        // category is.
        member.saveParam.equip[1] = new EquipInfo(EquipLabel.EQUIP_270);

        var c = Heroine();
        var cell = BattleViewFixture.Cell("P0");
        c.Setup(cell.grid3D, cell.grid2D, null, member);
        Assert.Equal(sprites, Sprites(c));
    }

    [Fact]
    public void AnEmptyWeaponNameClearsTheSetsSprites()
    {
        WeaponAtlas();
        var c = Heroine();
        // The set is dressed first so that there is something to clear; otherwise the null checks
        // would pass on parts that never had a sprite.
        c.SetWeaponImage(eANIMATION.spear, "wpn");
        Assert.Equal("wpn_02", c.m_OptionRenderers[(int)eOPTION_TYPE.spear_02]!.sprite!.name);
        c.SetWeaponImage(eANIMATION.spear, "");
        Assert.Null(c.m_OptionRenderers[(int)eOPTION_TYPE.spear_01]!.sprite);
        Assert.Null(c.m_OptionRenderers[(int)eOPTION_TYPE.spear_02]!.sprite);
    }

    [Fact]
    public void AnEnemyIsNeverDressedButItsPosesStillSwitchItsParts()
    {
        WeaponAtlas();
        var enemy = m_Fx.Battle.Enemy();
        // Category 1 would dress a party member's sword parts, so the empty slots below come from
        // the record being an enemy's.
        m_Fx.Battle.Arm(enemy, 1).WeaponName = "wpn";
        var c = Heroine();
        var cell = BattleViewFixture.Cell("E0");
        c.Setup(cell.grid3D, cell.grid2D, null, enemy);
        Assert.Equal("- - - - - - - - - - -", Sprites(c));
        c.AnimationStart(eANIMATION.sword, true);
        Assert.Equal("sword_01 sword_02 sword_03", Shown(c));
    }

    [Fact]
    public void SetupLinksRecordAndViewAndStandsTheBattlerOnItsCellKeepingItsLocalPlacement()
    {
        var enemy = m_Fx.Battle.Enemy();
        var c = m_Fx.Make<BattleCharacterController>(BattleViewTemplates.SampleEnemy);
        // The height of 1 is set before Setup and must survive the change of parent: the cell at
        // (5, 0, 2) plus the local (0, 1, 0) gives (5, 1, 2).
        c.transform.localPosition = new Vector3(0f, 1f, 0f);
        var cell = BattleViewFixture.Cell("E4");
        cell.grid3D!.transform.position = new Vector3(5f, 0f, 2f);
        var line = SceneObject.CreateRect("Icon").AddComponent<BattleActiveLineInfo>();

        c.Setup(cell.grid3D, cell.grid2D, line, enemy);

        Assert.Same(c, enemy.battleCharacterController);
        Assert.Same(line, enemy.battleActiveLineInfo);
        Assert.Same(cell.grid3D, enemy.battleGridObject.grid3D);
        Assert.Same(cell.grid2D, enemy.battleGridObject.grid2D);
        Assert.Same(enemy, c.GetBattleCharaInfo());
        Assert.Same(cell.grid3D.transform, c.transform.parent);
        Assert.Equal(new Vector3(5f, 1f, 2f), c.transform.position);
    }

    [Fact]
    public void ATappedBattlerThatIsATargetBecomesTheCurrentOneOnceWithItsSound()
    {
        var manager = m_Fx.Battle.Manager;
        var actor = m_Fx.Battle.Player();
        var first = m_Fx.Battle.Enemy();
        var second = m_Fx.Battle.Enemy();
        var outsider = m_Fx.Battle.Enemy();
        first.battleNo = 0;
        second.battleNo = 1;
        outsider.battleNo = 2;
        var views = new[] { first, second, outsider }.Select(e =>
        {
            var c = m_Fx.Make<BattleCharacterController>(BattleViewTemplates.SampleEnemy);
            var cell = BattleViewFixture.Cell("E" + e.battleNo);
            c.Setup(cell.grid3D, cell.grid2D, null, e);
            return c;
        }).ToArray();
        manager.activeChara = actor;
        // targetNo is an index into this list, so the outsider, which has a view but is not
        // listed, cannot be chosen by a tap.
        manager.targetList.AddRange(new[] { first, second });
        manager.ChangeState(BattleState.PLAYER);

        views[1].OnCharacterClick();
        Assert.Equal(1, manager.targetNo);
        Assert.True(m_Fx.Host.Log.ContainsText("[BattleCharacterController] OnCharacterClick::" + views[1].sceneObject.name));

        views[2].OnCharacterClick();
        Assert.Equal(1, manager.targetNo);

        // The first enemy is a listed target and not the current one, so only the changed battle
        // state can be why this tap leaves targetNo at 1.
        manager.ChangeState(BattleState.ACTIVE_WAIT);
        views[0].OnCharacterClick();
        Assert.Equal(1, manager.targetNo);
    }
}
