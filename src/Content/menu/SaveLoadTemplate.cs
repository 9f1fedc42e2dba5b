/*
 * Registers the save and load screen and builds it on demand. Build creates the main script first,
 * since the buttons are bound to its methods, then fills its fields with the choice, the slot
 * view, the question and the failure messages. SlotInfo makes the view of a single slot, with its
 * party rows, markers and action button. The root is inactive while this goes on and is switched
 * on at the end, so the scripts wake with their parts in place.
 */
namespace Tavern.Content;

/// <summary>
/// The menu's save and load screen "SaveLoad": the choice (Save, Load), the slot view (the slot's summary and party,
/// the arrows, the ten markers, the action button), the question over both, and Back.
/// </summary>
public static class SaveLoadTemplate
{
    public const string TemplateName = "SaveLoad";

    public static SceneSet AddTo(SceneSet set)
    {
        // Only the method is registered, so nothing is built yet. The returned set allows calls to
        // be chained.
        set.AddTemplate(TemplateName, Build);
        return set;
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        // just above the bare menu's plate, which it covers
        var canvas = FrameworkObjects.MakeCanvas("SaveLoadCanvas", MenuTemplates.MenuOrder + 1, root.transform);
        canvas.AddComponent<Image>().color = new Color(0.08f, 0.06f, 0.04f, 1f);
        // This has to come before the scripts are added; on an active root MenuSaveLoad would wake
        // while its fields are still empty.
        root.SetActive(false);
        var screen = root.AddComponent<MenuSaveLoad>();
        screen.hideCanvas = canvas.AddComponent<CanvasGroup>();
        screen.lineWindowText = UiFactory.Label("LineWindow", canvas, new Vector2(0f, 230f), new Vector2(900f, 50f), "");

        // The choice and the slot view are separate objects on the same canvas, so the screen can
        // swap them while the line of text above and Back stay.
        var choice = UiFactory.Rect("Choice", canvas, Vector2.zero, new Vector2(800f, 300f));
        UiFactory.Button("SaveButton", choice, new Vector2(-180f, 0f), screen.OnSaveStart).text = "Save";
        UiFactory.Button("LoadButton", choice, new Vector2(180f, 0f), screen.OnLoadStart).text = "Load";
        screen.saveLoadObject = choice;

        var slots = UiFactory.Rect("Slots", canvas, new Vector2(0f, -20f), new Vector2(1100f, 420f));
        // The arrows pass a step and not a slot number: -1 goes back and 1 goes forward. What
        // happens at the first and last slot is up to OnSlotChange.
        UiFactory.Button("PrevButton", slots, new Vector2(-470f, 0f), () => screen.OnSlotChange(-1)).text = "<";
        UiFactory.Button("NextButton", slots, new Vector2(470f, 0f), () => screen.OnSlotChange(1)).text = ">";
        foreach (var arrow in new[] { "PrevButton", "NextButton" })
        {
            // UiFactory.Button returns the caption, so the arrows are found again by name to give
            // them a 100 by 100 tap area. The names must match those used above, or the lookup
            // yields null and fails here.
            var rt = slots.transform.Find(arrow)!.sceneObject.rectTransform!;
            rt.sizeDelta = new Vector2(100f, 100f);
        }
        screen.slotInfo = SlotInfo(slots);
        screen.slotObject = slots;

        UiFactory.Button("BackButton", canvas, new Vector2(520f, -310f), screen.OnCancel).text = "Back";

        // the question covers the whole screen, so no tap reaches the arrows or the slot while it is open
        var dialog = UiFactory.Rect("Dialog", canvas, Vector2.zero, new Vector2(1280f, 720f));
        // The dialog is made after Back as well, so Back is covered too and Yes and No are what is
        // left to tap.
        dialog.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var window = UiFactory.Rect("Window", dialog, Vector2.zero, new Vector2(640f, 300f));
        window.AddComponent<Image>().color = new Color(0.2f, 0.16f, 0.1f, 1f);
        screen.dialogText = UiFactory.Label("Message", window, new Vector2(0f, 60f), new Vector2(600f, 100f), "");
        UiFactory.Button("YesButton", window, new Vector2(-150f, -80f), screen.OnDialogYes).text = "Yes";
        UiFactory.Button("NoButton", window, new Vector2(150f, -80f), screen.OnDialogNo).text = "No";
        screen.dialogObject = dialog;

        // Japanese comes first and English second, the same order as the label texts passed to
        // LanguageLabel.Make in the other templates.
        screen.saveFailedText = new[] { "セーブできませんでした。スロットは前のままです。", "The game could not be saved. The slot is as it was." };
        screen.loadFailedText = new[] { "このスロットは読み込めませんでした。", "This slot could not be loaded." };
        root.SetActive(true);
        return root;
    }

