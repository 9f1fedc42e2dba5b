/// <summary>The "img" family: event pictures loaded by key and shown in the script's picture slots (numbered from 1).</summary>
public class ScpFuncImage : ScpFuncBase
{
    public const string NoneDefineMessage = "None define image type::";
    public const string ImageBundleName = "event_image";
    public const string ImageEditorPath = "Assets/AssetBundle/EventImage/";

    /// <summary>
    /// The controller passed to the base is reached as scp; its imageList and eventImage are the
    /// state the commands below share.
    /// </summary>
    public ScpFuncImage(ScpController controller) : base(controller) { }

    /// <summary>
    /// Each branch reads its arguments in the order the script writes them, so the order of the
    /// reads is the syntax of the command. Nothing here waits, so what Begin reports about the pass
    /// is discarded. Load, View and Slot log their own failures and the line still ends with 0.
    /// </summary>
    public override int func(ScpCopyData data, int line)
    {
        var l = Begin(data, line, out _, out _);
        var sub = SubCommand(l);
        switch (sub)
        {
            case "LOAD":
                Load(Read(l));
                break;
            case "VIEW":
            {
                var key = Read(l);
                int slot = ReadParam(l);
                // Declarators run left to right, so the x token must come before the y token.
                float x = ReadParamFloat(l), y = ReadParamFloat(l);
                View(key, slot, new Vector2(x, y));
                break;
            }
            case "HIDE":
            {
                // Only the slot is emptied. The sprite stays in scp.imageList, so a later VIEW of
                // the same key needs no second LOAD.
                var image = Slot(ReadParam(l));
                if (image.IsAlive())
                {
                    image!.sprite = null;
                    image.enabled = false;
                }
                break;
            }
            default:
                return Unknown(l, NoneDefineMessage, sub);
        }
        End(l);
        return 0;
    }

    /// <summary>
    /// The key leads to a table row, the row to a path for the current language, and the path to a
    /// sprite kept under the key. A key already held is refused and keeps its sprite, so the
    /// language is settled when the key is first loaded.
    /// </summary>
    private void Load(string key)
    {
        if (scp.imageList.ContainsKey(key))
        {
            Log.Error("[ScpFuncImage] " + key + " is loaded");
            return;
        }
        var excel = GameSystem.IsActive(true) ? GameSystem.I!.excel : null;
        var row = excel?.GetDataFig(key, true);
        if (row is null) return;
        var path = GlobalParam.language == Language.EN ? row.FilePath_en : row.FilePath_jp;
        // The path is used in two forms: for "a" the editor path is
        // "Assets/AssetBundle/EventImage/a.png", while the name in the bundle is plain "a".
        var sprites = GlobalParam.poolResourcesScp.Load2Sprites(ImageEditorPath + path + ".png", ImageBundleName, path);
        if (sprites is null || sprites.Length == 0)
        {
            Log.Error("[ScpFuncImage] no picture " + path + " for " + key);
            return;
        }
        scp.imageList[key] = sprites[0];
    }

    /// <summary>
    /// The slot is checked before the key, and both before anything is changed, so a failed VIEW
    /// leaves the slot showing what it did.
    /// </summary>
    private void View(string key, int slot, Vector2 position)
    {
        var image = Slot(slot);
        if (!image.IsAlive()) return;
        if (!scp.imageList.TryGetValue(key, out var sprite))
        {
            Log.Error("[ScpFuncImage] " + key + " is not loaded");
            return;
        }
        image!.sprite = sprite;
        image.enabled = true;
        // The native size is taken from the sprite, so the sprite has to be assigned first.
        image.SetNativeSize();
        image.rectTransform!.anchoredPosition = position;
    }

    /// <summary>The picture slot of a script's number; none (logged) outside the slots.</summary>
    private Image? Slot(int slot)
    {
        var slots = scp.eventImage;
        // The range is tested before the index is used. With 3 slots, 1 gives slots[0] and 3 gives
        // slots[2], while 0 and 4 are logged. A slot in range whose image is no longer alive is
        // treated the same way.
        if (slot >= 1 && slot <= slots.Length && slots[slot - 1].IsAlive()) return slots[slot - 1];
        Log.Error("[ScpFuncImage] no picture slot " + slot + " (slots 1 to " + slots.Length + ")");
        return null;
    }
}
