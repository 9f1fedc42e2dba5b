/*
 * Keeps the checked-in table codecs in step with the code that generates them, and checks that the
 * shipped tables survive being written and read by those codecs.
 */
using Tavern.ContentBuild;
using Tavern.ContentBuild.Tables;

namespace Tavern.Content.Tests.Tables;

public class TableCodecSourceTests
{
    [Fact]
    public void The_checked_in_table_codecs_are_what_the_row_records_give()
    {
        string path = Path.Combine(ContentLayout.FindRepositoryRoot(), TableCodecSource.RelativePath);

        // after changing a row record or the table list: dotnet run --project src/ContentBuild -- --table-codecs
        Assert.True(File.ReadAllText(path) == TableCodecSource.Generate(), path + " is out of date: write it again with --table-codecs");
    }

    [Fact]
    public void The_shipped_tables_read_back_from_their_stored_form_as_their_readable_form_says()
    {
        var build = MasterDataBuild.Compile(Tavern.TestSupport.RepoPaths.SheetsFolder);
        Assert.True(build.Succeeded);

        foreach (var (assetName, dataObject) in build.Assets)
        {
            // Cuts the "_DB" ending off, so "Flag_DB" finds table "Flag".
            var codec = ExcelTables.Of(assetName[..^3])!.Stored!.Codec;
            var read = codec.Read(codec.Write(dataObject))!;
            // The JSON of both objects is compared byte for byte, so a value the codec loses shows
            // up if it is part of the JSON.
            Assert.True(ExcelDataJson.Serialize(dataObject).AsSpan().SequenceEqual(ExcelDataJson.Serialize(read)), assetName);
        }
    }
}
