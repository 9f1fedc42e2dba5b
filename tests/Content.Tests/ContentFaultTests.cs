/*
 * Gives the content build broken sources and checks that it refuses them with a
 * ContentSourceException that tells which file is at fault and why. Each case starts from the
 * fixture's sources, damages one or more files and builds. The Faults table feeds the main theory,
 * while two further tests cover bytes that are not text and the gathering of several faults in one
 * run. Files are named by their path below the source root, with forward slashes, both when a case
 * writes them and when a fault reports them.
 */
namespace Tavern.ContentBuild.Tests;

public class ContentFaultTests : IDisposable
{
    /// <summary>
    /// Made anew for each case, since xUnit creates an instance of the class per case, so damage
    /// done to the sources does not add up.
    /// </summary>
    private readonly SourceFixture m_Sources = new();

    public void Dispose() => m_Sources.Dispose();

    /// <summary>
    /// Serves both as the file to write and as the file that the fault must name, so its spelling
    /// has to match the build's own.
    /// </summary>
    private const string Alpha = "bundles/alpha.json";

    /// <summary>
    /// With two dollar signs only doubled braces are filled in and single ones are plain text. The
    /// asset { "name": "a" } therefore gives { "assets": [ { "name": "a" } ] }, a bundle source
    /// with one asset and no scenes.
    /// </summary>
    private static string OneAsset(string asset) => $$"""{ "assets": [ {{asset}} ] }""";

