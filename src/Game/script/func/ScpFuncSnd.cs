/// <summary>The "snd" family: music and sound effects by table row, and the device's vibration.</summary>
public class ScpFuncSnd : ScpFuncBase
{
    public const string NoneDefineMessage = "None define snd type::";
    /// <summary>
    /// In seconds; shared by BGM and MAP_BGM_PLAY, which take no fade time from the script.
    /// </summary>
    public const float BGM_FADE_TIME = 0.5f;

    public ScpFuncSnd(ScpController controller) : base(controller) { }

    /// <summary>
    /// The uses of SoundManager.I! below rely on this test being made first; without sound the
    /// commands do nothing and the script goes on.
    /// </summary>
    private static bool HasSound => SoundManager.IsActive(true);

    private static ExcelDBController? Excel => GameSystem.IsActive(true) ? GameSystem.I!.excel : null;

    /// <summary>
    /// Each command starts or stops its sound and ends the line in the same pass, so the script
    /// does not wait for a fade or an effect to finish.
    /// </summary>
    public override int func(ScpCopyData data, int line)
    {
        var l = Begin(data, line, out _, out _);
        var sub = SubCommand(l);
        switch (sub)
        {
            case "BGM":
                PlayBGM(Read(l), BGM_FADE_TIME, 1f);
                break;
            case "BGM_FADE":
            {
                var name = Read(l);
                float seconds = ReadParamFloat(l);
                int volume = ReadParam(l);
                // Scripts give the volume in percent: 50 becomes 0.5. The f matters, since 50 /
                // 100 in whole numbers would be 0 and silence the music.
                PlayBGM(name, seconds, volume / 100f);
                break;
            }
            case "BGM_STOP":
            {
                // The time is read before sound is tested, so the token is consumed even when
                // there is nothing to stop.
                float seconds = ReadParamFloat(l);
                if (HasSound) SoundManager.I!.StopBGM(seconds);
                break;
            }
            case "MAP_BGM_PLAY":
                // The parameter is read only to move past it; its value has no effect on the
                // music.
                ReadParam(l);
                PlayMapBGM();
                break;
            case "SE":
            {
                var row = Excel?.GetDataSE(Read(l), true);
                int volume = ReadParam(l);
                // The effect plays only with a row, a label other than NONE and sound present. The
                // volume is in percent here too, so 80 plays at 0.8.
                if (row is not null && row.SELabel != SELabel.NONE && HasSound) SoundManager.I!.PlaySE((int)row.SELabel, 0f, volume / 100f);
                break;
            }
            case "SE_ALL_STOP":
            {
                float seconds = ReadParamFloat(l);
                if (HasSound) SoundManager.I!.StopAllSE(seconds);
                break;
            }
            case "VIBRATION":
            {
                // The duration is read before the player's vibration option is tested, so the line
                // is consumed the same way whether the option is on or off.
                int ms = ReadParam(l);
                if (GlobalParam.saveSystem.Vibration == eOptionParam_OnOff.On) CustomPlugin.Vibrate(ms);
                break;
            }
            default:
                return Unknown(l, NoneDefineMessage, sub);
        }
        End(l);
        return 0;
    }

    // a name without a row is logged by the table; the music then goes on as it was
    private static void PlayBGM(string name, float seconds, float volume)
    {
        var row = Excel?.GetDataBGM(name, true);
        if (row is null || row.BGMLabel == BGMLabel.NONE) return;
        if (HasSound) SoundManager.I!.PlayBGM((int)row.BGMLabel, seconds, volume);
    }

    /// <summary>
    /// Goes from the current map label to its scene row and from there to the music. With no map,
    /// no row or no music on the row, what is playing goes on unchanged. ScpFuncMap sets mapLabel
    /// as soon as it asks for a map change, so after its SET this finds the new map's music.
    /// </summary>
    private static void PlayMapBGM()
    {
        if (GlobalParam.mapLabel == MapSceneLabel.NONE) return;
        var scene = Excel?.GetData(GlobalParam.mapLabel);
        if (scene is null || scene.BGM == BGMLabel.NONE) return;
        // Same fade and full volume as the BGM command, so both ways of starting music sound
        // alike.
        if (HasSound) SoundManager.I!.PlayBGM((int)scene.BGM, BGM_FADE_TIME, 1f);
    }
}
