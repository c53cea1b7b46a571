/*
 * Checks the splitting of a picture into grid cells and the measures taken on them. Paint draws
 * small synthetic pictures whose correct values can be worked out by hand. CellGrid turns a cell
 * index into a pixel rectangle, and PerCell applies a measure to each cell. The resulting lists,
 * in cell order, go to pairwise searches such as Closest and MostAlike, which report the two cell
 * indices they found.
 */
namespace Tessera.Engine.Tests.Imaging;

public class CellMeasuresTests
{
    /// <summary>A picture painted pixel by pixel from a function of (x, y) giving R, G, B.</summary>
    private static DecodedPicture Paint(int width, int height, Func<int, int, (int R, int G, int B)> colour)
    {
        var px = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Channels must stay within 0 to 255, because the cast to byte below drops the
                // higher bits instead of clamping.
                var (r, g, b) = colour(x, y);
                var i = (y * width + x) * 4;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)r, (byte)g, (byte)b, 255);
            }
        }
        return new DecodedPicture(width, height, px);
    }

    /// <summary>
    /// 10 by 7 pixels do not divide evenly into 3 by 2 cells, so widths and heights must each be 3
    /// or 4. In the last case each cell is a single pixel.
    /// </summary>
    public static TheoryData<int, int, int, int> Grids => new()
    {
        { 900, 900, 6, 6 },
        { 10, 7, 3, 2 },
        { 1001, 333, 7, 5 },
        { 5, 5, 5, 5 },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void The_cells_of_a_grid_cover_every_pixel_once_and_differ_by_at_most_a_pixel(int width, int height, int columns, int rows)
    {
        var grid = new CellGrid(columns, rows);
        var covered = new int[width * height];
        var sizes = new List<(int W, int H)>();
        for (var c = 0; c < grid.Count; c++)
        {
            var r = grid.Bounds(c, width, height);
            sizes.Add((r.Width, r.Height));
            for (var y = r.Y; y < r.Y + r.Height; y++)
                for (var x = r.X; x < r.X + r.Width; x++)
                    covered[y * width + x]++;
        }
        // Zero would be a gap between cells, two an overlap.
        Assert.All(covered, n => Assert.Equal(1, n));
        Assert.InRange(sizes.Max(s => s.W) - sizes.Min(s => s.W), 0, 1);
        Assert.InRange(sizes.Max(s => s.H) - sizes.Min(s => s.H), 0, 1);
    }

    [Fact]
    public void A_grid_refuses_a_cell_outside_it()
    {
        // Six cells are numbered 0 to 5, so 6 is the first index outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => new CellGrid(3, 2).Bounds(6, 30, 20));
        Assert.Throws<ArgumentOutOfRangeException>(() => new CellGrid(0, 2));
    }

    /// <summary>
    /// The contrast ranges fit a standard deviation of brightness: 7 for levels 100 and 114, 115
    /// for 20 and 250, about 23 for the ramp from 60 to 138. The ramp thus has more contrast than
    /// the grain yet no edges, so neither number alone tells them apart from detail.
    /// </summary>
    public static TheoryData<string, double, double, double, double> Textures => new()
    {
        // name, contrast from..to, edges from..to
        { "flat", 0, 0.01, 0, 0 },
        { "gentle gradient", 20, 40, 0, 0 },
        { "faint grain", 6, 8, 0.4, 1 },
        { "stripes", 100, 130, 0.9, 1 },
    };

    [Theory]
    [MemberData(nameof(Textures))]
    public void Texture_tells_a_gradient_from_a_grain_and_both_from_real_detail(string kind, double contrastFrom, double contrastTo, double edgesFrom, double edgesTo)
    {
        var pic = Paint(40, 40, (x, y) => kind switch
        {
            "flat" => (90, 140, 200),
            "gentle gradient" => (x * 2 + 60, x * 2 + 60, x * 2 + 60),
            "faint grain" => (x + y) % 4 < 2 ? (100, 100, 100) : (114, 114, 114),
            _ => x % 4 < 2 ? (20, 20, 20) : (250, 250, 250),
        });
        var t = CellMeasures.Texture(pic, new PixelRect(0, 0, 40, 40));
        Assert.InRange(t.Contrast, contrastFrom, contrastTo);
        Assert.InRange(t.Edges, edgesFrom, edgesTo);
    }

    [Fact]
    public void Texture_looks_only_inside_its_cell()
    {
        // Detail in the right half only: the left cell stays flat.
        var pic = Paint(40, 20, (x, y) => x >= 20 && (x + y) % 3 == 0 ? (255, 255, 255) : (0, 0, 0));
        var cells = CellMeasures.PerCell(pic, new CellGrid(2, 1), CellMeasures.Texture);
        // Bright pixels begin at x = 20, right beside the left cell, so an exact zero shows that
        // no neighbour across the border is counted.
        Assert.Equal(new TextureMeasure(0, 0), cells[0]);
        Assert.True(cells[1].Edges > 0.5);
    }

    [Fact]
    public void Block_colours_are_the_mean_colour_of_each_block_row_by_row()
    {
        // Four quadrants of their own colour, with one odd pixel in the last.
        var pic = Paint(4, 4, (x, y) => (x, y) == (3, 3) ? (255, 0, 0) : (x < 2 ? 10 : 50, y < 2 ? 20 : 60, 30));
        var f = CellMeasures.BlockColours(pic, new PixelRect(0, 0, 4, 4), 2);
        // Each block gives three numbers. The last holds three pixels of (50, 60, 30) and one of
        // (255, 0, 0): red 405 / 4 = 101.25, green 180 / 4 = 45, blue 90 / 4 = 22.5.
        Assert.Equal([10, 20, 30, 50, 20, 30, 10, 60, 30, (50 * 3 + 255) / 4.0, 45, 22.5], f);
        Assert.Equal(0, CellMeasures.ColourSpread(CellMeasures.BlockColours(Paint(4, 4, (_, _) => (7, 8, 9)), new PixelRect(0, 0, 4, 4), 2)));
    }

    [Fact]
    public void The_closest_pair_finds_the_near_copy_among_distinct_cells()
    {
        // Three cells side by side: a ramp, a different ramp, and the first ramp a few levels brighter.
        var pic = Paint(30, 10, (x, y) => (x / 10) switch
        {
            0 => (x * 20, y * 20, 100),
            1 => (200 - y * 15, 40, (x - 10) * 20),
            _ => ((x - 20) * 20 + 4, y * 20 + 4, 104),
        });
        var colours = CellMeasures.PerCell(pic, new CellGrid(3, 1), (p, r) => CellMeasures.BlockColours(p, r, 2));
        var pair = CellMeasures.Closest(colours, CellMeasures.ColourDistance);
        Assert.Equal((0, 2), (pair.CellA, pair.CellB));
        // Every channel of cell 2 is 4 above cell 0, so each block mean differs by 4; the distance
        // stays in colour levels and does not grow with the number of blocks or channels.
        Assert.Equal(4, pair.Value, 6);
    }

    [Fact]
    public void Light_layout_matches_a_motif_in_another_tint_and_not_its_mirror()
    {
        // A bright disc left of centre in each cell: cell 1 in other colours, cell 2 mirrored, cell 3 plain.
        bool Disc(int x, int y, bool mirrored)
        {
            var cx = mirrored ? 14 : 6;
            return (x - cx) * (x - cx) + (y - 10) * (y - 10) < 16;
        }
        var pic = Paint(80, 20, (x, y) => (x / 20) switch
        {
            0 => Disc(x, y, false) ? (250, 250, 200) : (40, 40, 90),
            1 => Disc(x - 20, y, false) ? (120, 255, 120) : (90, 0, 0),
            2 => Disc(x - 40, y, true) ? (250, 250, 200) : (40, 40, 90),
            _ => (60, 60, 60),
        });
        var layouts = CellMeasures.PerCell(pic, new CellGrid(4, 1), (p, r) => CellMeasures.LightLayout(p, r, 10));
        // Both cells are two-toned with the disc in the same place, so a likeness of 1 means that
        // brightness level and contrast do not count.
        Assert.Equal(1, CellMeasures.Likeness(layouts[0], layouts[1]), 6);
        Assert.True(CellMeasures.Likeness(layouts[0], layouts[2]) < 0.2);
        // A plain cell has no contrast to scale by and must still yield zeros.
        Assert.All(layouts[3], v => Assert.Equal(0, v));
        Assert.Equal((0, 1), (CellMeasures.MostAlike(layouts, CellMeasures.Likeness).CellA, CellMeasures.MostAlike(layouts, CellMeasures.Likeness).CellB));
    }

    [Fact]
    public void Sharp_detail_ignores_slow_light_and_counts_drawn_lines_within_each_cell()
    {
        // Left cell: thin dark lines on a pale ground; right cell: a steep smooth ramp. Then the same under a pool
        // of light that brightens the middle of the picture by up to 80 levels.
        static int Base(int x, int y) => x < 40 ? (x % 8 == 0 ? 40 : 220) : 40 + (x - 40) * 4;
        // The light peaks at 80 at x = 40 and falls by 2 levels per pixel to zero at x = 0 and x =
        // 80.
        static int Pool(int x, int y) => (int)(80 * Math.Max(0, 1 - Math.Abs(x - 40) / 40.0));
        var plain = Paint(80, 40, (x, y) => (Base(x, y), Base(x, y), Base(x, y)));
        var lit = Paint(80, 40, (x, y) => (Math.Min(255, Base(x, y) + Pool(x, y)), Math.Min(255, Base(x, y) + Pool(x, y)), Math.Min(255, Base(x, y) + Pool(x, y))));
        var grid = new CellGrid(2, 1);
        var a = CellMeasures.SharpDetail(plain, grid);
        var b = CellMeasures.SharpDetail(lit, grid);
        Assert.InRange(a[0], 0.2, 0.3);
        // The ramp climbs only 4 levels per pixel, and the jump from 220 to 40 between x = 39 and
        // x = 40 lies between the cells, so neither counts.
        Assert.Equal(0, a[1]);
        Assert.Equal(0, b[1]);
        Assert.InRange(b[0], a[0] - 0.05, a[0] + 0.05);
    }
}
