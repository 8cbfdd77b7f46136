using Latchkey.Engine.Content;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Latchkey.Engine.Tests.Scenes;

public sealed class YamlTextsTests
{
    [Fact]
    public async Task A_text_is_parsed_once_for_every_game_and_a_broken_one_fails_every_time()
    {
        var text = $"name: Shared\nid: {Guid.NewGuid():N}\n";
        var first = Assert.IsType<YamlMappingNode>(YamlTexts.Root(text));

        Assert.Same(first, YamlTexts.Root(text));
        Assert.Same(first, await Task.Run(() => YamlTexts.Root(text)));
        Assert.NotSame(first, YamlTexts.Root(text + "other: 1\n"));
        Assert.Null(YamlTexts.Root(""));
        var broken = "name: [" + Guid.NewGuid().ToString("N");
        Assert.ThrowsAny<YamlException>(() => YamlTexts.Root(broken));
        Assert.ThrowsAny<YamlException>(() => YamlTexts.Root(broken));
    }

    /// <summary>The reader rejects some texts as a syntax error, some as an invalid state, some as an invalid argument: all come out as a YAML error, every time.</summary>
    [Theory]
    [InlineData("name: [ { a: 1\n")]
    [InlineData("name: Bad\nobjects: [a,\n b,\nc]\n")]
    [InlineData("name: Bad\nobjects:\n  - : x\n")]
    [InlineData("? - : x")]
    public void Every_text_the_reader_rejects_fails_as_a_YAML_error(string text)
    {
        text += $"# {Guid.NewGuid():N}\n";
        Assert.ThrowsAny<YamlException>(() => YamlTexts.Root(text));
        Assert.ThrowsAny<YamlException>(() => YamlTexts.Root(text));
    }
}
