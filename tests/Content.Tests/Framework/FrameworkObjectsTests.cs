/*
 * Boots a host whose common scene holds the scene change, sound, dialog and joystick objects, each
 * made by its FrameworkObjects or DialogObjects builder. The dialogs and the joystick sit on
 * separate canvases, made with the orders 10 and 5. One test checks the layout and a quiet log,
 * the other opens the front dialog and looks for what a touch would meet.
 */
using Tavern.Content;

namespace Tavern.Content.Tests.Framework;

public class FrameworkObjectsTests : IDisposable
{
    private readonly TestHost m_Host;

    public FrameworkObjectsTests()
    {
        m_Host = TestHost.Boot(new SceneSet().AddScene("CommonSystem", _ =>
        {
            var system = new SceneObject("System");
            FrameworkObjects.SceneChange(system);
            FrameworkObjects.Sound(system);
            var canvas = FrameworkObjects.MakeCanvas("DialogCanvas", 10);
            DialogObjects.All(canvas);
            FrameworkObjects.Joystick(FrameworkObjects.MakeCanvas("StickCanvas", 5));
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        }), "CommonSystem");
        m_Host.Step();
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void EveryDrawnRectangleLiesOnTheReferenceScreenAndNothingIsLogged()
    {
        OnScreen.AssertEveryRectangle();
        Assert.DoesNotContain(m_Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheDialogsStartHiddenAndTheirButtonsAreTheFrontTargetOnceShown()
    {
        var dialog = FrontDialog_Controller.I!;
        // Asserted before Initialize, which is the call that shows the dialog.
        Assert.False(dialog.isEnable());
        dialog.Initialize("Quit?", false, null);
        var yes = m_Host.FindObject("DialogCanvas/FrontDialog_Controller/Panel/Window/YesButton");
        // The point is taken from the button's own path, so the check fails if the panel, or
        // anything else on top, takes the touch at that place.
        Assert.Same(yes, m_Host.HitAt(m_Host.ScreenPointOf(yes.GetPath())));
        dialog.OnNo();
    }
}
