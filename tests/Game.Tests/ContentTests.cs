namespace Newel.Tests;

public class ContentTests
{
    [Fact]
    public void Every_content_file_loads()
    {
        using var engine = new TestEngine();

        var problems = Assets.CheckAll();

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
