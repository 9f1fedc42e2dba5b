/*
 * Builds the two defeat dialogs and leaves them hidden. AddTo makes both under the canvas it is
 * given; each starts from Frame, which nests dialog, dimmed panel and window, then puts its
 * component on the dialog, fills the window and hands the component the parts it has to change
 * later. Buttons are bound straight to the component's methods, so the component must be added
 * before they are made.
 */
namespace Tavern.Content;

/// <summary>
/// The two questions after a defeat, in front of the battle screen, each on a dimmed plate that takes every
/// touch: the first with the jewel count and "Revive", "Retry" and "Title"; the second with the question, the
/// note shown when no jewels are involved, the jewel block (now and after paying) and "Yes" and "No".
/// </summary>
public static class BattleGameOverTemplates
{
    public const string FirstName = "BattleGameOverDialog1";
    public const string SecondName = "BattleGameOverDialog2";
    public const string NoJewelNote = "Progress since the battle began is not kept.";

    public static void AddTo(SceneObject canvas)
    {
        First(canvas);
        Second(canvas);
    }

    private static (SceneObject dialog, SceneObject panel, SceneObject window) Frame(string name, SceneObject canvas)
    {
        // The dialog and the panel both span the reference screen, so the plate covers everything
        // behind the 900 by 460 window. They are separate objects so that the panel can be
        // switched off while the dialog holding the component stays active.
        var dialog = UiFactory.Rect(name, canvas, Vector2.zero, FrameworkObjects.Reference);
        var panel = UiFactory.Rect("Panel", dialog, Vector2.zero, FrameworkObjects.Reference);
        panel.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var window = UiFactory.Rect("Window", panel, Vector2.zero, new Vector2(900f, 460f));
        window.AddComponent<Image>();
        return (dialog, panel, window);
    }

    private static void First(SceneObject canvas)
    {
        var (o, panel, window) = Frame(FirstName, canvas);
        var d = o.AddComponent<BattleGameOverDialog1>();
        d.hideObject = panel;
        UiFactory.Label("Message", window, new Vector2(0f, 150f), new Vector2(860f, 60f), GlobalText.GetText(SystemStringLabel.BATTLE_ANNOUNCE_GAMEOVER));
        UiFactory.Label("JewelLabel", window, new Vector2(-80f, 60f), new Vector2(200f, 50f), GlobalText.GetText(SystemStringLabel.ITEM_JEWEL));
        // The zero is only a starting text; the label is kept on the component so the count can be
        // written in.
        d.monyText = UiFactory.Label("Jewel", window, new Vector2(80f, 60f), new Vector2(160f, 50f), "0");
        var revive = UiFactory.Button("ReviveButton", window, new Vector2(-290f, -120f), d.OnJewel);
        revive.text = "Revive";
        // UiFactory.Button returns the caption, which is a child of the button, so the Button
        // component is found on the caption's parent.
        d.button1 = revive.transform.parent!.sceneObject.GetComponent<Button>();
        UiFactory.Button("RetryButton", window, new Vector2(0f, -120f), d.OnRestart).text = "Retry";
        UiFactory.Button("TitleButton", window, new Vector2(290f, -120f), d.OnTitle).text = "Title";
        // Turns off the hideObject, not the dialog itself.
        panel.SetActive(false);
    }

    private static void Second(SceneObject canvas)
    {
        var (o, panel, window) = Frame(SecondName, canvas);
        var d = o.AddComponent<BattleGameOverDialog2>();
        d.hideObject = panel;
        d.messageText1 = UiFactory.Label("Message", window, new Vector2(0f, 140f), new Vector2(860f, 80f), "");
        var note = UiFactory.Label("Note", window, new Vector2(0f, 50f), new Vector2(860f, 50f), NoJewelNote);
        note.color = Color.red;
        d.messageText2 = note;
        // Centred 10 units below the note, with heights of 60 and 50, so the two overlap and are
        // meant as alternatives. Both are built active here; the component gets the note as
        // messageText2 and this whole block as monyTop, which lets the label, both counts and the
        // arrow be switched together.
        var jewels = UiFactory.Rect("Jewels", window, new Vector2(0f, 40f), new Vector2(600f, 60f));
        UiFactory.Label("JewelLabel", jewels, new Vector2(-200f, 0f), new Vector2(180f, 50f), GlobalText.GetText(SystemStringLabel.ITEM_JEWEL));
        d.monyText1 = UiFactory.Label("Now", jewels, new Vector2(-30f, 0f), new Vector2(120f, 50f), "0");
        UiFactory.Label("Arrow", jewels, new Vector2(60f, 0f), new Vector2(60f, 50f), "→");
        d.monyText2 = UiFactory.Label("After", jewels, new Vector2(150f, 0f), new Vector2(120f, 50f), "0");
        d.monyTop = jewels;
        UiFactory.Button("YesButton", window, new Vector2(-170f, -130f), d.OnYes).text = GlobalText.GetText(SystemStringLabel.LABEL_YES);
        UiFactory.Button("NoButton", window, new Vector2(170f, -130f), d.OnNo).text = GlobalText.GetText(SystemStringLabel.LABEL_NO);
        panel.SetActive(false);
    }
}