    /// <summary>File to write (null text deletes it), the text, the file the fault must name, and a part of the fault.</summary>
    public static TheoryData<string, string?, string, string> Faults => new()
    {
        { "content.json", null, "content.json", "the file is missing" },
        { "content.json", "{ \"version\": 5, ", "content.json", "not valid JSON at line 1" },
        { "content.json", """{ "version": 0, "bundles": ["alpha", "beta", "gamma"] }""", "content.json", "\"version\" must be a positive whole number" },
        { "content.json", """{ "version": 5, "bundles": "alpha" }""", "content.json", "\"bundles\" must be an array" },
        { "content.json", """{ "version": 5, "bundles": ["alpha", "beta", "gamma", "Delta"] }""", "content.json", "\"Delta\" must be lower case" },
        { "content.json", """{ "version": 5, "bundles": ["alpha", "beta", "gamma", "alpha"] }""", "content.json", "\"alpha\" is listed twice" },
        { "content.json", """{ "version": 5, "bundles": ["alpha", "beta", "gamma", "delta\n"] }""", "content.json", "\"delta\\n\" must be lower case" },
        { "content.json", """{ "version": 5, "bundles": ["alpha", "beta", "gamma", "ghost"] }""", "bundles/ghost.json", "the file is missing" },
        { "content.json", """{ "version": 5, "bundles": ["alpha", "beta"] }""", "bundles/gamma.json", "not listed in content.json" },
        { "content.json", """{ "version": 5, "bundle": [] }""", "content.json", "unknown key \"bundle\"" },
        { Alpha, "[]", Alpha, "expected a JSON object" },
        { Alpha, """{ "asset": [] }""", Alpha, "unknown key \"asset\"" },
        { Alpha, """{ "scenes": ["Scenes/Alpha"] }""", Alpha, "must end in a scene name and \".scene\"" },
        { Alpha, """{ "scenes": ["Scenes/Gamma.scene"] }""", "bundles/gamma.json", "the scene \"Gamma\" is already in the bundle \"alpha\"" },
        { Alpha, OneAsset("""{ "kind": "sprite", "value": {} }"""), Alpha, "asset 0: \"name\" is missing" },
        { Alpha, """{ "assets": [ { "name": "a", "kind": "template" }, { "name": "a", "kind": "template" } ] }""", Alpha, "asset \"a\" is listed twice" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "sound", "value": {} }"""), Alpha, "asset \"a\": unknown kind \"sound\"" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "template", "builder": "" }"""), Alpha, "\"builder\" must name a registered builder" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "template", "value": {} }"""), Alpha, "asset \"a\": unknown key \"value\"" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "audio" }"""), Alpha, "give either \"value\" or \"file\"" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "audio", "value": { "length": 1 }, "file": "a.json" }"""), Alpha, "give either \"value\" or \"file\"" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "audio", "file": "none.json" }"""), Alpha, "the file bundles/alpha/none.json is missing" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "audio", "file": "../beta.json" }"""), Alpha, "must be a relative path inside bundles/alpha/" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "audio", "file": "/etc/hostname" }"""), Alpha, "must be a relative path inside bundles/alpha/" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "audio", "value": { "lenght": 2 } }"""), Alpha, "not a valid AudioClip" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "audio", "value": { "length": "long" } }"""), Alpha, "not a valid AudioClip (at $.length)" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "audio", "value": { "length": -1 } }"""), Alpha, "a clip needs a length above 0 seconds" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "audio", "value": { "name": "b", "length": 1 } }"""), Alpha, "its value is named \"b\"" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "sprite", "value": { "width": 0, "height": 4 } }"""), Alpha, "a sprite needs a width and a height above 0" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "spritesheet", "value": { "width": 4, "height": 4 } }"""), Alpha, "the sheet has no sprites" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "atlas", "value": { "sprites": [ { "name": "x", "width": 1, "height": 1 }, { "name": "x", "width": 1, "height": 1 } ] } }"""), Alpha, "the sprite \"x\" is in the atlas twice" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "material", "value": {} }"""), Alpha, "a material needs a \"shaderName\"" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "animator", "value": { "states": [ { "name": "on", "length": 1 } ], "transitions": [ { "destinationState": "off" } ] } }"""), Alpha, "a transition leads to \"off\", which is not a state" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "animator", "value": { "states": [] } }"""), Alpha, "an animator needs at least one state" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "timeline", "value": { "duration": 5, "tracks": [ { "name": "t", "clips": [ { "name": "c", "start": 4, "length": 2 } ] } ] } }"""), Alpha, "the clip \"c\" does not lie within" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "particles", "value": { "duration": 0 } }"""), Alpha, "an effect needs a duration above 0 seconds" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "data", "type": "System.IO.FileInfo", "value": {} }"""), Alpha, "the data type \"System.IO.FileInfo\" is not registered" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "data", "type": "NoteRecord", "value": { "count": "many" } }"""), Alpha, "not a valid NoteRecord" },
        { "bundles/alpha/faces.json", "{ \"width\": ", "bundles/alpha/faces.json", "not a valid SpriteSheet" },
        // a null where the value needs one is refused, never a crash of the build
        { Alpha, OneAsset("""{ "name": "a", "kind": "spritesheet", "value": { "width": 4, "height": 4, "sprites": null } }"""), Alpha, "not a valid SpriteSheet (at $.sprites)" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "sprite", "value": { "name": null, "width": 4, "height": 4 } }"""), Alpha, "not a valid Sprite (at $.name)" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "material", "value": { "shaderName": null } }"""), Alpha, "not a valid Material (at $.shaderName)" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "animator", "value": { "states": [ { "name": "on", "length": 1 } ], "transitions": null } }"""), Alpha, "not a valid AnimatorController (at $.transitions)" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "data", "type": "NoteRecord", "value": { "count": 1, "text": null } }"""), Alpha, "not a valid NoteRecord (at $.text)" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "atlas", "value": { "sprites": [ { "name": "x", "width": 1, "height": 1 }, null ] } }"""), Alpha, "not a valid SpriteAtlas (at $.sprites[1]): a list may not hold null" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "animator", "value": { "states": [ null ] } }"""), Alpha, "not a valid AnimatorController (at $.states[0]): a list may not hold null" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "timeline", "value": { "duration": 5, "tracks": [ { "name": "t", "clips": [ null ] } ] } }"""), Alpha, "not a valid TimelineAsset (at $.tracks[0].clips[0])" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "particles", "value": { "duration": 1, "children": [ null ] } }"""), Alpha, "not a valid ParticleEffectAsset (at $.children[0])" },
        { Alpha, OneAsset("""{ "name": "a", "kind": "audio", "value": null }"""), Alpha, "asset \"a\": the value is null" },
        { "bundles/alpha/faces.json", """{ "width": 4, "height": 4, "sprites": [ null ] }""", "bundles/alpha/faces.json", "not a valid SpriteSheet (at $.sprites[0])" },
    };

    /// <summary>
    /// The file at fault need not be the one that was written. Listing "ghost" in content.json is
    /// reported against bundles/ghost.json, and giving alpha the scene Gamma is reported against
    /// gamma.json, where the name turns up for the second time. Positions in the faults count from
    /// zero, so in a list of one sprite and a null the null is at $.sprites[1]. Limits are checked
    /// by value as well: a clip that starts at 4 and lasts 2 ends at 6, past a duration of 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_source_is_refused_naming_the_file_and_the_fault(string file, string? text, string faultFile, string fault)
    {
        // Only the first case has no text. It removes content.json, so the build has no list of
        // bundles to start from.
        if (text is null) m_Sources.Delete(file);
        else m_Sources.Write(file, text);

        var e = Assert.Throws<ContentSourceException>(() => m_Sources.Build());
        // The wanted fault must be among those reported, and others may stand beside it. The file
        // must match exactly but the fault only in part, so the wording around the quoted piece
        // can change without breaking the case.
        Assert.Contains(e.Faults, f => f.File == faultFile && f.Fault.Contains(fault, StringComparison.Ordinal));
        // The exception's message has to carry the file too, so that whoever sees only the message
        // still learns where to look.
        Assert.Contains(faultFile + ": ", e.Message);
        // Not even the output folder may exist after a refusal, so the sources have to be checked
        // in full before the build creates anything. Creating the folder earlier would fail the
        // whole table.
        Assert.False(Directory.Exists(m_Sources.OutRoot));
    }

    /// <summary>
    /// The three files are the content list, a bundle's source and a file named by an asset, and
    /// bad bytes must give the same fault in each. They are written as raw bytes because text
    /// passed through an encoder could not hold them: 0xC3 opens a two-byte character, and 0x28
    /// cannot be its second byte.
    /// </summary>
    [Theory]
    [InlineData("content.json")]
    [InlineData("bundles/alpha.json")]
    [InlineData("bundles/alpha/faces.json")]
    public void A_source_that_is_not_utf8_is_refused_naming_it(string file)
    {
        // {"\xC3(": 1}: a key whose bytes are no UTF-8 text
        File.WriteAllBytes(Path.Combine(m_Sources.SourceRoot, file), new byte[] { (byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}' });
        var e = Assert.Throws<ContentSourceException>(() => m_Sources.Build());
        // The fault is compared whole here, unlike in the table. For faces.json this also means
        // that bad bytes are told apart from bad JSON, which is reported as "not a valid
        // SpriteSheet".
        Assert.Contains(e.Faults, f => f.File == file && f.Fault == "not valid UTF-8 text");
    }

    [Fact]
    public void Every_fault_of_a_run_is_reported()
    {
        // Alpha gets two separate faults, a kind that is not known and a clip whose length of 0 is
        // not above 0. A check that stopped at the first bad asset would miss the second.
        m_Sources.Write(Alpha, """{ "assets": [ { "name": "a", "kind": "nope" }, { "name": "b", "kind": "audio", "value": { "length": 0 } } ] }""");
        // Beta's fault is of another sort, a number where the path of a scene belongs. It shows
        // that the build goes on to the next bundle after one has failed.
        m_Sources.Write("bundles/beta.json", """{ "scenes": [5] }""");
        var e = Assert.Throws<ContentSourceException>(() => m_Sources.Build());
        // The whole list is compared, so the count and the order matter: both faults of alpha
        // first, then the one of beta, and none for gamma, whose source is untouched. Reporting
        // one mistake twice would fail here, though it would pass the theory above.
        Assert.Equal(new[] { Alpha, Alpha, "bundles/beta.json" }, e.Faults.Select(f => f.File));
    }
}
