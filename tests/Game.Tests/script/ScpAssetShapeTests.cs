using Tavern.Game.Tests.field;

namespace Tavern.Game.Tests.script;

/// <summary>
/// Script assets that passed their bundle's checksum and still break the shape the interpreter relies on: each is
/// refused when read, with one line naming the bundle, the asset and the fault, and the script started from it ends
/// as one with nothing to run does, so the caller gets control back.
/// </summary>
public sealed class ScpAssetShapeTests : IDisposable
{
    private const string Asset = "MainEvent_001";
    private const string EndLine = """{"stackNum":1,"list":["scp","_","END"]}""";

    private readonly ScriptFixture m_Fx = new();
    private OpenBundles? m_Bundles;

    public ScpAssetShapeTests() => m_Fx.Rules.Set<Scp>(ScpLabel.MainEvent_001, r => r.FilePath = Asset);

    public void Dispose()
    {
        m_Bundles?.Dispose();
        m_Fx.Dispose();
    }

    public static TheoryData<string, string> BadScripts => new()
    {
        { """{"line":null}""", "the line list is missing" },
        { """{"line":[null]}""", "line 0 is missing" },
        { """{"line":[""" + EndLine + """],"label":null}""", "the label list is missing" },
        { """{"line":[""" + EndLine + """],"sys":null}""", "the system label list is missing" },
        { """{"sys":[null]}""", "system label 0 is missing" },
        { """{"label":[null]}""", "label 0 is missing" },
        { """{"line":[{"stackNum":1,"list":null}]}""", "line 0 has no token list" },
        { """{"line":[""" + EndLine + """,{"stackNum":1,"list":["csl",null]}]}""", "line 1 token 1 is missing" },
        { """{"line":[{"stackNum":1,"list":[null]}]}""", "line 0 token 0 is missing" },
        { """{"line":[""" + EndLine + """],"label":[{"linePos":0,"name":null}]}""", "label 0 has no name" },
        { """{"line":[""" + EndLine + """],"sys":[{"linePos":0,"name":null}],"label":[]}""", "system label 0 has no name" },
        // a jump to a line the script does not have would leave it neither running nor ended
        { """{"line":[""" + EndLine + """],"label":[{"linePos":0,"name":"A"},{"linePos":1,"name":"B"}]}""", "label 1 (B) marks line 1 of 1" },
        { """{"line":[""" + EndLine + """],"label":[{"linePos":-1,"name":"A"}]}""", "label 0 (A) marks line -1 of 1" },
        { """{"line":[""" + EndLine + """],"sys":[{"linePos":4,"name":"S"}]}""", "system label 0 (S) marks line 4 of 1" },
        { """{"label":[{"linePos":0,"name":"A"}]}""", "label 0 (A) marks line 0 of 0" },
        // a block past the last line: its end would be worked out past int's range and the script would never end
        { """{"line":[{"stackNum":1,"list":["World01","CHK_TBL_SET","1"]},{"stackNum":2147483647,"list":["World01","CHK_TBL_ADD","1"]}]}""",
            "line 1 opens a block of 2147483647 lines with 1 to the end" },
        { """{"line":[{"stackNum":3,"list":["csl","_"]},""" + EndLine + "]}", "line 0 opens a block of 3 lines with 2 to the end" },
        { """{"line":[""" + EndLine + """,{"stackNum":-2147483648,"list":[]}]}""", "line 1 opens a block of -2147483648 lines with 1 to the end" },
        { """{"line":[{"stackNum":1,"listPos":4,"list":["scp","_","END"]}]}""", "line 0 starts at token 4 of 3" },
        { """{"line":[{"stackNum":1,"listPos":-1,"list":["scp","_","END"]}]}""", "line 0 starts at token -1 of 3" },
        { """{"linePos":2,"line":[""" + EndLine + "]}", "the script starts at line 2 of 1" },
        { """{"linePos":-2147483648,"line":[""" + EndLine + "]}", "the script starts at line -2147483648 of 1" },
    };

    [Theory]
    [MemberData(nameof(BadScripts))]
    public void A_script_asset_that_breaks_its_shape_is_refused_with_one_line_and_its_start_ends_at_once(string json, string fault)
    {
        m_Bundles = new OpenBundles().AddScripts((Asset, json));

        m_Fx.Scp.SetData(ScpLabel.MainEvent_001, () => m_Fx.Calls.Add("end"));
        m_Fx.Host.Step(3);

        Assert.Single(m_Fx.Errors, e => e == $"[AssetBundle] scp: the asset \"{Asset}\" is refused: {fault}");
        Assert.DoesNotContain(m_Fx.Errors, e => e.Contains("Exception in ScpController"));
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
        Assert.False(m_Fx.Scp.isEnable());
        Assert.Equal(eScpEnd.END, m_Fx.Scp.EndFlag);
    }

    public static TheoryData<string, int> SoundScripts => new()
    {
        { """{"line":[{"stackNum":1,"list":["World01","CHK_TBL_SET","3"]},""" + EndLine + "]}", 3 },
        // labels and system labels on the first and the last line; the fields nobody reads may be left out
        { """{"line":[{"stackNum":1,"list":["CHK_TBL_LBL","_","A"]},{"stackNum":1,"list":["World01","CHK_TBL_ADD","2"]},""" + EndLine
            + """],"label":[{"linePos":0,"name":"A"},{"linePos":2,"name":"Z"}],"sys":[{"linePos":2,"name":"S"}]}""", 2 },
        // a line beyond the first of its block may carry any block size within the script: only a block's first line is read for it
        { """{"line":[{"stackNum":2,"list":["World01","CHK_TBL_SET","5"]},{"stackNum":0,"list":[]},""" + EndLine + "]}", 5 },
        // the largest block and positions the script holds: a block to its last line, a line read to its end, the script's end
        { """{"linePos":2,"line":[{"stackNum":2,"list":["World01","CHK_TBL_SET","4"]},{"stackNum":1,"listPos":3,"list":["scp","_","END"]}]}""", 4 },
    };

    [Theory]
    [MemberData(nameof(SoundScripts))]
    public void A_script_asset_whose_shape_holds_runs(string json, int flag)
    {
        m_Bundles = new OpenBundles().AddScripts((Asset, json));

        m_Fx.Scp.SetData(ScpLabel.MainEvent_001, () => m_Fx.Calls.Add("end"));
        m_Fx.Host.Step(4);

        Assert.DoesNotContain(m_Fx.Errors, e => e.Contains("refused"));
        Assert.Equal(flag, m_Fx.Flag(FlagLabel.World01));
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }
}
