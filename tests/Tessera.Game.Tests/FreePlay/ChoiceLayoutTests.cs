using Tessera.Game.FreePlay.Page;

namespace Tessera.Game.Tests.FreePlay;

public sealed class ChoiceLayoutTests
{
    // "5% hard", "45% hard" and "100% hard" one under another: the numbers end where the percent sign begins,
    // and the percent sign and the word stand in the same places whatever the number's width.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_hard_readout_keeps_its_word_in_place_and_right_aligns_the_number(int digits)
    {
        var widest = ChoiceLayout.ReadoutPlaces(ChoiceLayout.ReadoutDigits);
        var places = ChoiceLayout.ReadoutPlaces(digits);
        Assert.Equal(digits, places.Digits.Length);
        Assert.Equal(widest.Percent, places.Percent);
        Assert.Equal(widest.Word, places.Word);
        Assert.Equal(places.Percent, places.Digits[^1] + ChoiceLayout.DigitWidth);
        Assert.True(places.Word - places.Percent >= ChoiceLayout.DigitWidth / 2f + ChoiceLayout.HardWidth / 2f, "the word overlaps the percent sign");
    }
}
