namespace Tavern.Content;

/// <summary>
/// The portraits of the "chara_bustup" bundle, named by the Bustup rows' file paths: a base picture with three
/// face overlays each. Only the ones the sample scripts show are authored.
/// </summary>
public static class BustupTemplates
{
    public static readonly string[] Names = { "bup01_verav", "bup02_jino" };

    private const int Faces = 3;
    public const string VozeName = "bup05_voze";
    public const int VozeFaces = 4;

    public static SceneSet AddTo(SceneSet set)
    {
        foreach (var name in Names) set.AddTemplate(name, () => Build(name, Faces));
        // Voze reacts to each dish with one of four faces
        set.AddTemplate(VozeName, () => Build(VozeName, VozeFaces));
        return set;
    }

    private static SceneObject Build(string name, int faces)
    {
        var root = SceneObject.CreateRect(name, null);
        root.rectTransform!.sizeDelta = new Vector2(420f, 640f);
        var bustup = root.AddComponent<CharaBustupController>();
        bustup.baseImage = root.AddComponent<Image>();
        bustup.baseImage.raycastTarget = false;
        for (int i = 1; i <= faces; i++)
        {
            var face = UiFactory.Rect("Face" + i, root, new Vector2(0f, 160f), new Vector2(160f, 160f)).AddComponent<Image>();
            face.raycastTarget = false;
            bustup.faceList.Add(face);
        }
        return root;
    }
}
