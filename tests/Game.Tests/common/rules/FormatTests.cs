/*
 * Fixes how numbers, times, distances, names and dates are written, mostly at the values where one
 * form gives way to the next. The expected strings include the colour tags, so a change of markup
 * fails as well. Only the dates need a world, for its time zone and language.
 */
namespace Kelvanto.Tests.Common;

public sealed class FormatTests
{
    /// <summary>
    /// The values are strings because the largest exceed every built-in integer that an attribute
    /// can hold. Digits are cut, not rounded: 123456 gives 123.45, not 123.46. From 10^27 on, an
    /// exponent replaces the unit.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("1000", "1.00<color=red>K</color>")]
    [InlineData("123456", "123.45<color=red>K</color>")]
    [InlineData("999999", "999.99<color=red>K</color>")]
    [InlineData("999999999", "0.99<color=red>G</color>")]
    [InlineData("250000000000000000000000000", "250.00<color=red>Y</color>")]
    [InlineData("1000000000000000000000000000", "1.000<color=red>e</color>27")]
    [InlineData("1234000000000000000000000000000", "1.234<color=red>e</color>30")]
    public void Big_numbers_are_cut_down_to_a_unit(string value, string expected) =>
        Assert.Equal(expected, Util.ToUnitString(BigInteger.Parse(value), "red"));

    [Fact]
    public void Damage_has_a_colour_for_its_digits_and_one_for_its_unit()
    {
        Assert.Equal("<color=a>5</color>", Util.DamageString(5, "a", "b"));
        // Again cut, not rounded: 1,239,999 gives 1.23. A damage of 5 has no unit and so no second
        // tag, and an exponent follows outside the tags.
        Assert.Equal("<color=a>1.23</color><color=b>M</color>", Util.DamageString(1_239_999, "a", "b"));
        Assert.Equal(
            "<color=a>1.000</color><color=b>e</color>100",
            Util.DamageString(BigInteger.Pow(10, 100), "a", "b"));
    }

    [Fact]
    public void Dps_shows_every_digit_up_to_twenty()
    {
        Assert.Equal("0", Util.GetDPSTextFormat(0));
        // 10^20 - 1 is the largest number with twenty digits. One more switches to the exponent
        // form.
        Assert.Equal("99,999,999,999,999,999,999", Util.GetDPSTextFormat(BigInteger.Pow(10, 20) - 1));
        Assert.Equal("1.0000<color=#00FF6C>E+020</color>", Util.GetDPSTextFormat(BigInteger.Pow(10, 20)));
    }

    /// <summary>
    /// Minutes run on past the hour, so 3661 seconds read 61:01. The largest ulong gives an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData(5, "5")]
    [InlineData(59, "59")]
    [InlineData(60, "01:00")]
    [InlineData(3661, "61:01")]
    [InlineData(ulong.MaxValue, "")]
    public void Countdowns_show_minutes_from_one_on(ulong seconds, string expected) =>
        Assert.Equal(expected, Util.GetTimerRemainText(seconds));

    [Fact]
    public void Distances_levels_and_names_change_form_at_their_limits()
    {
        Assert.Equal("999<color=#4cd137>M</color>", Util.DistanceTextFormat(999));
        Assert.Equal("1.000<color=#EE5A24>KM</color>", Util.DistanceTextFormat(1000));
        Assert.Equal("0123456789", Util.CheckNameLength("0123456789"));
        // Ten characters fit. Of eleven, nine are kept before the dots.
        Assert.Equal("012345678...", Util.CheckNameLength("0123456789A"));
        // The emoji takes two chars, the ninth and tenth. A cut after nine would split it and
        // leave half a character, so the text ends after eight.
        Assert.Equal("01234567...", Util.CheckNameLength("01234567\U0001F600AB"));
    }

    [Theory]
    [InlineData("ko", "03/02/2026 05:30:00")]
    [InlineData("en", "03/01/2026 15:30:00")]
    public void Dates_are_shown_in_the_players_time(string system, string expected)
    {
        using var world = SmallWorld.Create(system);

        // The input is in UTC. Korean shows Korean time, nine hours ahead and so the next day,
        // while English uses the device's zone, five hours behind.
        Assert.Equal(expected, Util.GetLocalTime("03/01/2026 20:30:00"));
        // This conversion follows the device's zone in both languages.
        Assert.Equal("2026-03-01 15:30", Util.ConvertDatetimeToStr(new DateTime(2026, 3, 1, 20, 30, 0)));
    }
}
