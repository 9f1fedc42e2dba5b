/*
 * Checks the fade, picture and sound commands by stepping a script frame by frame and reading the
 * managers, the cover, the picture slots and the sound objects. The constructor builds the
 * managers and the controller through the fixture, then the picture bundle, and fills the sound
 * tables last. Run plays its lines to the end of the script, while Hold stops at a tap wait,
 * because the end clears the pictures and the cover. The frame counts follow from the fixed frame
 * time: a timed command starts in one frame and its time begins to pass in the next.
 */
using Tavern.Content;
using static Tavern.Game.Tests.script.ScriptFixture;

namespace Tavern.Game.Tests.script;

/// <summary>
/// The screen fades, the colour cover, the event pictures and the sound commands of a script, on the controller as the
/// common scene builds it (cover and picture slots), with the scene change manager and the sound manager beside it.
/// Frames are 1/8 s, so fades of whole half seconds land on frames exactly.
/// </summary>
public sealed class ScpFuncPresentTests : IDisposable
{
    private const string End = "scp _ END";
    /// <summary>
    /// Also used to turn seconds into frames, so the host's frame time and the counts in the tests
    /// change together.
    /// </summary>
    private const float Frame = 0.125f;
    // the music channel's own volume under every track
    private const float Channel = SoundManager.cBGMDefaultVolume;

    private readonly ScriptFixture m_Fx;
    private readonly OpenBundles m_Bundles;

    public ScpFuncPresentTests()
    {
        // Sets up the managers before the controller and returns the controller, which the tests
        // then reach through m_Fx.Scp.
        m_Fx = new ScriptFixture(() =>
        {
            var system = new SceneObject("System");
            FrameworkObjects.SceneChange(system);
            FrameworkObjects.Sound(system);
            GlobalParam.objectSet.eventSystem = new SceneObject("EventSystem").AddComponent<EventSystem>();
            return ScriptObjects.Controller(system, FrameworkObjects.MakeCanvas("ScriptCanvas", 80));
        });
        m_Fx.Host.FrameTime = Frame;
        // The sheet, its first sprite and its second sprite all differ in size, so the size of a
        // slot tells which of them was shown.
        m_Bundles = new OpenBundles().Add("event_image",
            ("pic_jp", new SpriteSheet("pic_jp", 512, 256, new[] { new Sprite("pic_jp_0", 300, 200), new Sprite("pic_jp_1", 10, 10) })),
            ("pic_en", new SpriteSheet("pic_en", 512, 256, new[] { new Sprite("pic_en_0", 320, 160) })));
        m_Fx.Rules.Set<Fig>(FigLabel.Fig_001, r => { r.FilePath_jp = "pic_jp"; r.FilePath_en = "pic_en"; });
        // Comes last, as it needs the rules and the sound manager that the fixture has just made.
        SetUpSound();
    }

    public void Dispose()
    {
        // The bundles were opened after the fixture was made, so they are closed before it.
        m_Bundles.Dispose();
        m_Fx.Dispose();
    }

    private TestHost Host => m_Fx.Host;
    private ScpController Scp => m_Fx.Scp;
    private SceneChangeManager Scenes => SceneChangeManager.I!;
    private Image Cover => Scp.eventFadeImage!;
    /// <summary>
    /// Counts the lines through the whole script and not within a block: with two blocks of one
    /// line each, Line(1) is the second block's.
    /// </summary>
    private ScpLineData Line(int i) => Scp.activeData!.line[i];

    private void Run(params string[] lines)
    {
        m_Fx.Start(Script(lines.Select(l => B(l)).Append(B(End)).ToArray()));
        // One frame for each line that ends at once and one for END. Longer commands need more
        // steps from the caller.
        Host.Step(lines.Length + 1);
    }

    /// <summary>Runs the lines and stops at a tap wait after them, so what they show is still up.</summary>
    private void Hold(params string[] lines)
    {
        m_Fx.Start(Script(lines.Select(l => B(l)).Append(B("wit _ TAP")).Append(B(End)).ToArray()));
        // No frame is added for the wait, so the caller sees the state right after the last line's
        // own frame.
        Host.Step(lines.Length);
    }

