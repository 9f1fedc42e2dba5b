/// <summary>What the classes of these flows share; xunit runs the classes side by side.</summary>
public abstract class TitleFlowTestsBase : FlowTestBase
{
    protected const string Touch = MainRoad.TouchScreen;

    /// <summary>
    /// Leaves the run at the title stage with the touch screen not yet tapped, so a test decides
    /// itself what happens at the first touch.
    /// </summary>
    protected static void ToTheTitle(StartUpRun run) => MainRoad.On(run).To(MainRoadStage.Title);

    /// <summary>
    /// Reads activeInHierarchy, so buttons under an inactive parent count as not shown even when
    /// their own object is switched on.
    /// </summary>
    protected static bool ButtonsShown(StartUpRun run) => run.host.FindObject(MainRoad.TitleButtons).activeInHierarchy;

    protected static void NewGame(StartUpRun run) => MainRoad.On(run).To(MainRoadStage.Opening);
}

/// <summary>The title on the sample content: the terms consent with the publisher's libraries off, and the new game's jewels.</summary>
public class TitleFlowTests : TitleFlowTestsBase
{
    [Fact]
    public void WithTheLibrariesOffTheFirstTouchAsksTheTermsUntilYesAndAfterARestartNoMore()
    {
        // The first run is disposed at the end of this block, before the second one boots. The
        // second run can therefore skip the question only if the accepted version was kept outside
        // the running game.
        using (var run = Boot(switchesOn: SystemDefine.VORNA_LIB_DISABLE))
        {
            ToTheTitle(run);
            // Back before the touch: no handler is installed yet
            run.host.PressBack();
            // Two frames pass before the check, so a quit dialog that opened a frame after the
            // press would still be caught.
            run.Step(2);
            Assert.False(FrontDialog_Controller.I!.hideObject!.activeSelf);

            run.host.Tap(Touch);
            var eula = EulaManager.I!;
            Assert.True(eula.isActive);
            Assert.Equal("Terms, version EditorVersion", eula.versionText!.text);
            Assert.Equal("Do you accept the terms of use?", eula.mainText!.text);

            // No closes the window without letting the title go on: Back still opens no dialog,
            // and the next touch must ask again.
            run.host.Tap("TitleCanvas/EulaManager/Panel/Window/NoButton");
            Assert.False(eula.isActive);
            run.host.PressBack();
            run.Step(2);
            Assert.False(FrontDialog_Controller.I.hideObject!.activeSelf);

            run.host.Tap(Touch);
            Assert.True(eula.isActive);
            run.host.Tap("TitleCanvas/EulaManager/Panel/Window/YesButton");
            Assert.False(eula.isActive);
            // Yes stores the version string that the window displayed. After the restart the touch
            // finds it accepted, so the consent window stays shut and the buttons follow.
            Assert.Equal("EditorVersion", GlobalParam.saveSystem.eulaVersion);
            run.RunUntil(() => ButtonsShown(run), 60);

            // now Back asks whether to quit
            run.host.PressBack();
            run.Step(2);
            Assert.True(FrontDialog_Controller.I.hideObject!.activeSelf);
            run.host.AssertNoErrors();
        }

        using (var again = Boot(switchesOn: SystemDefine.VORNA_LIB_DISABLE))
        {
            ToTheTitle(again);
            again.host.Tap(Touch);
            Assert.False(EulaManager.I!.isActive);
            again.RunUntil(() => ButtonsShown(again), 60);
            again.host.AssertNoErrors();
        }
    }

    [Fact]
    public void WithTheLibrariesInUseTheTouchGoesStraightToTheButtons()
    {
        using var run = Boot();
        ToTheTitle(run);
        run.host.Tap(Touch);
        Assert.False(EulaManager.I!.isActive);
        run.RunUntil(() => ButtonsShown(run), 60);
        run.host.AssertNoErrors();
    }
}

/// <summary>The new game's jewels, granted once per installation.</summary>
public class NewGameJewelFlowTests : TitleFlowTestsBase
{
    /// <summary>
    /// Both runs play up to the opening and read the same balance. The first grant gives 100; a
    /// second grant on top of the kept balance would read 200, so 100 after the restart shows that
    /// the new game did not pay again.
    /// </summary>
    [Fact]
    public void OnlyTheFirstNewGameOfTheInstallationGrantsTheHundredJewels()
    {
        using (var run = Boot())
        {
            NewGame(run);
            Assert.Equal(100, Vorna_Billing.I!.GetPoint());
            run.host.AssertNoErrors();
        }
        using (var again = Boot())
        {
            NewGame(again);
            Assert.Equal(100, Vorna_Billing.I!.GetPoint());
            again.host.AssertNoErrors();
        }
    }
}
