using Tavern.Game.Tests.field;

namespace Tavern.Game.Tests.script;

/// <summary>
/// A talk on the field whose script asset is refused, or whose script has no row: the player, frozen for the talk,
/// gets the field back, walking with the stick and the Back key on the menu, as after a script that ends.
/// </summary>
public sealed class ScpAssetFieldTests : IDisposable
{
    private const string Asset = "NpcEvent_001";
    private const string EndlessAsset = "NpcEvent_002";
    // a block on the second line that reaches far past the script's end
    private const string EndlessJson = """{"line":[{"stackNum":1,"list":["World01","CHK_TBL_SET","1"]},{"stackNum":2147483647,"list":["World01","CHK_TBL_ADD","1"]}]}""";

    private readonly FieldFixture m_Field = new();
    private readonly OpenBundles m_Bundles;

    public ScpAssetFieldTests()
    {
        new SceneObject("ScpController").AddComponent<ScpController>();
        m_Field.Rules.Set<Scp>(ScpLabel.NpcEvent_001, r => r.FilePath = Asset);
        m_Field.Rules.Set<Npc>(NpcLabel.NPC_01, r =>
        {
            r.FlagLabel = FlagLabel.Flag_001;
            r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
            r.NpcSetFlag = 0;
            r.EventListLabel = EventListLabel.NONE;
            r.SCPFile = ScpLabel.NpcEvent_001;
        });
        // a token that is not there: every step of such a line would throw
        m_Field.Rules.Set<Scp>(ScpLabel.NpcEvent_002, r => r.FilePath = EndlessAsset);
        m_Bundles = new OpenBundles().AddScripts((Asset, """{"line":[{"stackNum":1,"list":["msg","_","SET",null]}]}"""), (EndlessAsset, EndlessJson));
        FieldFixture.Point<MapNpcPoint>("NPC_01", new Vector3(5f, 0f, 0f));
        Host.Step(2);
    }

    public void Dispose()
    {
        m_Bundles.Dispose();
        m_Field.Dispose();
    }

    private TestHost Host => m_Field.Host;

    [Fact]
    public void A_talk_whose_script_is_refused_gives_the_player_back_and_he_walks()
    {
        var player = m_Field.Player;
        player.SetWarp(5f, 0f, 0f);
        Host.Step(3);
        player.OnMapOKButtonTap();
        Assert.True(player.m_FreezeFlag);

        Host.Step(3);
        var errors = Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Single(errors, e => e == $"[AssetBundle] scp: the asset \"{Asset}\" is refused: line 0 token 3 is missing");
        Assert.DoesNotContain(errors, e => e.Contains("Exception in"));
        Assert.False(ScpController.I!.isEnable());
        Assert.False(player.m_FreezeFlag);
        Assert.Equal((GlobalDefine.CallbackDefault)player.OnMapMenuButtonTap, GlobalParam.escapeCallback);

        WalksUp();
    }

    [Fact]
    public void A_script_without_a_row_ends_at_once_and_hands_the_frozen_player_back()
    {
        var player = m_Field.Player;
        // a point stops and freezes the player before it asks for its script
        player.MoveStop(true);
        Assert.True(player.m_FreezeFlag);

        ScpController.I!.SetData(ScpLabel.Num + 4, player.OnSetFreezeFlagEnd);
        Host.Step(3);

        Assert.Contains("ScpController.SetData: no Scp row for " + (ScpLabel.Num + 4), Host.Log.Entries.Select(e => e.Message));
        Assert.False(ScpController.I!.isEnable());
        Assert.False(player.m_FreezeFlag);
        WalksUp();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_block_past_the_last_line_ends_the_script_and_the_player_walks(bool fromBundle)
    {
        var player = m_Field.Player;
        player.MoveStop(true);
        if (fromBundle) ScpController.I!.SetData(ScpLabel.NpcEvent_002, player.OnSetFreezeFlagEnd);
        else ScpController.I!.SetData(new ScpData
        {
            line =
            {
                new ScpLineData { stackNum = 1, list = { "World01", "CHK_TBL_SET", "1" } },
                new ScpLineData { stackNum = int.MaxValue, list = { "World01", "CHK_TBL_ADD", "1" } },
            },
        }, player.OnSetFreezeFlagEnd);

        Host.RunUntil(() => !ScpController.I!.isEnable() && !player.m_FreezeFlag, 10);

        var errors = Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        if (fromBundle)
            Assert.Single(errors, e => e == $"[AssetBundle] scp: the asset \"{EndlessAsset}\" is refused: line 1 opens a block of 2147483647 lines with 1 to the end");
        else
        {
            // the first line ran, then the block ran off the end
            Assert.Equal(2, MFunc.GetFlagParam(FlagLabel.World01));
            Assert.Contains("script ran past its last line without an end command", errors);
        }
        Assert.DoesNotContain(errors, e => e.Contains("Exception in"));
        Assert.Equal((GlobalDefine.CallbackDefault)player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        WalksUp();
    }

    private void WalksUp()
    {
        var from = m_Field.Position;
        m_Field.HoldStick(0f, 0.8f);
        Host.Step(3);
        // 4 units a second, 0.1 s a frame, three frames
        Assert.Equal(from.z + 1.2f, m_Field.Position.z, 3);
    }
}
