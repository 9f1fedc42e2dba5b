namespace Tavern.Content;

/// <summary>The menu's save screen "SaveLoad" in its smallest form: a list of the ten slots, a line and Back.</summary>
public static class SaveLoadTemplate
{
    public const string TemplateName = "SaveLoad";

    public static SceneSet AddTo(SceneSet set)
    {
        set.AddTemplate(TemplateName, Build);
        return set;
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        // just above the bare menu's plate, which it covers
        var canvas = FrameworkObjects.MakeCanvas("SaveLoadCanvas", MenuTemplates.MenuOrder + 1, root.transform);
        canvas.AddComponent<Image>().color = new Color(0.08f, 0.06f, 0.04f, 1f);
        root.SetActive(false);
        var screen = root.AddComponent<MenuSaveLoad>();
        UiFactory.Label("Title", canvas, new Vector2(0f, 310f), new Vector2(600f, 60f), "Save / セーブ");
        for (int i = 0; i < GlobalDefine.SAVE_SLOT_MAX; i++)
        {
            int slot = i;
            var position = new Vector2(i < 5 ? -300f : 300f, 200f - 100f * (i % 5));
            var caption = UiFactory.Button("Slot" + (i + 1), canvas, position, () => screen.OnTapSlot(slot));
            caption.transform.parent!.sceneObject.rectTransform!.sizeDelta = new Vector2(520f, 80f);
            ((RectTransform)caption.transform).sizeDelta = new Vector2(520f, 80f);
            screen.slotText[i] = caption;
        }
        screen.messageText = UiFactory.Label("Message", canvas, new Vector2(0f, -290f), new Vector2(800f, 50f), "");
        UiFactory.Button("BackButton", canvas, new Vector2(520f, -310f), screen.OnCancel).text = "Back";
        screen.emptyText = "(empty)";
        screen.savedText = "Saved to slot {0}.";
        screen.failedText = "Slot {0} could not be saved.";
        root.SetActive(true);
        return root;
    }
}