    // ---- screen fades

    [Fact]
    public void A_fade_out_of_500_ms_covers_the_screen_in_half_a_second_and_holds_its_line_until_the_fade_has_ended()
    {
        // Clears the screen at once, so the fade-out below starts from a range of 0, where 1 is
        // fully covered.
        Scenes.StartFadeIn(0f, Color.black, 0, SceneChangeManager.eFadeType.Alpha);
        Host.RunUntil(() => !Scenes.isFade, 5);
        Assert.Equal(0f, Scenes.m_Fade!.m_Range);
        m_Fx.Start(Script(B("dsp _ FADE_OUT 500 0 0 0"), B(End)));
        var ranges = new List<float>();
        var states = new List<eScpLineState>();
        for (int i = 0; i < 7; i++)
        {
            Host.Step();
            ranges.Add(Scenes.m_Fade!.m_Range);
            states.Add(Line(0).state);
        }
        // a quarter of the way each 1/8 s: covered at 0.5 s; the manager is idle two frames after, the line ends the frame after that
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f, 1f, 1f, 1f }, ranges);
        Assert.Equal(Enumerable.Repeat(eScpLineState.check, 6).Append(eScpLineState.end), states);
        Assert.Equal(Color.black, Scenes.m_FadeColor);
        Assert.Empty(m_Fx.Calls);
        // END is a block of its own and runs in the frame after the fade's line has ended.
        Host.Step();
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }

    [Theory]
    // the last column: how much of the screen is covered once the line has ended
    [InlineData("FADE_OUT 250 255 51 0", 1f, 0.2f, 0f, 0.25f, 1f)]
    [InlineData("FADE_IN 1000 0 102 255", 0f, 0.4f, 1f, 1f, 0f)]
    [InlineData("FADE_OUT 0 255 255 255", 1f, 1f, 1f, 0f, 1f)]
    public void A_screen_fade_takes_its_time_in_ms_and_its_colour_in_parts_of_255(string command, float r, float g, float b, float seconds, float covered)
    {
        m_Fx.Start(Script(B("dsp _ " + command), B(End)));
        // One frame is enough to read the request: 250 ms arrives as 0.25 s, and the colour parts
        // 51 and 102 as 0.2 and 0.4.
        Host.Step();
        Assert.Equal(new Color(r, g, b, 1f), Scenes.m_FadeColor);
        Assert.Equal(seconds, Scenes.m_FadeTime);
        Assert.Equal(SceneChangeManager.eFadeType.Alpha, Scenes.m_FadeType);
        Assert.Equal(0, Scenes.m_FadeTextureNo);
        // Forty frames are five seconds, well over the longest fade here, so reaching the limit
        // means the line never ended.
        Host.RunUntil(() => m_Fx.Calls.Count == 1, 40);
        Assert.Equal(covered, Scenes.m_Fade!.m_Range);
    }

    // ---- the colour cover

    [Fact]
    public void The_cover_is_clear_and_lets_touches_through_until_a_script_uses_it()
    {
        Assert.Equal(0f, Cover.color.a);
        // A cover that is clear but still a raycast target would swallow the player's touches, so
        // colour and flag are checked apart.
        Assert.False(Cover.raycastTarget);
        Assert.Equal(ScriptObjects.EventImageSlots, Scp.eventImage.Length);
        Assert.All(Scp.eventImage, i => Assert.False(i.enabled));
    }

    [Fact]
    public void An_event_fade_out_shows_the_cover_at_once_and_ends_after_a_second_and_a_fade_in_then_clears_it_over_a_second()
    {
        // The fade-out and the fade-in carry the same colour, so only the alpha tells the two
        // phases apart.
        m_Fx.Start(Script(B("dsp _ EVENT_FADE_OUT 1000 255 0 51"), B("dsp _ EVENT_FADE_IN 1000 255 0 51"), B(End)));
        Host.Step();
        Assert.Equal(new Color(1f, 0f, 0.2f, 1f), Cover.color);
        Assert.True(Cover.raycastTarget);
        // eight frames of 1/8 s after the first: the line ends in frame 9
        Host.Step(7);
        Assert.Equal(eScpLineState.check, Line(0).state);
        // The alpha does not climb during a fade-out: it is full from the first frame, and the
        // second only keeps the line waiting.
        Assert.Equal(1f, Cover.color.a);
        Host.Step();
        Assert.Equal(eScpLineState.end, Line(0).state);

        Host.Step();   // frame 10: the fade-in starts from the full cover
        Assert.Equal(1f, Cover.color.a);
        Host.Step(4);  // half a second later
        Assert.Equal(0.5f, Cover.color.a);
        Assert.Equal(new Color(1f, 0f, 0.2f, 0.5f), Cover.color);
        // Frame 17, seven of the eight steps done, with an alpha of 0.125 left. Frame 18 takes the
        // last step and ends the line.
        Host.Step(3);
        Assert.Equal(eScpLineState.check, Line(1).state);
        Host.Step();
        Assert.Equal(0f, Cover.color.a);
        Assert.Equal(eScpLineState.end, Line(1).state);
        Assert.True(Cover.raycastTarget);   // it still blocks until the script ends
        Host.Step();
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
        Assert.False(Cover.raycastTarget);
        Assert.Equal(0f, Cover.color.a);
    }

    /// <summary>
    /// With 500 ms a step takes 0.125 / 0.5, a quarter, which leaves 0.75. The four steps follow
    /// the starting frame, so the line ends in frame 5. For 2000 ms it is 1/16 a step and 16 + 1
    /// frames.
    /// </summary>
    [Theory]
    // 1/8 s frames: the cover's alpha after the first step and the frame its line ends in
    [InlineData("EVENT_FADE_IN 500 0 0 0", 0.75f, 5)]
    [InlineData("EVENT_FADE_IN 250 0 0 0", 0.5f, 3)]
    [InlineData("EVENT_FADE_IN 2000 0 0 0", 0.9375f, 17)]
    public void An_event_fade_in_clears_the_cover_over_its_own_time(string command, float afterOneStep, int endFrame)
    {
        m_Fx.Start(Script(B("dsp _ " + command), B(End)));
        Host.Step(2);
        Assert.Equal(afterOneStep, Cover.color.a, 4);
        // Two frames have passed, so this stops one short of the end. For the 250 ms row it steps
        // none, as frame 2 is already the last before the end.
        Host.Step(endFrame - 3);
        Assert.Equal(eScpLineState.check, Line(0).state);
        Host.Step();
        Assert.Equal(eScpLineState.end, Line(0).state);
        Assert.Equal(0f, Cover.color.a);
    }

    /// <summary>
    /// Even without any time to wait, the first frame only starts the fade and the second ends it,
    /// so a fade costs two frames at the least.
    /// </summary>
    [Theory]
    [InlineData("EVENT_FADE_OUT", 1f)]
    [InlineData("EVENT_FADE_IN", 0f)]
    public void An_event_fade_of_0_ms_ends_on_the_next_frame_at_its_end_alpha(string sub, float alpha)
    {
        m_Fx.Start(Script(B("dsp _ " + sub + " 0 0 0 0"), B(End)));
        Host.Step();
        Assert.Equal(eScpLineState.check, Line(0).state);
        Host.Step();
        Assert.Equal(eScpLineState.end, Line(0).state);
        Assert.Equal(alpha, Cover.color.a);
    }

    [Fact]
    public void Two_event_fades_side_by_side_in_one_block_share_one_clock_that_moves_once_a_frame()
    {
        // If each of the two lines moved the shared clock, the cover would lose a quarter a frame
        // and be clear in frame 5 instead of frame 9.
        const string fade = "dsp _ EVENT_FADE_IN 1000 0 0 0";
        m_Fx.Start(Script(B(fade, fade), B(End)));
        var alphas = new List<float>();
        var states = new List<(eScpLineState, eScpLineState)>();
        for (int i = 0; i < 9; i++)
        {
            Host.Step();
            alphas.Add(Cover.color.a);
            states.Add((Line(0).state, Line(1).state));
        }
        // both start in frame 1 (the second restarts the first); then an eighth of a second a frame, not two eighths
        Assert.Equal(new[] { 1f, 0.875f, 0.75f, 0.625f, 0.5f, 0.375f, 0.25f, 0.125f, 0f }, alphas);
        Assert.Equal(Enumerable.Repeat((eScpLineState.check, eScpLineState.check), 8).Append((eScpLineState.end, eScpLineState.end)), states);
        Assert.Empty(m_Fx.Calls);
        Host.Step();
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }

    // ---- pictures

    [Theory]
    [InlineData(Language.JP, "pic_jp_0", 300f, 200f)]
    [InlineData(Language.EN, "pic_en_0", 320f, 160f)]
    public void A_picture_is_loaded_in_the_players_language_and_shown_in_slot_1_at_its_own_size_and_place(Language language, string sprite, float w, float h)
    {
        // Set before the script starts, because the row has one file for each language and LOAD
        // picks between them.
        GlobalParam.language = language;
        Hold("img _ LOAD Fig_001", "img _ VIEW Fig_001 1 120 -40");
        // Scripts count the slots from 1 and the array from 0, so slot 1 is index 0.
        var slot = Scp.eventImage[0];
        Assert.Equal(sprite, slot.sprite!.name);
        Assert.True(slot.enabled);
        // The size is that of the first sprite, 300 by 200 for JP, and not the 512 by 256 of the
        // sheet it was cut from.
        Assert.Equal(new Vector2(w, h), slot.rectTransform!.sizeDelta);
        Assert.Equal(new Vector2(120f, -40f), slot.rectTransform.anchoredPosition);
        Assert.False(Scp.eventImage[1].enabled);
    }

    [Fact]
    public void Loading_a_key_twice_logs_it_and_keeps_the_first_picture()
    {
        GlobalParam.language = Language.JP;
        // The VIEW after the refused LOAD shows that the error does not spoil the picture already
        // held under the key.
        Hold("img _ LOAD Fig_001", "img _ LOAD Fig_001", "img _ VIEW Fig_001 2 0 0");
        Assert.Contains("[ScpFuncImage] Fig_001 is loaded", m_Fx.Errors);
        Assert.Equal("pic_jp_0", Scp.imageList["Fig_001"].name);
        Assert.Equal("pic_jp_0", Scp.eventImage[1].sprite!.name);
    }

    [Fact]
    public void Hide_empties_and_disables_the_slot_and_the_end_of_the_script_clears_every_picture()
    {
        // One picture stands in two slots at once. HIDE takes a slot number and not a key, so it
        // must empty slot 1 alone and leave slot 3 for the end of the script.
        m_Fx.Start(Script(B("img _ LOAD Fig_001"), B("img _ VIEW Fig_001 1 0 0"), B("img _ VIEW Fig_001 3 0 0"), B("img _ HIDE 1"), B(End)));
        Host.Step(4);
        Assert.Null(Scp.eventImage[0].sprite);
        Assert.False(Scp.eventImage[0].enabled);
        Assert.True(Scp.eventImage[2].enabled);
        // The fifth frame runs END, which has to clear a slot that no HIDE has touched as well as
        // the loaded pictures.
        Host.Step();
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
        Assert.All(Scp.eventImage, i => Assert.False(i.enabled));
        Assert.Null(Scp.eventImage[2].sprite);
        Assert.Empty(Scp.imageList);
    }

    /// <summary>
    /// 0 and 4 lie just outside the three slots on either side. HIDE is checked against the same
    /// range as VIEW.
    /// </summary>
    [Theory]
    [InlineData("img _ VIEW Fig_001 4 0 0", "[ScpFuncImage] no picture slot 4 (slots 1 to 3)")]
    [InlineData("img _ VIEW Fig_001 0 0 0", "[ScpFuncImage] no picture slot 0 (slots 1 to 3)")]
    [InlineData("img _ VIEW Fig_002 1 0 0", "[ScpFuncImage] Fig_002 is not loaded")]
    [InlineData("img _ HIDE 9", "[ScpFuncImage] no picture slot 9 (slots 1 to 3)")]
    public void A_slot_outside_the_slots_or_a_key_not_loaded_is_logged_and_shows_nothing(string line, string message)
    {
        // Fig_001 is loaded first, so in the rows with a bad slot the slot number is the only
        // thing that can be wrong.
        Hold("img _ LOAD Fig_001", line);
        Assert.Contains(message, m_Fx.Errors);
        Assert.All(Scp.eventImage, i => Assert.False(i.enabled));
        // A refused command still ends its line. Otherwise the script would hang on a typing
        // mistake.
        Assert.Equal(eScpLineState.end, Line(1).state);
    }

    [Fact]
    public void A_key_without_a_row_is_logged_by_the_table_and_loads_nothing()
    {
        Run("img _ LOAD Fig_NOWHERE");
        Assert.Contains("Fig_DB[Fig_NOWHERE] is Unknown", m_Fx.Errors);
        Assert.Empty(Scp.imageList);
    }

    // ---- unknown words

    [Theory]
    [InlineData("dsp", "None define type::SPIN")]
    [InlineData("img", "None define image type::SPIN")]
    [InlineData("eft", "None define chara type::SPIN")]
    [InlineData("snd", "None define snd type::SPIN")]
    public void A_word_the_family_does_not_have_is_logged_and_ends_its_line(string family, string message)
    {
        // The messages are compared whole and their wording differs from family to family, so a
        // change to one of them has to be made here too.
        Run(family + " _ SPIN 1 2");
        Assert.Contains(message, m_Fx.Errors);
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }

    // ---- sound

    private const float TitleVolume = 0.8f;
    /// <summary>
    /// The rows have different volumes, so sound that was started from the wrong row shows up in
    /// the volume checks.
    /// </summary>
    private const float VillageVolume = 0.5f;
    private const float ChimeVolume = 0.6f;

    /// <summary>
    /// Fills the rows and the clip pools first and builds the sound system from them last. The last
    /// part of each path is the name of its clip in the pool.
    /// </summary>
    private void SetUpSound()
    {
        m_Fx.Rules.Set<BGM>(BGMLabel.BGM_TITLE, r => { r.FilePath = "Sound/BGM/bgm_a"; r.Volume = TitleVolume; });
        m_Fx.Rules.Set<BGM>(BGMLabel.BGM_VILLAGE, r => { r.FilePath = "Sound/BGM/bgm_b"; r.Volume = VillageVolume; });
        m_Fx.Rules.Set<SE>(SELabel.SE_SYSTEM_001, r => { r.FilePath = "Sound/SE/se_a"; r.Volume = ChimeVolume; });
        m_Fx.Rules.Set<SE>(SELabel.SE_SYSTEM_002, r => { r.FilePath = "Sound/SE/se_b"; r.Volume = 1f; });
        m_Fx.Rules.Set<MapScene>(MapSceneLabel.VILLAGE_01, r => r.BGM = BGMLabel.BGM_VILLAGE);
        // A map that has a row but no music, to be told apart from the case of no map at all.
        m_Fx.Rules.Set<MapScene>(MapSceneLabel.VILLAGE_02, r => r.BGM = BGMLabel.NONE);
        // The music clips last 60 s, far longer than the 40 frames, or 5 s, that the longest test
        // waits, so no track runs out by itself.
        GlobalParam.poolResourcesBGM.m_PoolInfoList.Add(new PoolList(new List<PoolInfo>
        {
            new("bgm_a", true, false, new AudioClip("bgm_a", 60f)),
            new("bgm_b", true, false, new AudioClip("bgm_b", 60f)),
        }) { AssetBundleName = "sound" });
        GlobalParam.poolResourcesSE.m_PoolInfoList.Add(new PoolList(new List<PoolInfo>
        {
            new("se_a", true, false, new AudioClip("se_a", 5f)),
            new("se_b", true, false, new AudioClip("se_b", 5f)),
        }) { AssetBundleName = "sound" });
        var build = Host.Find<SoundInitializer>("System/SoundManager").InitSystemWait(GameSystem.I!.excel);
        // Runs the coroutine to its end on the spot. What it yields is ignored and no frame
        // passes, so the sound is ready before the first script.
        while (build.MoveNext()) { }
    }

    /// <summary>
    /// Passing false leaves out inactive objects, and the filter then drops those that are active
    /// but silent.
    /// </summary>
    private static IEnumerable<SoundObject> Playing() => SoundManager.I!.SoundRoot!.GetComponentsInChildren<SoundObject>(false)
        .Where(p => p.IsPlaying());

    /// <summary>
    /// Music and effects number their rows in separate enums, so one id can mean a row of each. The
    /// object's name decides which it is. Single also fails if the same track plays twice.
    /// </summary>
    private static SoundObject Music(BGMLabel row) => Playing().Single(p => p.SoundInfo!.SoundID == (int)row && p.sceneObject.name.StartsWith("BGMClip_"));

    private static SoundObject Effect(SELabel row) => Playing().Single(p => p.SoundInfo!.SoundID == (int)row && !p.sceneObject.name.StartsWith("BGMClip_"));

    /// <summary>
    /// The target volume is channel times row times percent, so 50 halves it. The fade is kept as a
    /// speed, the reciprocal of its seconds: 2 s gives 0.5.
    /// </summary>
    [Theory]
    // a plain BGM fades in over half a second at the row's volume
    [InlineData("snd _ BGM BGM_TITLE", BGMLabel.BGM_TITLE, 0.5f, Channel * TitleVolume)]
    [InlineData("snd _ BGM_FADE BGM_VILLAGE 2.0 50", BGMLabel.BGM_VILLAGE, 2f, Channel * VillageVolume * 0.5f)]
    [InlineData("snd _ BGM_FADE BGM_TITLE 0.25 100", BGMLabel.BGM_TITLE, 0.25f, Channel * TitleVolume)]
    public void Music_starts_by_row_with_its_fade_and_volume(string line, BGMLabel row, float fade, float volume)
    {
        Run(line);
        var music = Music(row);
        Assert.Equal(1f / fade, music.m_FadeSpeedRate);
        Assert.Equal(volume, music.m_FadeEndVolume, 5);
        // The frames of the fade and two more: for 2 s that is 16 + 2. By then the source itself
        // must have reached the volume that was only a target above.
        Host.Step((int)(fade / Frame) + 2);
        Assert.Equal(volume, music.Source!.volume, 5);
        Assert.Equal((int)row, SoundManager.I!.GetPlayBGMID());
    }

    [Fact]
    public void Music_stops_over_the_given_seconds()
    {
        Run("snd _ BGM_FADE BGM_TITLE 0 100");
        // Fetched while it plays and kept, so that its fade can be read after the stop command.
        var music = Music(BGMLabel.BGM_TITLE);
        Run("snd _ BGM_STOP 1.5");
        Assert.True(music.IsFadeOut);
        Assert.True(music.m_FadeEndStop);
        Assert.Equal(1f / 1.5f, music.m_FadeSpeedRate);
        // Longer than the 1.5 s of the fade, so the music must have stopped and not just become
        // quiet.
        Host.Step(14);   // 1.75 s
        Assert.False(SoundManager.I!.IsPlayBGM());
    }

    [Fact]
    public void A_sound_effect_plays_by_row_at_its_volume_and_all_stop_over_the_given_seconds()
    {
        Run("snd _ SE SE_SYSTEM_001 50", "snd _ SE SE_SYSTEM_002 100");
        var chime = Effect(SELabel.SE_SYSTEM_001);
        var other = Effect(SELabel.SE_SYSTEM_002);
        // 0.6 times 50 percent. Unlike music, an effect has no channel volume as a further factor.
        Assert.Equal(ChimeVolume * 0.5f, chime.Source!.volume, 5);
        Assert.Equal(1f, other.Source!.volume, 5);

        // Hold and not Run: the extra frame of Run would finish this short fade before its flags
        // could be read.
        Hold("snd _ SE_ALL_STOP 0.25");
        Assert.All(new[] { chime, other }, p =>
        {
            Assert.True(p.IsFadeOut);
            Assert.True(p.m_FadeEndStop);
            // One over 0.25 s.
            Assert.Equal(4f, p.m_FadeSpeedRate);
        });
        // a quarter second of 1/8 s frames, the first of them the command's own
        Host.Step();
        Assert.Empty(Playing());
    }

    [Theory]
    [InlineData(MapSceneLabel.VILLAGE_01, BGMLabel.BGM_VILLAGE)]
    // a map without music, or no map, leaves the music that plays
    [InlineData(MapSceneLabel.VILLAGE_02, BGMLabel.BGM_TITLE)]
    [InlineData(MapSceneLabel.NONE, BGMLabel.BGM_TITLE)]
    public void The_maps_music_plays_only_where_the_map_has_music(MapSceneLabel map, BGMLabel playing)
    {
        // Starts another track first, so that both a change of music and the lack of one can be
        // seen.
        Run("snd _ BGM_FADE BGM_TITLE 0 100");
        // The command itself names no map. It goes by this label, which therefore has to be set
        // before the second script runs.
        GlobalParam.mapLabel = map;
        Run("snd _ MAP_BGM_PLAY 0");
        // Five seconds, enough for any change of track to be over before the id is read.
        Host.Step(40);
        Assert.Equal((int)playing, SoundManager.I!.GetPlayBGMID());
    }

    [Fact]
    public void A_music_name_without_a_row_is_logged_by_the_table_and_the_music_goes_on()
    {
        Run("snd _ BGM_FADE BGM_TITLE 0 100");
        Run("snd _ BGM BGM_NOWHERE", "snd _ SE SE_NOWHERE 100");
        // Ten frames are 1.25 s, more than the half second a plain BGM takes to fade in, so a
        // track started by mistake would have taken over by now.
        Host.Step(10);
        Assert.Contains("BGM_DB[BGM_NOWHERE] is Unknown", m_Fx.Errors);
        Assert.Contains("SE_DB[SE_NOWHERE] is Unknown", m_Fx.Errors);
        Assert.Equal((int)BGMLabel.BGM_TITLE, SoundManager.I!.GetPlayBGMID());
        // Whatever is not named as music counts as an effect, so this shows that the unknown SE
        // started nothing.
        Assert.DoesNotContain(Playing(), p => !p.sceneObject.name.StartsWith("BGMClip_"));
    }

    [Theory]
    [InlineData(eOptionParam_OnOff.On, new long[] { 300 })]
    [InlineData(eOptionParam_OnOff.Off, new long[0])]
    public void Vibration_reaches_the_device_only_while_the_option_is_on(eOptionParam_OnOff option, long[] expected)
    {
        // Must be in place before the script runs, since the vibration goes to the device through
        // this service, and the device keeps the list read below.
        Host.Services.Android = new AndroidStandIn(m_Fx.Rules.Device, 34);
        GlobalParam.saveSystem.Vibration = option;
        Run("snd _ VIBRATION 300");
        // The time is passed on unchanged, 300 in and 300 out. With the option off the device gets
        // no call at all, rather than one of length 0, and the script ends just the same.
        Assert.Equal(expected, m_Fx.Rules.Device.Vibrations);
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }
}
