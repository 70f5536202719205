/*
 * Feeds small YAML texts to the content loader and checks the wording of its complaints. Two
 * private record types stand in for real content, and each faulty text must raise a
 * ContentException whose message opens with file name, line and, where there is one, the field.
 */
namespace Tidewick.Tests;

public sealed class LoaderTests : IDisposable
{
    readonly Playthrough play = new(new PlayOptions());

    /// <summary>
    /// Messages are compared by their start, so the last row, broken YAML, pins down only the file
    /// name.
    /// </summary>
    [Theory]
    [InlineData("- { price: 1 }\n- { prize: 2 }", "wares.yaml:2: 'prize': Ware has no such field")]
    [InlineData("- price: cheap", "wares.yaml:1: 'price': 'cheap' is not a valid Int32")]
    [InlineData("- price: 1\n  money: SHELLS", "wares.yaml:2: 'money': 'SHELLS' is not one of NULL, MONEY, GEM")]
    [InlineData("- picture: items/nothing", "wares.yaml:1: 'picture': there is no picture art/items/nothing.svg")]
    [InlineData("- price: 1\n- [", "wares.yaml:")]
    public void A_mistake_is_named_with_its_file_line_and_field(string yaml, string complaint) =>
        Assert.StartsWith(complaint, Assert.Throws<ContentException>(() => Content.Parse("wares.yaml", yaml).As<List<Ware>>()).Message);

    [Fact]
    public void A_record_without_a_field_it_needs_is_refused() =>
        Assert.StartsWith("signs.yaml:2: Sign needs text", Assert.Throws<ContentException>(
            () => Content.Parse("signs.yaml", "- text: Welcome\n- link: shop").As<List<Sign>>()).Message);

    public void Dispose() => play.Dispose();

    sealed class Ware
    {
        public int price { get; set; }
        public Types.MoneyType money { get; set; }
        public Sprite? picture { get; set; }
    }

    sealed class Sign
    {
        public required string text { get; set; }
        public string? link { get; set; }
    }
}
