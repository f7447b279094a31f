/*
 * Checks which Latin words in a shown text are reported once those found in the given table texts,
 * here the Korean ones, are set aside, as are numbers with unit letters such as 12AB or 3e27.
 */
using Kelvanto.Gallery;

namespace Blipdash.Desktop.Tests;

public sealed class EnglishWordsTests
{
    private static readonly EnglishWords Korean = new(["DPS 측정", "최대 Lv.{0}", "매일 00:00 UTC에"]);

    [Theory]
    [InlineData("자동\nOFF", "OFF")]
    [InlineData("complete: 3", "complete")]
    [InlineData("3 Days 0 Hours", "Days Hours")]
    [InlineData("500M BOSS", "BOSS")]
    [InlineData("1.68K 12AB 3e27 Lv.20 UTC DPS", "")]
    [InlineData("최대 Lv.500", "")]
    [InlineData("Lv.MAX 2.5M", "MAX")]
    public void English_that_no_table_gave_is_found(string shown, string found) =>
        Assert.Equal(found, string.Join(' ', Korean.In(shown)));
}
