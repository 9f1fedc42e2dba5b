namespace Tavern.Content;

/// <summary>
/// The status screen's bust-ups in the "chara_bustup" bundle, one per player row's bust-up name: a base picture and
/// four face overlays (face 0 is the base alone).
/// </summary>
public static class StatusBustupTemplates
{
    public static readonly string[] Names =
        { "bustup_lio", "bustup_mira", "bustup_bram", "bustup_sena", "bustup_toma", "bustup_ilse", "bustup_garo" };

    public const int Faces = 4;

    public static SceneSet AddTo(SceneSet set)
    {
        foreach (var name in Names) set.AddTemplate(name, () => Build(name));
        return set;
    }

    private static SceneObject Build(string name)
    {
        var root = SceneObject.CreateRect(name, null);
        root.rectTransform!.sizeDelta = new Vector2(320f, 480f);
        var bustup = root.AddComponent<CharaBustupController>();
        bustup.baseImage = root.AddComponent<Image>();
        bustup.baseImage.raycastTarget = false;
        bustup.baseImage.sprite = new Sprite(name, 320f, 480f);
        for (int i = 1; i <= Faces; i++)
        {
            var face = UiFactory.Rect("Face" + i, root, new Vector2(0f, 120f), new Vector2(120f, 120f)).AddComponent<Image>();
            face.raycastTarget = false;
            face.sprite = new Sprite(name + "_face" + i, 120f, 120f);
            bustup.faceList.Add(face);
        }
        return root;
    }
}
