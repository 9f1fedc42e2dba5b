/*
 * Checks ServedPath.Resolve row by row: each request path is paired with the relative name
 * expected under the root folder, or with null where the path must be refused.
 */
using Tavern.ContentBuild;
using Tavern.Loopback;
namespace Tavern.Host.Tests;

public class ServedPathTests
{
    private static readonly string s_Root = Path.Combine(Path.GetTempPath(), "served");

    [Theory]
    [InlineData("/123/131c8a0.asset", "123/131c8a0.asset")]
    [InlineData("/a.asset", "a.asset")]
    [InlineData("/123/..", null)]
    [InlineData("/../x", null)]
    [InlineData("/123/./x", null)]
    [InlineData("/123//x", null)]
    [InlineData("/123/x/", null)]
    [InlineData("/..%2fx", null)]
    [InlineData("/a\\..\\..\\x", null)]
    [InlineData("/C:/x", null)]
    [InlineData("/", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("123/x", null)]
    public void Only_plain_names_inside_the_folder_resolve(string? requestPath, string? expected)
    {
        string? resolved = ServedPath.Resolve(s_Root, requestPath);
        // Null is passed through before joining because Path.Combine throws on a null part;
        // "a.asset" is expected as the root joined with that name.
        Assert.Equal(expected is null ? null : Path.Combine(s_Root, expected), resolved);
    }
}
