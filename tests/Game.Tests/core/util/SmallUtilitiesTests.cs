/// <summary>
/// Checks several small helpers: VectorLerp movement, WrappingString markup, the MDebug log switch
/// and the component that switches off a finished particle effect. Most tests use the host booted
/// by the field initializer. The log test needs a build switch that is read from built-in
/// resources, so Switches ends that host and boots another one with the switch in place.
/// </summary>
public class SmallUtilitiesTests : IDisposable
{
    /// <summary>
    /// Not readonly because Switches replaces it; Dispose then ends whichever host is current.
    /// </summary>
    private TestHost m_Host = TestHost.Boot();

    public void Dispose() => m_Host.Dispose();

    /// <summary>A run of its own whose build switch MDEBUG_LOG_ON is as given.</summary>
    private void Switches(bool mdebug)
    {
        m_Host.Dispose();
        var list = new SystemDefineList();
        list.m_List.Add(new SystemDefineData(SystemDefine.MDEBUG_LOG_ON, mdebug, "", "", ""));
        var set = new BuiltInResourceSet();
        set.Register(SystemDefine.AssetName, () => list);
        // The new host must be stored in the field, because the test reads its log and Dispose has
        // to end it.
        m_Host = TestHost.Boot(null, new RunServices(), new RunSettings().Set(set));
    }

    [Fact]
    public void AMoverStepsInEqualPartsAndEndsExactlyAtItsEnd()
    {
        var move = new VectorLerp(Vector3.zero, new Vector3(10f, 0f, 0f), 1f);
        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            // Four steps of 0.3 add up to 1.2, more than the duration of 1, so the last one must
            // stop at 10 and not run on to 12.
            move.UpdatePosition(0.3f);
            seen.Add(move.GetPosition().x);
        }
        Assert.Equal(3f, seen[0], 4);
        Assert.Equal(6f, seen[1], 4);
        Assert.Equal(9f, seen[2], 4);
        Assert.Equal(10f, seen[3]);
        Assert.False(move.isActive());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AMoverStartedWithoutTimeIsInactiveAtItsStart(float time)
    {
        var move = new VectorLerp(new Vector3(1f, 2f, 3f), new Vector3(10f, 0f, 0f), time);
        Assert.False(move.isActive());
        // A later update must not move it either: with no time to travel, it stays at the start
        // and does not jump to the end.
        move.UpdatePosition(0.5f);
        Assert.Equal(new Vector3(1f, 2f, 3f), move.GetPosition());
    }

    [Fact]
    public void AMoverStoppedWhereItStands()
    {
        var move = new VectorLerp(Vector3.zero, new Vector3(0f, 4f, 0f), 2f);
        move.UpdatePosition(0.5f);
        // Without arguments this stops the movement but keeps the position: 0.5 of 2 seconds is a
        // quarter of the way, so y stays at 4 * 0.25 = 1.
        move.Initialize();
        move.UpdatePosition(0.5f);
        Assert.Equal(new Vector3(0f, 1f, 0f), move.GetPosition());
        Assert.False(move.isActive());
    }

    /// <summary>
    /// The wrapping calls run when the property is read, so a row already holds the finished text
    /// next to the expected one.
    /// </summary>
    public static TheoryData<string, string> Markups => new()
    {
        { WrappingString.Red("hot"), "<color=red>hot</color>" },
        { WrappingString.Green("ok"), "<color=green>ok</color>" },
        { WrappingString.Blue("save"), "<color=blue>save</color>" },
        { WrappingString.Scp("msg"), "<color=#00ffffff>msg</color>" },
        { WrappingString.Resource("load"), "<color=#ff00ffff>load</color>" },
        { WrappingString.Error("bad"), "<color=#ff8000ff>bad</color>" },
        { WrappingString.Medium("m"), "<size=11>m</size>" },
        { WrappingString.Small("s"), "<size=9>s</size>" },
        { WrappingString.Large("l"), "<size=16>l</size>" },
        { WrappingString.Bold("b"), "<b>b</b>" },
        { WrappingString.Italic("i"), "<i>i</i>" },
    };

    [Theory]
    [MemberData(nameof(Markups))]
    public void MarkupWrapsTheTextInTheToolkitsTags(string wrapped, string expected) => Assert.Equal(expected, wrapped);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DebugLinesSpeakOnlyWithTheSwitchAndErrorsAlways(bool on)
    {
        // Must come before the log calls, since it swaps the host whose log is checked below.
        Switches(on);
        MDebug.Log("[BattleCharacterController] OnCharacterClick::Hero", null);
        MDebug.Log_Scp("msg(CLOSE)");
        MDebug.LogError("broken", null);
        MDebug.LogException(new InvalidOperationException("thrown"));
        // No assert looks for this line; the call has to cope with a null exception and return.
        MDebug.LogException(true, null);

        Assert.Equal(on, m_Host.Log.Contains(LogLevel.Info, "[BattleCharacterController] OnCharacterClick::Hero"));
        Assert.Equal(on, m_Host.Log.Contains(LogLevel.Info, "<color=#00ffffff>msg(CLOSE)</color>"));
        Assert.True(m_Host.Log.Contains(LogLevel.Error, "broken"));
        Assert.True(m_Host.Log.Contains(LogLevel.Error, "thrown"));
    }

    [Fact]
    public void AParticleEffectsObjectSwitchesItselfOffWhenTheEffectHasFinishedAndAgainWhenReenabled()
    {
        var o = new SceneObject("Spark");
        o.SetActive(false);
        var particles = o.AddComponent<ParticleSystem>();
        particles.effect = new ParticleEffectAsset("spark", 0.5f);
        o.AddComponent<DisableParticle>();
        o.SetActive(true);
        // Ten frames are a third of the effect's 0.5 seconds, so the object must still be on;
        // after sixty more the effect is long over.
        m_Host.Step(10);
        Assert.True(o.activeSelf);
        m_Host.Step(60);
        Assert.False(o.activeSelf);

        o.SetActive(true);
        // Played again by hand after the object is switched on, so there is a second run whose end
        // can switch it off.
        particles.Play();
        m_Host.Step(70);
        Assert.False(o.activeSelf);
    }
}