    private static MenuSaveLoadSlotInfo SlotInfo(SceneObject slots)
    {
        var panel = UiFactory.Rect("Info", slots, Vector2.zero, new Vector2(800f, 420f));
        panel.AddComponent<Image>().color = new Color(0.16f, 0.12f, 0.08f, 1f);
        var content = UiFactory.Rect("Content", panel, Vector2.zero, new Vector2(800f, 420f));
        var info = panel.AddComponent<MenuSaveLoadSlotInfo>();
        // The script is on the panel and hides the child "Content", so the panel's background
        // stays visible while a slot's details are hidden.
        info.hideObject = content;
        info.slotText = UiFactory.Label("Slot", content, new Vector2(-300f, 180f), new Vector2(180f, 40f), "");
        info.dayText = UiFactory.Label("Day", content, new Vector2(-60f, 180f), new Vector2(300f, 40f), "");
        info.posText = UiFactory.Label("Place", content, new Vector2(240f, 180f), new Vector2(280f, 40f), "");
        info.timeText = UiFactory.Label("Time", content, new Vector2(-240f, 130f), new Vector2(240f, 40f), "");
        info.rankText = UiFactory.Label("Rank", content, new Vector2(0f, 130f), new Vector2(160f, 40f), "");
        info.monyText = UiFactory.Label("Gold", content, new Vector2(220f, 130f), new Vector2(240f, 40f), "");
        var star = UiFactory.Rect("Star", content, new Vector2(360f, 130f), new Vector2(40f, 40f));
        star.AddComponent<Image>().color = new Color(1f, 0.85f, 0.2f, 1f);
        info.starImage = star;
        // The rows stand at y = 60, 0 and -60, with 10 between them. A fourth at -120 would run
        // into the markers at -130. The script's two arrays must hold at least PLAYER_NUM entries.
        for (int i = 0; i < SaveSlotHeader.PLAYER_NUM; i++)
        {
            var window = UiFactory.Rect("Chara" + (i + 1), content, new Vector2(0f, 60f - 60f * i), new Vector2(700f, 50f));
            info.charaWindow[i] = window;
            info.charaText[i] = UiFactory.Label("Text", window, Vector2.zero, new Vector2(700f, 50f), "");
        }
        // Index 0 is the plain marker and 1 the marked one; the markers share this array.
        var marks = new[] { new Sprite("slot_pos_off", 16f, 16f), new Sprite("slot_pos_on", 16f, 16f) };
        for (int i = 0; i < GlobalDefine.SAVE_SLOT_MAX; i++)
        {
            // Ten markers 40 apart run from x = -180 to 180 and so are centred. The object names
            // count from 1 but slotPosImage from 0, so "Pos1" is entry 0.
            var mark = UiFactory.Rect("Pos" + (i + 1), content, new Vector2(-180f + 40f * i, -130f), new Vector2(16f, 16f));
            mark.AddComponent<Image>().raycastTarget = false;
            var changer = mark.AddComponent<SpriteChanger>();
            changer.spriteList = marks;
            info.slotPosImage[i] = changer;
        }
        info.buttonText = UiFactory.Button("ActionButton", content, new Vector2(0f, -180f), () =>
        {
            // This method is not given the screen's script, so the tap looks it up when it
            // happens. If the check fails, the tap does nothing.
            if (MenuSaveLoad.IsActive(false)) MenuSaveLoad.I!.OnSaveLoad();
        });
        // The call above gave the caption, which changes with the action; the button itself is
        // fetched by name so that it can be controlled too.
        info.button = content.transform.Find("ActionButton")!.sceneObject.GetComponent<Button>();
        return info;
    }
}
