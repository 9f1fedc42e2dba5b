using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.script;

/// <summary>
/// A run with the script controller and the title up (so scripts step), over the table fixture.
/// Scripts are written as blocks of token lines: the first line of a block carries the block's size.
/// </summary>
public sealed class ScriptFixture : IDisposable
{
    public RulesFixture Rules { get; }

    public ScpController Scp { get; }

    public List<string> Calls { get; } = new();

    /// <param name="controller">builds the controller (and what it needs beside it); a bare controller by default</param>
    public ScriptFixture(Func<ScpController>? controller = null)
    {
        Rules = new RulesFixture();
        new SceneObject("Title").AddComponent<TitleManager>();
        Scp = controller is null ? new SceneObject("ScpController").AddComponent<ScpController>() : controller();
        Host.Step();
        GlobalParam.language = Language.EN;
    }

    public TestHost Host => Rules.Host;

    public void Dispose() => Rules.Dispose();

    /// <summary>A script of blocks; each block a list of lines of space-separated tokens.</summary>
    public static ScpData Script(params string[][] blocks)
    {
        var data = new ScpData();
        foreach (var block in blocks)
        {
            for (int i = 0; i < block.Length; i++)
            {
                data.line.Add(new ScpLineData
                {
                    stackNum = i == 0 ? block.Length : 0,
                    list = block[i].Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList(),
                });
            }
        }
        for (int i = 0; i < data.line.Count; i++)
        {
            var list = data.line[i].list;
            if (list.Count >= 3 && list[0] == "CHK_TBL_LBL") data.label.Add(new ScpLabelData { linePos = i, name = list[2] });
        }
        return data;
    }

    public static string[] B(params string[] lines) => lines;

    /// <summary>Starts the script with an end callback that records "end".</summary>
    public void Start(ScpData data) => Scp.SetData(data, () => Calls.Add("end"));

    public int Flag(FlagLabel flag) => MFunc.GetFlagParam(flag);

    public IEnumerable<string> Errors => Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);
}
