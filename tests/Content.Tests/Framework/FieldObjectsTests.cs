/*
 * Boots a host with a common scene made of only the field's objects and an event system, then
 * checks their start state, their layout and how they answer taps. The constructor boots and steps
 * one frame before each test, and Dispose ends the host. The tests reach the objects through the
 * static GlobalParam.objectSet, which the scene's build fills. Tests that need the interface
 * visible call ShowField first, because both roots start hidden.
 */
using Tavern.Content;

namespace Tavern.Content.Tests.Framework;

/// <summary>The field's objects of the common scene: hidden at first, on the screen once a field shows them.</summary>
public class FieldObjectsTests : IDisposable
{
    /// <summary>
    /// These are paths in the scene's object tree, used to find and tap the buttons; renaming an
    /// object on the way breaks the lookups.
    /// </summary>
    private const string Ui = "GameSystem/MapUITopObject";
    private const string Ring = Ui + "/MapCommandButtons/Body/Ring";
    private readonly TestHost m_Host;

    public FieldObjectsTests()
    {
        // the shipped build switches: the field's objects ask them (the debug button)
        var builtIn = new BuiltInResourceSet();
        // The switches go into the resource set before the boot, since the run settings hand that
        // set to the host.
        SystemDefineAsset.Register(builtIn);
        m_Host = TestHost.Boot(new SceneSet().AddScene("CommonSystem", _ =>
        {
            // Only the parts under test are built here; the event system is added so that taps and
            // hit tests can find their targets.
            FieldObjects.Build(new SceneObject("GameSystem"));
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        }), new RunServices { Prefs = new MemoryPreferences() }, new RunSettings().Set(builtIn), "CommonSystem");
        m_Host.Step();
    }

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// Read anew on each use, so it gives the objects of the host booted for the current test.
    /// </summary>
    private static GlobalParam.ObjectSet Set => GlobalParam.objectSet;

    // what a field's bring-up and the player's set-up do to the interface
    private void ShowField()
    {
        Set.mapTopObject!.SetActive(true);
        Set.mapUITopObject!.SetActive(true);
        MFunc.SetUIEnable(true);
        // A few frames pass so that what was just switched on has settled before a test measures
        // or taps it.
        m_Host.Step(3);
    }

    [Fact]
    public void BothRootsStartHiddenWithEveryReferenceFilledAndThePlayerReadyToWalk()
    {
        Assert.False(Set.mapTopObject!.activeSelf);
        Assert.False(Set.mapUITopObject!.activeSelf);
        Assert.All(new EngineObject?[] { Set.mapCursor, Set.fieldName, Set.fieldNameText, Set.menuFuncWindowPool, Set.miniMapObject, Set.worldCanvasObject },
            o => Assert.True(o.IsAlive()));
        // The name plate stays hidden by its own flag, not only through its hidden root, so
        // showing the root alone does not bring it up.
        Assert.False(Set.fieldName!.activeSelf);

        var player = Set.mapPlayerController!;
        Assert.Same(player, MapPlayerController.I);
        // The player is active in the hierarchy although both interface roots are hidden, so it
        // cannot be a child of either.
        Assert.True(player.sceneObject.activeInHierarchy);
        Assert.True(player.sceneObject.CompareTag(MapEventCollider.PLAYER_TAG));
        Assert.True(player.GetComponent<Collider>()!.isTrigger);
        Assert.NotNull(player.GetComponent<NavMeshAgent>());
        Assert.True(player.GetInit());
        // The animator's parameters are matched by name, so a controller that lacks one of these
        // strings fails here.
        foreach (var name in new[] { MapPlayerController.DIRECTION_X, MapPlayerController.IS_WALK, MapPlayerController.IS_SIT, MapPlayerController.IS_EVENT })
            Assert.Contains(player.animator!.runtimeAnimatorController!.parameters, p => p.name == name);
    }

    [Fact]
    public void EveryDrawnRectangleLiesOnTheReferenceScreenAndNothingIsLogged()
    {
        ShowField();
        // ShowField leaves the field name hidden, so it is switched on here to have its rectangle
        // checked in the shown state too.
        Set.fieldName!.SetActive(true);
        // The screen check skips a graphic that has no canvas; asserting the canvas first, hidden
        // graphics included, keeps one from slipping past it.
        Assert.All(Set.mapUITopObject!.GetComponentsInChildren<Graphic>(true), g => Assert.NotNull(g.canvas));
        OnScreen.AssertEveryRectangle();
        Assert.DoesNotContain(m_Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("OKButton")]
    [InlineData("CommandButton")]
    [InlineData("Ring/MenuButton")]
    [InlineData("Ring/SaveButton")]
    [InlineData("Ring/PadButton")]
    [InlineData("Ring/HealButton")]
    public void EachFieldButtonIsTheFrontTargetAtItsCentre(string button)
    {
        ShowField();
        string path = Ui + "/MapCommandButtons/Body/" + button;
        // The same object must come back, not just any hit: a graphic lying over the button's
        // centre would be returned in its place and fail the case.
        Assert.Same(m_Host.FindObject(path), m_Host.HitAt(m_Host.ScreenPointOf(path)));
    }

    [Fact]
    public void ThePadButtonSwitchesToTapsAndTheCommandButtonFoldsTheRingOnceItsAnimationEnds()
    {
        ShowField();
        Assert.False(Set.mapPlayerController!.m_FreezeFlag);
        m_Host.Tap(Ring + "/PadButton");
        // One tap on the pad button must both change the saved mode and put the joystick away.
        Assert.Equal(PAD_MODE.CHIP_TAP, GlobalParam.saveSystem.padMode);
        Assert.False(JoystickManager.I!.GetActive());

        Assert.True(GlobalParam.fieldRingButton);
        m_Host.Tap(Ui + "/MapCommandButtons/Body/CommandButton");
        // The flag flips with the tap itself, while the ring's transparency and the caption are
        // checked only after the animation has had time to end.
        Assert.False(GlobalParam.fieldRingButton);
        // the fold plays for a quarter second, then the ring goes clear and the first caption shows
        m_Host.Step(30);
        Assert.Equal(0f, m_Host.Find<CanvasGroup>(Ring).alpha);
        Assert.True(MapCommandButonController.I!.commandText1!.sceneObject.activeSelf);
        Assert.False(MapCommandButonController.I.commandText2!.sceneObject.activeSelf);
    }
}
