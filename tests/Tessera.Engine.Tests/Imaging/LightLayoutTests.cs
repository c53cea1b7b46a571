/*
 * Checks that a picture filled with one byte value gives a light layout of zeros, to nine
 * decimals, for square cells of side 45, 33 and 150.
 */
namespace Tessera.Engine.Tests.Imaging;

public sealed class LightLayoutTests
{
    [Theory]
    [InlineData(45)]
    [InlineData(33)]
    [InlineData(150)]
    public void A_flat_cell_has_no_layout_even_when_its_blocks_are_of_unequal_sizes(int side)
    {
        var pixels = new byte[side * side * 4];
        Array.Fill(pixels, (byte)140);
        var picture = new DecodedPicture(side, side, pixels);
        var layout = CellMeasures.LightLayout(picture, new PixelRect(0, 0, side, side), 10);
        Assert.All(layout, v => Assert.Equal(0.0, v, 9));
    }
}
